namespace Runtime.Definition;

/// <summary>An axis of the board.</summary>
public enum WayDirection
{
    Horizontal = 0,
    Vertical = 1,
}
