namespace Runtime.Definition;

/// <summary>The three boosters.</summary>
public enum BoosterType
{
    Freezer = 1,
    Hammer = 2,
    Magnet = 3,
}
