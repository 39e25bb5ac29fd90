using System.Collections;

namespace Huegate.Engine.Timing;

/// <summary>
/// A resumable sequence of steps. It may yield null (the next frame), a <see cref="Delay"/>, a task, a tween,
/// another routine, or further steps to run in place.
/// </summary>
public sealed class Routine
{
    private static List<Routine> Running => EngineState.Current.Routines;

    private readonly Stack<IEnumerator> _steps = [];
    private object? _awaited;
    private int _yieldFrame;
    private double _yieldTime;

    internal Routine(IEnumerator steps) => _steps.Push(steps);

    public bool IsDone { get; private set; }

    /// <summary>What it waits for when that is known to come due at a time or every frame; null when it is polled.</summary>
    internal (double? Deadline, bool IsUnscaled)? Awaited => IsDone ? null : _awaited switch
    {
        Delay delay => delay.DeadlineAfter(_yieldTime) is { } deadline ? (deadline, delay.IsUnscaled) : null,
        Routine or Task or Tween => null,
        _ => (null, false),
    };

    private bool CanResume => Time.FrameCount > _yieldFrame && _awaited switch
    {
        Delay delay => delay.IsOver(_yieldTime),
        Routine routine => routine.IsDone,
        Task task => task.IsCompleted,
        Tween tween => !tween.IsActive,
        _ => true,
    };

    public void Stop() => IsDone = true;

    internal static void TickAll()
    {
        for (int i = 0, count = Running.Count; i < count; i++) Running[i].Run(isFirstStep: false);
        Running.RemoveAll(static routine => routine.IsDone);
    }

    internal void Begin()
    {
        Running.Add(this);
        Run(isFirstStep: true);
    }

    private void Run(bool isFirstStep)
    {
        try
        {
            if (!IsDone && (isFirstStep || CanResume)) RunToNextWait();
        }
        catch (Exception exception)
        {
            IsDone = true;
            Log.Exception(exception);
        }
    }

    private void RunToNextWait()
    {
        while (!IsDone && _steps.TryPeek(out var steps))
        {
            if (!steps.MoveNext()) _steps.Pop();
            else if (steps.Current is IEnumerator nested) _steps.Push(nested);
            else
            {
                (_awaited, _yieldFrame) = (steps.Current, Time.FrameCount);
                _yieldTime = Time.Precise(_awaited is Delay { IsUnscaled: true });
                return;
            }
        }

        IsDone = true;
    }
}

/// <summary>Something for a routine to wait for. One instance can be yielded again and again.</summary>
public sealed class Delay
{
    private readonly double _seconds;
    private readonly Func<bool>? _condition;

    private Delay(double seconds, bool isUnscaled, Func<bool>? condition) => (_seconds, IsUnscaled, _condition) = (seconds, isUnscaled, condition);

    internal bool IsUnscaled { get; }

    public static Delay Seconds(double seconds) => new(seconds, false, null);

    public static Delay Realtime(double seconds) => new(seconds, true, null);

    public static Delay Until(Func<bool> condition) => new(0, false, condition);

    /// <summary>Null for a condition, which is polled.</summary>
    internal double? DeadlineAfter(double since) => _condition is null ? since + _seconds : null;

    internal bool IsOver(double since) => _condition?.Invoke() ?? Time.Precise(IsUnscaled) - since >= _seconds;
}
