namespace Runtime.Definition;

/// <summary>Block shapes. Numbers are stored in levels and names are template keys.</summary>
public enum BlockType
{
    One = 0,
    Two = 1,
    Three = 2,
    L = 3,
    ReverseL = 4,
    ShortL = 5,
    Plus = 6,
    TwoSquare = 7,
    ShortT = 8,
    ThreeSquare = 9,
    Z = 10,
    ReverseZ = 11,
    Rectangle = 12,
    U = 13,
}
