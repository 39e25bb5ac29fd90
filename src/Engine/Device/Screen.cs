namespace Huegate.Engine.Device;

/// <summary>The viewport as the game sees it, y up, whatever the window's real size.</summary>
public static class Screen
{
    public const int Width = 1080;
    public const int Height = 1920;

    public static Vector2 Size => new(Width, Height);

    /// <summary>A desktop window has no notch.</summary>
    public static Rect SafeArea => new(0f, 0f, Width, Height);

    /// <summary>Has the host write this frame to a PNG file once it is drawn.</summary>
    public static void Capture(string path) => EngineState.Current.Screenshots.Add(path);
}
