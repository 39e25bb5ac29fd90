namespace Runtime.Definition;

/// <summary>The kind of a board object's model.</summary>
public enum EntityType
{
    Block = 0,
    Grid = 1,
    GridGate = 2,
    Crate = 3,
}
