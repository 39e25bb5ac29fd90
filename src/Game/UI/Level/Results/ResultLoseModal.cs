/*
 * Runs the choice after a loss: pay coins, watch a video, or give up. Each answer passes through
 * TryAnswer, so whichever comes first shuts out the rest. A revive is recorded, clears the windows
 * above this one, raises ReviveLevel and closes; giving up opens a warning instead. Until then
 * OnUpdateResources brings the coin label and the offers up to date whenever the shop closes, free
 * coins arrive or this window returns to the top.
 */
namespace Runtime.UI;

/// <summary>Offers to continue a lost level for coins or a video, and leads a player who gives up to the warnings.</summary>
public sealed partial class ResultLoseModal : Modal<ModalData>
{
    private const float HoldToSeeBoardAppearDuration = 0.15f;
    private const float HoldToSeeBoardDisappearDuration = 0.2f;

    private CoinPriceButton _playOnByCoinButton = null!;
    private Button _playOnByWatchAdsButton = null!;
    private Button _buyCoinButton = null!;
    private Button _closeButton = null!;
    private PressButton _holdToSeeBoardButton = null!;
    private UiGroup _holdToSeeBoardCanvasGroup = null!;
    private Label _currentCoinsText = null!;
    private LivesResourceElement _livesResourceElement = null!;
    private FreeCoinWatchAdsElement _freeCoinWatchAdsElement = null!;
    private LoseOfferPackElement _loseOfferPackElement = null!;
    private BattlePassPackElement _battlePassPackElement = null!;
    /// <summary>
    /// This label and the next are null in the gate version, hence the null-conditional writes in
    /// Initialize.
    /// </summary>
    private Label? _txtTimeRevive;
    private Label? _txtDescription;
    private SceneObject _extraHammer = null!;

    /// <summary>
    /// Set by the first answer and not reset here, so a new loss needs a new window.
    /// </summary>
    private bool _isAnswered;

    public override async Task Initialize(ModalData? modalData)
    {
        await base.Initialize(modalData);
        _playOnByCoinButton.SetUp(OnClickPlayOnByCoinButton, OnUpdateResources);
        _playOnByWatchAdsButton.Clicked.AddListener(OnClickPlayOnByWatchAdsButton);
        _holdToSeeBoardButton.OnPressStart.AddListener(OnPressStartHoldToSeeBoardButton);
        _holdToSeeBoardButton.OnPressStop.AddListener(OnPressStopHoldToSeeBoardButton);
        _buyCoinButton.Clicked.AddListener(OnClickBuyCoinButton);
        _closeButton.Clicked.AddListener(OnClickCloseButton);
        _loseOfferPackElement.SetUp(false, OnLoseOfferPackBought);
        _battlePassPackElement.SetUp();
        _livesResourceElement.Initialize();
        _freeCoinWatchAdsElement.SetUp(false, OnUpdateResources);

        var script = DataManager.Local.UserSegmentScript;
        // With revive_time at 20 the label reads "+20s" and the description promises 20 seconds.
        _txtTimeRevive?.Text = $"+{script.revive_time}s";
        _txtDescription?.Text = $"Get {script.revive_time} seconds to keep playing!";
        _extraHammer.SetActive(script.is_mega_revive != 0);
        OnUpdateResources();
        AudioController.Instance.PlaySoundEffect(AudioConstants.LOSE_GAME);
    }

    // The refill window, opened from the lives panel, spends coins too.
    public override void DidPopEnter()
    {
        base.DidPopEnter();
        OnUpdateResources();
    }

    public override async Task Cleanup()
    {
        await base.Cleanup();
        // Ends the panel's subscription to the lives event, which would otherwise outlive this
        // window.
        _livesResourceElement.Deinitialize();
    }

    private static void RecordRevive()
    {
        DataManager.Local.UserSegmentUsedHelp();
        DataManager.Local.OnGetEloPenalty(EloPenaltyType.Revive);
        // A revive by video is also counted at the coin price, since both ways of playing on come
        // through here.
        DataManager.Local.UpdateCycleValue(Constant.REVIVE_LEVEL_PLAY_ON_REQUIRED_COIN);
    }

    /// <summary>True once: the window continues or gives up a single time, however often it is clicked.</summary>
    private bool TryAnswer()
    {
        if (_isAnswered) return false;

        _isAnswered = true;
        return true;
    }

    /// <summary>
    /// Nothing here opens anything more, and a window already opened over this one (the shop, the refill window) goes
    /// with it: none of them holds the level, so they would stand over its running timer.
    /// </summary>
    private void LeaveToTheLevel()
    {
        // Blocks the buttons in the faded group, which include the shop, lives and pack offers.
        _holdToSeeBoardCanvasGroup.Interactable = false;
        ScreenNavigator.Instance.PopAllAboveModals(this);
    }

    private void OnUpdateResources()
    {
        _currentCoinsText.Text = LevelTexts.CoinsHeld();
        _playOnByCoinButton.Refresh();
        SetUpScenario();
    }

    private void SetUpScenario()
    {
        var script = DataManager.Local.UserSegmentScript;
        // Both conditions must hold. If MaxReviveAdPerPlay were 2, the button would show after 0
        // or 1 video revives in this play and hide after the second.
        _playOnByWatchAdsButton.SceneObject.SetActive(
            DataManager.Local.RealCurrentLevel >= script.EnabledRewardReviveLevel
            && GameDirector.TotalNumberOfReviveByAdThisPlay < script.MaxReviveAdPerPlay);
    }

    private void OnClickPlayOnByCoinButton()
    {
        // CoinPriceButton has already checked the balance, so this only has to stop a second
        // answer before coins are taken.
        if (!TryAnswer()) return;

        LevelTracking.LogRevive(Feature_LEVEL_TRACK.REVIVE_TYPE._coin);
        _playOnByCoinButton.Pay(ResourceSpendSourceType.Revive);
        RecordRevive();
        // The windows above must go before ReviveLevel sets the level running again.
        LeaveToTheLevel();
        GameDirector.Raise(GameActionType.ReviveLevel);
        Close(true);
    }

    private void OnClickPlayOnByWatchAdsButton() => LevelAds.ShowRewardVideo(this, nameof(GameActionType.ReviveLevel), () =>
    {
        // Checked when the reward arrives, not at the click. The player may have paid or given up
        // in the meantime, and the level must not be revived on top of that answer.
        if (!TryAnswer()) return;

        LevelTracking.LogRevive(Feature_LEVEL_TRACK.REVIVE_TYPE._ads);
        GameDirector.Instance.OnReviveByAdReward();
        LeaveToTheLevel();
        GameDirector.Raise(GameActionType.ReviveLevel);
        RecordRevive();
        Close(false);
    });

    private void OnLoseOfferPackBought(IReadOnlyList<ResourceData> resources)
    {
        var bought = resources.FirstOrDefault(resource => resource.resourceType == ResourceType.Coin).amount;
        // No coins in the pack means the counter has nothing to count.
        if (bought == 0) return;

        var coins = DataManager.Local.GetResource(ResourceType.Coin);
        _playOnByCoinButton.Refresh();
        // The balance already includes the purchase, so the starting figure is worked back from
        // it: 1000 coins bought and 1500 now held counts from 500 to 1500. Calling
        // OnUpdateResources here would write the final figure at once.
        CoinCounter.CountUpSilently(coins - bought, coins, _currentCoinsText, this);
    }

    private void OnPressStartHoldToSeeBoardButton()
    {
        FadeContent(0f, HoldToSeeBoardAppearDuration);
        Backdrop.DoFadeOut(HoldToSeeBoardAppearDuration);
    }

    private void OnPressStopHoldToSeeBoardButton()
    {
        FadeContent(1f, HoldToSeeBoardDisappearDuration);
        Backdrop.DoFadeIn(HoldToSeeBoardAppearDuration);
    }

    private void FadeContent(float alpha, float duration)
    {
        // A quick press and release would otherwise leave two fades pulling the same alpha in
        // opposite directions.
        Tween.Kill(_holdToSeeBoardCanvasGroup);
        _holdToSeeBoardCanvasGroup.TweenFade(alpha, duration);
    }

    private void OnClickBuyCoinButton() => ScreenNavigator.OpenShop(OnUpdateResources);

    private void OnClickCloseButton()
    {
        // Giving up uses the single answer too, so the player cannot pay to continue once a
        // warning has been opened. This window does not close itself here.
        if (!TryAnswer()) return;

        // When an event warning is due, it takes the place of the retry warning, and
        // ConcedeLostLevel is not called from here.
        if (GameDirector.CheckEventWarning())
        {
            ScreenNavigator.OpenSingle(Constant.MODAL_WARNING_LOSE_A_LIFE_GIVE_UP_LOSE_LEVEL);
            return;
        }

        LevelTracking.ConcedeLostLevel();
        ScreenNavigator.OpenSingle(Constant.MODAL_WARNING_RETRY_LEVEL);
    }
}
