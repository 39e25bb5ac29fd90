namespace Runtime.Definition;

/// <summary>The axis along which a block may move.</summary>
public enum DirectionType
{
    Free = 0,
    Horizontal = 1,
    Vertical = 2,
}
