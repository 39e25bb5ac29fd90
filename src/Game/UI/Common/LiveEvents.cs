using static Analytics.Feature_FEATURES_TRACK;

namespace Runtime.UI;

/// <summary>What the views of the battle pass and the race have in common.</summary>
public static class LiveEvents
{
    public const string Finished = "Finished";
    public const string Claim = "Claim";

    /// <summary>The time left, or "Finished" when there is none.</summary>
    public static string TimeText(TimeSpan left) => left > TimeSpan.Zero ? left.ConvertToDHM().ToString() : Finished;

    /// <summary>The blanks leave room for the padlock.</summary>
    public static string LockedText(int unlockLevel) => $"     LEVEL {unlockLevel}";

    public static void ShowUnlockToast(int unlockLevel) =>
        ToastManager.Instance.Show(string.Format(LocalizationUtils.GetGeneralLocalized("Unlock at level"), unlockLevel));

    /// <summary>Keeps the season's time left in a label until cancelled, refreshing only as often as it changes.</summary>
    public static async Task CountSeasonDownAsync(Label label, CancellationToken token, Func<string>? endText = null)
    {
        while (!token.IsCancellationRequested)
        {
            var left = DataManager.Local.EventBattlePassDuration;
            label.Text = left <= TimeSpan.Zero && endText is not null ? endText() : TimeText(left);
            await TimeManager.TimeUpdateAsync(left, token);
        }
    }

    /// <summary>Counts down by the second, and completes once the end has passed.</summary>
    public static async Task CountDownAsync(Label label, DateTime end, CancellationToken token)
    {
        while (end >= TimeManager.Now)
        {
            label.Text = (end - TimeManager.Now).ConvertToDHM().ToString();
            await Wait.Seconds(1, token);
        }
    }

    /// <summary>Cancels a countdown's token and gives one for the next, which also ends with its owner.</summary>
    public static CancellationToken Restart(ref CancellationTokenSource? source, Component owner)
    {
        source?.Cancel();
        source?.Dispose();
        source = CancellationTokenSource.CreateLinkedTokenSource(owner.DestroyToken);
        return source.Token;
    }

    public static void LogShown(FEATURE_NAME feature, VIEW_FROM source) => Tracker.LogEvent(new Feature_FEATURES_TRACK
    {
        action_type = ACTION_TYPE._start,
        action_name = ACTION_NAME._impression,
        feature_name = feature,
        view_from = source,
    });

    public static void LogClosed(FEATURE_NAME feature) => Tracker.LogEvent(new Feature_FEATURES_TRACK
    {
        action_type = ACTION_TYPE._end,
        action_name = ACTION_NAME._close_popup,
        feature_name = feature,
    });
}
