using System.Runtime.CompilerServices;

namespace Huegate.Engine.Timing;

/// <summary>
/// Waits on the frame loop. They are tested once a frame in the order they began, and each continuation runs before
/// the next test. A cancelled token is noticed at that test, so cancelling never runs another task's code inline.
/// </summary>
public static class Wait
{
    // Frame times do not add up exactly: sixty of 1/60 must make a second.
    private const double Tolerance = 1e-5;

    private static List<Entry> Entries => EngineState.Current.Waits;

    /// <summary>Allocates nothing, so it suits loops that run every frame.</summary>
    public static FrameAwaiter NextFrame(CancellationToken token = default) => new(token);

    public static Task Frames(int count, CancellationToken token = default) =>
        Begin(new Entry { Frame = Time.FrameCount + Math.Max(count, 1), Token = token });

    /// <summary>Zero or less means the next frame.</summary>
    public static Task Seconds(double seconds, CancellationToken token = default, bool unscaled = false) =>
        Begin(After(seconds, unscaled) with { Token = token });

    /// <summary>
    /// As <see cref="Seconds"/>, but allocates nothing, so it suits loops that wait again and again. Such a loop does
    /// the same small thing each time, which starts no motion, so the frame it ends in may be a long one: a host that
    /// sleeps wakes for it at its end, not a frame before.
    /// </summary>
    public static PauseAwaiter Pause(double seconds, CancellationToken token = default, bool unscaled = false) =>
        new(After(seconds, unscaled) with { Token = token, IsLoop = true });

    public static Task Milliseconds(double milliseconds, CancellationToken token = default, bool unscaled = false) =>
        Seconds(milliseconds / 1000, token, unscaled);

    /// <summary>The first test is at the next tick, behind all earlier waits.</summary>
    public static Task Until(Func<bool> condition, CancellationToken token = default) =>
        Begin(new Entry { Condition = condition, Token = token });

    public static Task While(Func<bool> condition, CancellationToken token = default) => Until(() => !condition(), token);

    /// <summary>False when the time ran out first.</summary>
    public static async Task<bool> Until(Func<bool> condition, double timeoutSeconds, CancellationToken token = default, bool unscaled = false)
    {
        var deadline = After(timeoutSeconds, unscaled);
        var isMet = false;
        await Until(() => (isMet = condition()) || deadline.IsDue, token);
        return isMet;
    }

    public static DelayedCall Call(double seconds, Action action, CancellationToken token = default, bool unscaled = false)
    {
        var call = new DelayedCall(action, token);
        Entries.Add(After(seconds, unscaled) with { Continuation = call.Run });
        return call;
    }

    /// <summary>Lets a task run on its own. Its failure is logged; its cancellation is not.</summary>
    public static async void Forget(this Task task)
    {
        try
        {
            await task;
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    /// <summary>True when the task was cancelled.</summary>
    public static async Task<bool> SuppressCancellation(this Task task)
    {
        await task.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing | ConfigureAwaitOptions.ContinueOnCapturedContext);
        if (task.IsFaulted) await task;
        return task.IsCanceled;
    }

    internal static void Tick()
    {
        var (count, kept) = (Entries.Count, 0);
        for (var i = 0; i < count; i++)
        {
            var entry = Entries[i];
            if (!TryFinish(entry)) Entries[kept++] = entry;
        }

        Entries.RemoveRange(kept, count - kept);
    }

    private static Entry After(double seconds, bool unscaled) =>
        new() { Frame = Time.FrameCount + 1, Deadline = Time.Precise(unscaled) + seconds - Tolerance, IsUnscaled = unscaled };

    private static Task Begin(Entry entry)
    {
        if (entry.Token.IsCancellationRequested) return Task.FromCanceled(entry.Token);
        var source = new TaskCompletionSource();
        Entries.Add(entry with { Source = source });
        return source.Task;
    }

    private static bool TryFinish(in Entry entry)
    {
        if (entry.Token.IsCancellationRequested)
        {
            if (entry.Source is { } source) return source.TrySetCanceled(entry.Token);
            // A pause resumes its caller, whose awaiter then throws.
            Log.Guard(entry.Continuation);
            return true;
        }

        try
        {
            if (!entry.IsDue || entry.Condition?.Invoke() == false) return false;
        }
        catch (Exception exception)
        {
            return entry.Source!.TrySetException(exception);
        }

        entry.Source?.SetResult();
        Log.Guard(entry.Continuation);
        return true;
    }

    /// <summary>The awaitable of <see cref="NextFrame"/>.</summary>
    public readonly struct FrameAwaiter(CancellationToken token) : ICriticalNotifyCompletion
    {
        public bool IsCompleted => token.IsCancellationRequested;

        public FrameAwaiter GetAwaiter() => this;

        public void GetResult() => token.ThrowIfCancellationRequested();

        public void OnCompleted(Action continuation) => UnsafeOnCompleted(continuation);

        public void UnsafeOnCompleted(Action continuation) =>
            Entries.Add(new Entry { Frame = Time.FrameCount + 1, Continuation = continuation });
    }

    /// <summary>The awaitable of <see cref="Pause"/>.</summary>
    public readonly struct PauseAwaiter : ICriticalNotifyCompletion
    {
        private readonly Entry _entry;

        internal PauseAwaiter(Entry entry) => _entry = entry;

        public bool IsCompleted => _entry.Token.IsCancellationRequested;

        public PauseAwaiter GetAwaiter() => this;

        public void GetResult() => _entry.Token.ThrowIfCancellationRequested();

        public void OnCompleted(Action continuation) => UnsafeOnCompleted(continuation);

        public void UnsafeOnCompleted(Action continuation) => Entries.Add(_entry with { Continuation = continuation });
    }

    internal readonly struct Entry
    {
        public int Frame { get; init; }
        public double Deadline { get; init; }
        public bool IsUnscaled { get; init; }

        /// <summary>A loop's pause: see <see cref="Pause"/>.</summary>
        public bool IsLoop { get; init; }
        public Func<bool>? Condition { get; init; }
        public CancellationToken Token { get; init; }
        public TaskCompletionSource? Source { get; init; }
        public Action? Continuation { get; init; }

        public bool IsDue => Time.FrameCount >= Frame && Time.Precise(IsUnscaled) >= Deadline;
    }
}

/// <summary>A call that is still to come.</summary>
public sealed class DelayedCall(Action action, CancellationToken token)
{
    private Action? _action = action;

    public bool IsPending => _action is not null && !token.IsCancellationRequested;

    public void Cancel() => _action = null;

    internal void Run()
    {
        var action = IsPending ? _action : null;
        _action = null;
        action?.Invoke();
    }
}
