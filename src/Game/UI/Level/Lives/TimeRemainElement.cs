/*
 * Runs one countdown at a time on a label, as an async loop that a token can stop. SetTimeRemain
 * cancels the loop in progress and starts another; Dispose only cancels, and the element can be
 * started again afterwards. The finish callback is reached only when the loop runs to its end.
 */
namespace Runtime.UI;

/// <summary>A label that counts down to a moment and then calls back. It keeps counting while it is hidden.</summary>
public sealed class TimeRemainElement : Component
{
    private const float TickSeconds = 1f;
    private const float AlreadyDueDelay = 0.1f;

    private Label? _timeRemainText;
    private CancellationTokenSource? _timeRemainCancellationTokenSource;

    /// <summary>Starts the countdown, in place of any that is running.</summary>
    public void SetTimeRemain(long endTimeInSeconds, Action? onFinishTimeRemain = null)
    {
        Dispose();
        // Linked to DestroyToken, so the loop also ends when the element is destroyed.
        _timeRemainCancellationTokenSource = CancellationTokenSource.CreateLinkedTokenSource(DestroyToken);
        RunCountDownAsync(endTimeInSeconds, onFinishTimeRemain, _timeRemainCancellationTokenSource.Token).Forget();
    }

    /// <summary>Stops the countdown without calling back.</summary>
    public void Dispose()
    {
        // Cancel has to come first, since disposing a source does not cancel its token. Clearing
        // the field makes a repeated Dispose harmless.
        _timeRemainCancellationTokenSource?.Cancel();
        _timeRemainCancellationTokenSource?.Dispose();
        _timeRemainCancellationTokenSource = null;
    }

    /// <summary>Makes a label count down.</summary>
    internal static TimeRemainElement On(Label label) =>
        label.SceneObject.AddComponent<TimeRemainElement>(element => element._timeRemainText = label);

    protected override void OnDestroy() => Dispose();

    private static TimeSpan TimeUntil(long endTimeInSeconds) =>
        TimeManager.ConverToDateTime(endTimeInSeconds) - TimeManager.Now;

    private async Task RunCountDownAsync(long endTimeInSeconds, Action? onFinish, CancellationToken token)
    {
        var timeLeft = TimeUntil(endTimeInSeconds);
        Show(timeLeft);
        // A moment under a second away, or already past, still calls back after a short wait,
        // never from inside SetTimeRemain.
        if (timeLeft.TotalSeconds < TickSeconds)
        {
            await Wait.Seconds(AlreadyDueDelay, token, unscaled: true);
        }
        else
        {
            while (TimeManager.NowInSeconds < endTimeInSeconds)
            {
                await Wait.Pause(TickSeconds, token, unscaled: true);
                Show(TimeUntil(endTimeInSeconds));
            }

            // The last text stays up for one more tick. With 3 s to go the label shows about 3, 2,
            // 1 and 0, and the callback comes after roughly 4 s.
            await Wait.Seconds(TickSeconds, token, unscaled: true);
        }

        onFinish?.Invoke();
    }

    private void Show(TimeSpan timeLeft) => _timeRemainText?.Text = TimeUtility.GetFormatTimeDuration(timeLeft);
}
