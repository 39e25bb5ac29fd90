namespace Runtime.Definition;

/// <summary>The payload of a data-updated message.</summary>
public enum DataUpdatedType
{
    None = -1,
}
