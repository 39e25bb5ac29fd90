/*
 * Runs the pass tile on the home screen. SetUp picks its state from the player's data: hidden
 * before the preview, a locked text until the unlock level, then the season countdown. UpdateUI
 * goes through SetUp before it sets the bar, so a progress change also brings the lock and the
 * timer up to date. Bounce adds a punch of the icon and takes its progress from the cached points.
 */
namespace Runtime.UI;

/// <summary>The pass on the home screen: hidden, then locked, then counting the season down.</summary>
public sealed partial class BattlePassButton : UiComponent
{
    private const float FillTime = 0.5f;
    private const float BounceStrength = 0.1f;
    private const float BounceTime = 0.4f;

    private Image progressionFill = null!;
    private Image icon = null!;
    private Label timerText = null!;
    private SceneObject lockButton = null!;
    private Button button = null!;
    /// <summary>
    /// Passed by reference to LiveEvents.Restart, which supplies the token for the next countdown.
    /// </summary>
    private CancellationTokenSource? cancellationTokenTime;

    public RectTransform IconTransform => icon.Rect;

    /// <summary>The picture that the icon flight copies and lands on.</summary>
    public Image IconImg { get; private set; } = null!;

    private static LocalDataManager Local => DataManager.Local;

    public void SetUp()
    {
        // Must come before the check of ActiveInHierarchy below, which depends on it. Under an
        // inactive parent no countdown starts, so SetUp has to run again once the tile is visible.
        SceneObject.SetActive(Local.IsBattlePassPreview);
        lockButton.SetActive(!Local.IsBattlePassUnlock);
        if (!Local.IsBattlePassUnlock)
        {
            timerText.Text = LiveEvents.LockedText(DataManager.Config.BattlePassUnlockLevel);
        }
        else if (SceneObject.ActiveInHierarchy)
        {
            UpdateTimeAsync(LiveEvents.Restart(ref cancellationTokenTime, this)).Forget();
        }
    }

    /// <summary>
    /// The target is a share of the bar, used directly as the fill amount, not a number of points.
    /// </summary>
    public void UpdateUI(float to, bool animated)
    {
        SetUp();
        if (animated) progressionFill.TweenFill(to, FillTime);
        else progressionFill.FillAmount = to;
    }

    public void Bounce()
    {
        AnimateTransform(IconTransform);
        UpdateUI(DataManager.Config.GetCurrentBattlePassProcessPercentage(Local.BattlePassCachePoint), false);
    }

    protected override void OnCreate() => button.Clicked.AddListener(OnClickButton);

    private static void AnimateTransform(Transform target)
    {
        // A punch stopped midway leaves the icon at an odd scale. Resetting it to one keeps quick
        // repeats from building on that scale.
        Tween.Kill(target);
        target.LocalScale = Vector3.One;
        target.TweenPunchScale(new Vector3(BounceStrength), BounceTime).SetEase(Ease.OutElastic).SetUnscaled();
    }

    private static void OnClickButton()
    {
        // Checked at the click, so the same listener serves the locked and the unlocked tile.
        if (!Local.IsBattlePassUnlock)
        {
            LiveEvents.ShowUnlockToast(DataManager.Config.BattlePassUnlockLevel);
            return;
        }

        ScreenNavigator.Open(Constant.MODAL_BATTLEPASS);
        LiveEvents.LogShown(Feature_FEATURES_TRACK.FEATURE_NAME._batlle_pass, Feature_FEATURES_TRACK.VIEW_FROM._click_icon);
    }

    /// <summary>
    /// The closing text is passed as a function, so it reflects the rewards left unclaimed when it
    /// is asked for, not when the countdown starts.
    /// </summary>
    private Task UpdateTimeAsync(CancellationToken token) => LiveEvents.CountSeasonDownAsync(
        timerText, token, () => Local.IsBattlePassHaveUnclaimReward() ? LiveEvents.Claim : LiveEvents.Finished);
}
