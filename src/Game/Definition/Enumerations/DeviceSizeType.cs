namespace Runtime.Definition;

/// <summary>The class of a screen, by its height divided by its width.</summary>
public enum DeviceSizeType
{
    None = 0,
    Phone = 1,
    TabletPhone = 2,
    Tablet1 = 3,
    Tablet2 = 4,
}
