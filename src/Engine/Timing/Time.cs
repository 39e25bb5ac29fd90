namespace Huegate.Engine.Timing;

/// <summary>Frame time, in seconds.</summary>
public static class Time
{
    /// <summary>A stall must not make the game jump.</summary>
    public const float LongestFrame = 0.1f;

    private static FrameTime State => EngineState.Current.Time;

    /// <summary>This frame's game time: scaled, and 0 while the app is paused.</summary>
    public static float DeltaTime => State.DeltaTime;

    public static float UnscaledDeltaTime => State.UnscaledDeltaTime;

    /// <summary>Game time since the start.</summary>
    public static float Now => (float)State.Now;

    /// <summary>Unscaled time since the start.</summary>
    public static float Realtime => (float)State.Realtime;

    public static int FrameCount => State.FrameCount;

    public static float Scale
    {
        get => State.Scale;
        set => State.Scale = value;
    }

    public static float Delta(bool unscaled) => unscaled ? UnscaledDeltaTime : DeltaTime;

    /// <summary>
    /// Whether this frame begins a new step of a clock of the real time that ticks so many times a second. Clocks
    /// whose rates divide one another tick on the same frames, so that decoration stepped by them changes together.
    /// </summary>
    public static bool IsStep(int perSecond) => StepsBegun(perSecond) > 0;

    /// <summary>How many steps of such a clock began in this frame, as <see cref="IsStep"/> counts them: more than one after a long frame.</summary>
    public static int StepsBegun(int perSecond)
    {
        var state = State;
        var step = Math.Floor(state.Realtime * perSecond);
        state.NextStep = Math.Min(state.NextStep, (step + 1) / perSecond);
        // The first frame has no step before it.
        var steps = state.LastRealtime < 0 ? 1 : (int)(step - Math.Floor(state.LastRealtime * perSecond));
        state.HasStepped |= steps > 0;
        return steps;
    }

    /// <summary>Which step of a clock of the real time that ticks so many times a second this frame is in.</summary>
    public static long StepOf(int perSecond) => (long)Math.Floor(State.Realtime * perSecond);

    internal static double Precise(bool unscaled) => unscaled ? State.Realtime : State.Now;

    internal static void Advance(float elapsed)
    {
        var state = State;
        state.UnscaledDeltaTime = Math.Clamp(elapsed, 0f, LongestFrame);
        state.DeltaTime = App.IsPaused ? 0f : state.UnscaledDeltaTime * state.Scale;
        state.Now += state.DeltaTime;
        state.LastRealtime = state.Realtime;
        state.Realtime += state.UnscaledDeltaTime;
        state.FrameCount++;
        state.NextStep = double.PositiveInfinity;
        state.HasStepped = false;
    }
}

internal sealed class FrameTime
{
    internal double Now;
    internal double Realtime;
    internal double LastRealtime = -1;

    /// <summary>The soonest step, in real time, of the clocks asked about this frame.</summary>
    internal double NextStep = double.PositiveInfinity;

    /// <summary>Whether a clock asked about this frame began a new step in it.</summary>
    internal bool HasStepped;
    internal float DeltaTime;
    internal float UnscaledDeltaTime;
    internal int FrameCount;
    internal float Scale = 1f;
}
