namespace Runtime.Gameplay.Manager;

/// <summary>What a touch on the board does.</summary>
public enum GridHandlingType
{
    None,
    Normal,
    Hammer,
    Magnet,
}
