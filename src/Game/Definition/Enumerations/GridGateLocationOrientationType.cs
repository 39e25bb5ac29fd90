namespace Runtime.Definition;

/// <summary>The side of the board that a gate stands on.</summary>
public enum GridGateLocationOrientationType
{
    Top = 0,
    Down = 1,
    Left = 2,
    Right = 3,
}
