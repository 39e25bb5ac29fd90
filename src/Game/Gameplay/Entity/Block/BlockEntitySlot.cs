namespace Runtime.Gameplay;

/// <summary>One cell of a block, with its collider.</summary>
public sealed class BlockEntitySlot : EntitySlot;
