namespace Huegate.Engine.Input;

/// <summary>The finger, in screen units. The host reports events; each frame takes them up to one press or release.</summary>
public static class PointerInput
{
    private static readonly Queue<(Vector2 Position, bool IsDown)> s_transitions = [];
    private static Vector2 s_latestPosition = new(-1f);
    private static bool s_latestIsDown;
    private static float s_pendingWheel;

    /// <summary>May lie outside the screen.</summary>
    public static Vector2 Position { get; private set; } = new(-1f);

    public static Vector2 Delta { get; private set; }
    public static bool IsDown { get; private set; }
    public static bool WentDown { get; private set; }
    public static bool WentUp { get; private set; }

    /// <summary>Notches turned this frame, positive away from the user.</summary>
    public static float Wheel { get; private set; }

    public static void MoveTo(Vector2 position) => s_latestPosition = position;

    public static void Press() => SetButton(true);

    public static void Release() => SetButton(false);

    public static void Scroll(float notches) => s_pendingWheel += notches;

    // A click that fits inside one frame is spread over two, so that everyone sees both its halves.
    internal static void BeginFrame()
    {
        var (position, isDown) = s_transitions.TryDequeue(out var transition) ? transition : (s_latestPosition, IsDown);
        (WentDown, WentUp) = (isDown && !IsDown, !isDown && IsDown);
        (Delta, Position, IsDown) = (WentDown ? Vector2.Zero : position - Position, position, isDown);
        (Wheel, s_pendingWheel) = (s_pendingWheel, 0f);
    }

    private static void SetButton(bool isDown)
    {
        if (s_latestIsDown != isDown) s_transitions.Enqueue((s_latestPosition, s_latestIsDown = isDown));
    }
}
