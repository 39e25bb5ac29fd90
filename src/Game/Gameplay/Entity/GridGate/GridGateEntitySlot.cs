namespace Runtime.Gameplay;

/// <summary>One cell of a gate's opening. It lies on the tile that it serves.</summary>
public sealed class GridGateEntitySlot : EntitySlot;
