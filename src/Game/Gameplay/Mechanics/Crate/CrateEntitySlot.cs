namespace Runtime.Gameplay;

/// <summary>One cell of a crate, with its collider.</summary>
public sealed class CrateEntitySlot : EntitySlot;
