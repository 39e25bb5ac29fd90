namespace Runtime.Definition;

/// <summary>A label that a button carries in its layout.</summary>
public enum ButtonType
{
    Other = 0,
    TapToPlay = 1,
    BuyCoin = 2,
}
