namespace Huegate.Kit;

/// <summary>The colour of a surface. Green goes on, orange costs a video, red gives up and blue is neutral.</summary>
public enum Tone
{
    Green,
    Blue,
    Orange,
    Red,
    Purple,
    Gold,
    Cyan,
    Pink,
    Teal,
    Cream,
    Night,
    Grey,
}
