namespace Huegate.Engine.Input;

/// <summary>The finger, in screen units. The host reports events; each frame takes them up to one press or release.</summary>
public static class PointerInput
{
    private static readonly Queue<(Vector2 Position, bool IsDown)> s_transitions = [];
    private static Vector2 s_latestPosition = new(-1f);
    private static bool s_latestIsDown;
    private static float s_pendingWheel;
    private static float s_latestReleaseTime = float.NegativeInfinity;
    private static float s_heldUntil = float.NegativeInfinity;
    private static bool s_isSwallowingPress;

    /// <summary>May lie outside the screen.</summary>
    public static Vector2 Position { get; private set; } = new(-1f);

    public static Vector2 Delta { get; private set; }
    public static bool IsDown { get; private set; }
    public static bool WentDown { get; private set; }
    public static bool WentUp { get; private set; }

    /// <summary>Notches turned this frame, positive away from the user.</summary>
    public static float Wheel { get; private set; }

    /// <summary>Presses now are dropped whole, release and all, and reach nothing.</summary>
    public static bool IsHeld => Time.Realtime < s_heldUntil;

    /// <summary>
    /// Drops presses until this long after the latest release: the second click of a double-click on a button that
    /// changes the windows would land on whatever the first click uncovered or brought.
    /// </summary>
    public static void HoldAfterLatestClick(float seconds) =>
        s_heldUntil = Math.Max(s_heldUntil, s_latestReleaseTime + seconds);

    public static void MoveTo(Vector2 position) => s_latestPosition = position;

    public static void Press() => SetButton(true);

    public static void Release() => SetButton(false);

    public static void Scroll(float notches) => s_pendingWheel += notches;

    // A click that fits inside one frame is spread over two, so that everyone sees both its halves.
    internal static void BeginFrame()
    {
        var hasTransition = s_transitions.TryDequeue(out var transition);
        var (position, isDown) = hasTransition ? transition : (s_latestPosition, IsDown);
        if (hasTransition && (s_isSwallowingPress || (isDown && IsHeld))) (s_isSwallowingPress, isDown) = (isDown, false);
        if (!isDown && IsDown) s_latestReleaseTime = Time.Realtime;
        (WentDown, WentUp) = (isDown && !IsDown, !isDown && IsDown);
        (Delta, Position, IsDown) = (WentDown ? Vector2.Zero : position - Position, position, isDown);
        (Wheel, s_pendingWheel) = (s_pendingWheel, 0f);
    }

    private static void SetButton(bool isDown)
    {
        if (s_latestIsDown != isDown) s_transitions.Enqueue((s_latestPosition, s_latestIsDown = isDown));
    }
}
