namespace Runtime.Definition;

/// <summary>What a block carries; scissors are the screwdriver and ropes are the screws.</summary>
public enum BlockElementType
{
    None = 0,
    Ice = 1,
    Star = 2,
    Key = 3,
    Lock = 4,
    TimerBomb = 5,
    Curtain = 6,
    Scissors = 7,
    Ropes = 8,
}
