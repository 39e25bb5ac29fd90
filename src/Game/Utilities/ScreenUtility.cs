namespace Runtime.Utilities;

/// <summary>What the main camera can see.</summary>
public static class ScreenUtility
{
    /// <summary>The edge of the view counts as off it.</summary>
    public static bool IsPositionOffScreen(Vector2 position) =>
        Camera.Main.WorldToScreenPoint(position.WithZ(0f)) is not { X: > 0f and < Screen.Width, Y: > 0f and < Screen.Height };
}
