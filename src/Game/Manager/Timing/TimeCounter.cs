/*
 * Waits in the background until a stored second has passed and then runs a callback. Tick starts a
 * wait and returns at once; Cancel, also reached through Dispose and OnDestroy, cancels the waits
 * started since the previous Cancel.
 */
namespace Runtime.Manager.Timing;

/// <summary>Calls back shortly after a stored time has passed.</summary>
public sealed class TimeCounter : Component, IDisposable
{
    private const float AlreadyOverDelay = 0.1f;

    /// <summary>
    /// Shared by those waits: a second Tick does not replace the first.
    /// </summary>
    private CancellationTokenSource? _timeRemainCancellationTokenSource;

    public void Tick(long endTimeInSeconds, Action? onFinishTimeRemain) =>
        RunTickAsync(endTimeInSeconds, onFinishTimeRemain, (_timeRemainCancellationTokenSource ??= new()).Token).Forget();

    public void Cancel()
    {
        _timeRemainCancellationTokenSource?.Cancel();
        // A cancelled source stays cancelled, so the next Tick needs a new one.
        _timeRemainCancellationTokenSource = null;
    }

    public void Dispose() => Cancel();

    protected override void OnDestroy() => Dispose();

    private static async Task RunTickAsync(long end, Action? onFinish, CancellationToken token)
    {
        var isRunning = (TimeManager.ConverToDateTime(end) - TimeManager.Now).TotalSeconds >= 1;
        while (isRunning && TimeManager.NowInSeconds < end) await Wait.Seconds(1, token, unscaled: true);
        // With end 100 and a start at 97.4, the loop leaves at about 100.4 and the callback comes
        // at about 101.4.
        await Wait.Seconds(isRunning ? 1 : AlreadyOverDelay, token, unscaled: true);
        onFinish?.Invoke();
    }
}
