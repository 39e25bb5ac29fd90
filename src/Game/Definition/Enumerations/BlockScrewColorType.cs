namespace Runtime.Definition;

/// <summary>The colour of a block's screws.</summary>
public enum BlockScrewColorType
{
    A = 0,
    B = 1,
    C = 2,
    D = 3,
    E = 4,
    F = 5,
    G = 6,
    H = 7,
    I = 8,
    J = 9,
}
