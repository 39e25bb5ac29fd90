namespace Runtime.Gameplay;

/// <summary>
/// The z of the board's surfaces; the player looks from below zero. Picking happens at zero, so blocks stand half sunk
/// below it and what is under the pointer is what gets picked.
/// </summary>
public static class Depth
{
    public const float TrayBottom = 1.15f;
    public const float Floor = 0.35f;
    public const float Shadow = Floor - 0.06f;
    public const float BlockTop = -0.42f;
    public const float WallTop = -0.46f;
    public const float ShellTop = -0.54f;
    public const float GateTop = -0.64f;
    public const float CrateTop = -1.06f;
}
