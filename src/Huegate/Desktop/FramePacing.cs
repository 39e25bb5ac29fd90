using System.Diagnostics;

namespace Huegate.Desktop;

/// <summary>Whether the frame loop sleeps out one frame after another, or sleeps on through its quiet time.</summary>
internal sealed class FramePacing
{
    /// <summary>
    /// Work that is polled every frame, and music that streams, wait no longer than a stall that the game takes in
    /// stride; a late wake must still fit in the longest frame, or game time would fall behind the clock's.
    /// </summary>
    public static readonly TimeSpan LongestSleep = TimeSpan.FromSeconds(Time.LongestFrame * 0.8);

    private readonly Func<long> _clock;
    private bool _isAtRest;
    private long _lastLooked;

    /// <param name="clock">In ticks of <see cref="Stopwatch"/>.</param>
    public FramePacing(Func<long>? clock = null) => (_clock, _lastLooked) = (clock ?? Stopwatch.GetTimestamp, long.MinValue);

    /// <summary>
    /// After a frame that drew nothing, nothing changes until the game's quiet time is over. At rest, a frame that
    /// drew only a stepped motion's step changed nothing that the frame after it would change again, so the loop
    /// sleeps on to the next step there too.
    /// </summary>
    /// <param name="isStep">The frame took a step of a stepped motion, and no input from the user.</param>
    public bool SleepsQuietly(bool hasDrawn, bool isStep, double quietSeconds, int frameRate)
    {
        // A frame that drew nothing saw what a look between steps would see: nothing changes every frame.
        if (!hasDrawn) _lastLooked = _clock();
        var sleepsThrough = hasDrawn && isStep && _isAtRest && !IsTimeToLookBetweenSteps();
        _isAtRest = !hasDrawn || sleepsThrough;
        return (!hasDrawn || sleepsThrough) && frameRate > 0 && quietSeconds * frameRate > 1;
    }

    // What changes every frame cannot show between steps, so now and then the frame after a step is taken after all:
    // if that one draws, the rest is over. Such a change, begun at rest, thus keeps to the steps no longer than polled
    // work may be late.
    private bool IsTimeToLookBetweenSteps()
    {
        var now = _clock();
        if (_lastLooked != long.MinValue && Stopwatch.GetElapsedTime(_lastLooked, now) < LongestSleep) return false;

        _lastLooked = now;
        return true;
    }
}
