namespace Runtime.UI;

/// <summary>Counts a coin balance up once the flying coins have had time to reach it.</summary>
public static class CoinCounter
{
    /// <summary>Counts with a coin sound and a pulse every few frames; without a label it is only heard.</summary>
    public static void CountUp(long from, long to, Label? label, Component owner, Action? onComplete = null) =>
        RunCountUpAsync(from, to, label, owner.DestroyToken, onComplete).Forget();

    public static void CountUpSilently(long from, long to, Label label, Component owner) =>
        RunCountAsync(from, to, coins => label.Text = coins.ToString(), owner.DestroyToken).Forget();

    /// <summary>Spent coins have nowhere to fly from, so this count starts at once.</summary>
    public static void CountDown(long from, long to, Label label, Component owner) =>
        CountNowAsync(from, to, coins => label.Text = coins.ToString(), owner.DestroyToken).Forget();

    private static async Task RunCountUpAsync(long from, long to, Label? label, CancellationToken token, Action? onComplete)
    {
        var sinceLastSound = float.MaxValue;
        await RunCountAsync(from, to, coins =>
        {
            label?.Text = coins.ToString();
            sinceLastSound += Time.DeltaTime;
            if (sinceLastSound <= Constant.RESOURCE_COIN_SOUND_PLAY_TIME_DELAY) return;

            sinceLastSound = 0f;
            AudioController.Instance.PlaySoundEffect(AudioConstants.COIN);
            Platform.Haptics.Play(HapticPulse.Medium);
        }, token);

        AudioController.Instance.PlaySoundEffect(AudioConstants.RECEIVE_COIN);
        onComplete?.Invoke();
    }

    private static async Task RunCountAsync(long from, long to, Action<long> show, CancellationToken token)
    {
        await Wait.Seconds(Constant.RESOURCE_COIN_UPDATE_VISUAL_DELAY, token, unscaled: true);
        await CountNowAsync(from, to, show, token);
    }

    private static Task CountNowAsync(long from, long to, Action<long> show, CancellationToken token) => Tween
        .Value(0f, 1f, Constant.RESOURCE_COIN_UPDATE_VISUAL_DURATION, t => show(from + (long)Math.Round((to - from) * (double)t)))
        .AsTask(token);
}
