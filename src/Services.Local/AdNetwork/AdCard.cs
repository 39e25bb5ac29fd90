namespace Huegate.Services;

/// <summary>
/// The network's full-screen advertisement: a sample card above everything. An interstitial may be closed at once;
/// a rewarded one counts down, and closing it before the end forfeits the reward.
/// </summary>
internal sealed partial class AdCard : Component
{
    private Label _countdown = null!;
    private Button _closeButton = null!;
    private Button _adButton = null!;
    private double? _rewardSeconds;
    private float _openedAt;
    private Action<bool> _onDismiss = null!;

    private bool IsWatchedOut => _rewardSeconds is not { } seconds || Time.Realtime - _openedAt >= seconds;

    public static AdCard Open(AdInfo ad, double? rewardSeconds, Action onClick, Action<bool> onDismiss)
    {
        var card = SceneObject.Build(() => BuildTemplate(ad, rewardSeconds is not null)).GetComponent<AdCard>()!;
        card.SceneObject.KeepAcrossScenes();
        (card._rewardSeconds, card._openedAt, card._onDismiss) = (rewardSeconds, Time.Realtime, onDismiss);
        card._adButton.Clicked.AddListener(onClick);
        card._closeButton.Clicked.AddListener(card.Dismiss);
        card.ShowCountdown();
        return card;
    }

    protected override void OnUpdate() => ShowCountdown();

    private void ShowCountdown()
    {
        if (_rewardSeconds is not { } seconds) return;
        var left = Math.Max(0, seconds - (Time.Realtime - _openedAt));
        _countdown.Text = left > 0 ? $"Reward in {Math.Ceiling(left):0} s" : "Reward earned!";
    }

    private void Dismiss()
    {
        if (!SceneObject.IsAlive()) return;
        var isWatchedOut = IsWatchedOut;
        SceneObject.Destroy();
        _onDismiss(isWatchedOut);
    }
}
