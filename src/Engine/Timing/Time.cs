namespace Huegate.Engine.Timing;

/// <summary>Frame time, in seconds.</summary>
public static class Time
{
    /// <summary>A stall must not make the game jump.</summary>
    public const float LongestFrame = 0.1f;

    private static double s_now;
    private static double s_realtime;

    /// <summary>This frame's game time: scaled, and 0 while the app is paused.</summary>
    public static float DeltaTime { get; private set; }

    public static float UnscaledDeltaTime { get; private set; }

    /// <summary>Game time since the start.</summary>
    public static float Now => (float)s_now;

    /// <summary>Unscaled time since the start.</summary>
    public static float Realtime => (float)s_realtime;

    public static int FrameCount { get; private set; }

    public static float Scale { get; set; } = 1f;

    public static float Delta(bool unscaled) => unscaled ? UnscaledDeltaTime : DeltaTime;

    internal static double Precise(bool unscaled) => unscaled ? s_realtime : s_now;

    internal static void Advance(float elapsed)
    {
        UnscaledDeltaTime = Math.Clamp(elapsed, 0f, LongestFrame);
        DeltaTime = App.IsPaused ? 0f : UnscaledDeltaTime * Scale;
        s_now += DeltaTime;
        s_realtime += UnscaledDeltaTime;
        FrameCount++;
    }
}
