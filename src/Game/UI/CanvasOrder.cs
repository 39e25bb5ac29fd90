namespace Runtime.UI;

/// <summary>The sorting orders of the game's canvases, back to front.</summary>
public static class CanvasOrder
{
    public const int Windows = 0;
    public const int Blocker = 50;
    public const int DebugPanel = 60;
    public const int Loaders = 100;
    public const int LoadingPanel = 200;
    public const int Toasts = 300;
    public const int TouchEffects = 1000;
}
