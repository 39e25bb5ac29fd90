namespace Huegate.Engine.Input;

/// <summary>The finger, in screen units. A frame's input brings the events; each frame takes them up to one press or release.</summary>
public static class PointerInput
{
    private static PointerState State => EngineState.Current.Pointer;

    /// <summary>May lie outside the screen.</summary>
    public static Vector2 Position => State.Position;

    public static Vector2 Delta => State.Delta;
    public static bool IsDown => State.IsDown;
    public static bool WentDown => State.WentDown;
    public static bool WentUp => State.WentUp;

    /// <summary>Notches turned this frame, positive away from the user.</summary>
    public static float Wheel => State.Wheel;

    /// <summary>Presses now are dropped whole, release and all, and reach nothing.</summary>
    public static bool IsHeld => Time.Realtime < State.HeldUntil;

    /// <summary>
    /// Drops presses until this long after the latest release: the second click of a double-click on a button that
    /// changes the windows would land on whatever the first click uncovered or brought.
    /// </summary>
    public static void HoldAfterLatestClick(float seconds) =>
        State.HeldUntil = Math.Max(State.HeldUntil, State.LatestReleaseTime + seconds);

    internal static void MoveTo(Vector2 position) => State.LatestPosition = position;

    internal static void Press() => SetButton(true);

    internal static void Release() => SetButton(false);

    internal static void Scroll(float notches) => State.PendingWheel += notches;

    // A click that fits inside one frame is spread over two, so that everyone sees both its halves.
    internal static void BeginFrame()
    {
        var state = State;
        var hasTransition = state.Transitions.TryDequeue(out var transition);
        var (position, isDown) = hasTransition ? transition : (state.LatestPosition, state.IsDown);
        // A press during a hold is kept from everyone, and so is its release.
        var isDropped = hasTransition && (state.IsSwallowingPress || (isDown && IsHeld));
        if (isDropped) (state.IsSwallowingPress, isDown) = (isDown, false);
        if (!isDown && state.IsDown) state.LatestReleaseTime = Time.Realtime;
        (state.WentDown, state.WentUp) = (isDown && !state.IsDown, !isDown && state.IsDown);
        (state.Delta, state.Position, state.IsDown) = (state.WentDown ? Vector2.Zero : position - state.Position, position, isDown);
        (state.Wheel, state.PendingWheel) = (state.PendingWheel, 0f);
    }

    private static void SetButton(bool isDown)
    {
        var state = State;
        if (state.LatestIsDown != isDown) state.Transitions.Enqueue((state.LatestPosition, state.LatestIsDown = isDown));
    }
}

internal sealed class PointerState
{
    internal readonly Queue<(Vector2 Position, bool IsDown)> Transitions = [];
    internal Vector2 LatestPosition = new(-1f);
    internal bool LatestIsDown;
    internal float PendingWheel;
    internal Vector2 Position = new(-1f);
    internal Vector2 Delta;
    internal bool IsDown;
    internal bool WentDown;
    internal bool WentUp;
    internal float Wheel;
    internal float LatestReleaseTime = float.NegativeInfinity;
    internal float HeldUntil = float.NegativeInfinity;
    internal bool IsSwallowingPress;
}
