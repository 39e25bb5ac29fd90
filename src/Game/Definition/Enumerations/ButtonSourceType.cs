namespace Runtime.Definition;

/// <summary>Where a button stands.</summary>
public enum ButtonSourceType
{
    Other = 0,
    MainMenu = 1,
}
