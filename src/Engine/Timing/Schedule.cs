namespace Huegate.Engine.Timing;

/// <summary>When the next thing the game has scheduled comes due, so that a host may sleep until then.</summary>
internal static class Schedule
{
    /// <summary>
    /// Seconds of the real clock from this frame until the first thing that would change comes due: a step of a
    /// stepped motion, or, a frame before it ends, a timed wait, so that the frame it ends in is as long as any other
    /// (a loop's pause, which starts no motion, at its end).
    /// Zero while a tween plays, a wait counts frames, work from another thread waits or a panel loads. What is
    /// polled every frame, such as a condition or a component's update, is not known here.
    /// </summary>
    public static double QuietSeconds(EngineState state)
    {
        if (state.IsLoading || state.FrameContext?.HasPosted == true) return 0;

        foreach (var tween in state.Tweens)
        {
            if (tween.IsPlaying) return 0;
        }

        var time = state.Time;
        var soonest = time.NextStep - time.Realtime;
        var frame = 1.0 / Math.Max(state.TargetFrameRate, 1);
        foreach (var entry in state.Waits)
        {
            if (entry.Condition is not null) continue;
            if (entry.Deadline == 0) return 0;

            soonest = Math.Min(soonest, Remaining(time, entry.Deadline, entry.IsUnscaled) - (entry.IsLoop ? 0 : frame));
        }

        foreach (var routine in state.Routines)
        {
            if (routine.Awaited is not { } awaited) continue;
            if (awaited.Deadline is not { } deadline) return 0;

            soonest = Math.Min(soonest, Remaining(time, deadline, awaited.IsUnscaled) - frame);
        }

        return Math.Max(soonest, 0);
    }

    // Game time stands while paused.
    private static double Remaining(FrameTime time, double deadline, bool isUnscaled)
    {
        if (isUnscaled) return deadline - time.Realtime;
        return time.DeltaTime > 0 ? (deadline - time.Now) / time.Scale : double.PositiveInfinity;
    }
}
