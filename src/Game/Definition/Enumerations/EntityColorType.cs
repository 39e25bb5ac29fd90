namespace Runtime.Definition;

/// <summary>The colour of blocks, gates and path tiles. A blocker never has to leave the board.</summary>
public enum EntityColorType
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
    Blocker = 10,
}
