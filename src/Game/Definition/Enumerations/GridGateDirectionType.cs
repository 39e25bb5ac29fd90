namespace Runtime.Definition;

/// <summary>The axis along which a gate lies.</summary>
public enum GridGateDirectionType
{
    Horizontal = 0,
    Vertical = 1,
}
