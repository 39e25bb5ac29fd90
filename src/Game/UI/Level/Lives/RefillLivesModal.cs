/*
 * Lets the player gain lives and then carries on with whatever the window was opened for. Both
 * purchases add the lives, update the cycle value and end in GoOn, which acts at most once.
 * Meanwhile the lives event keeps the number and the countdown current, and closes the window once
 * lives are full. Cleanup ends the countdown and the subscription that Initialize began.
 */
namespace Runtime.UI;

/// <summary>Sells a full set of lives for coins, or one life for a video.</summary>
public sealed partial class RefillLivesModal : Modal<ModalData>
{
    /// <summary>
    /// Passed to UpdateCycleValue for a life from a video, where the coin purchase passes its
    /// price.
    /// </summary>
    private const int LifeByVideoCycleValue = 90;

    private RefillLivesBehaviorType _refillLivesBehaviorType;
    private CoinPriceButton _refillLivesButton = null!;
    private Button _restoreOneLifeByWatchAdsButton = null!;
    private Button _closeButton = null!;
    private Label _currentLivesText = null!;
    private TimeRemainElement _restoreNextLivesTimeRemainElement = null!;

    private bool _hasGoneOn;

    public override async Task Initialize(ModalData? modalData)
    {
        await base.Initialize(modalData);
        var local = DataManager.Local;
        _refillLivesButton.SetUp(OnClickRefillLivesButton, OnCloseShopModal);
        _closeButton.Clicked.AddListener(OnClickCloseButton);
        _restoreOneLifeByWatchAdsButton.Clicked.AddListener(OnClickRestoreOneLifeByWatchAdsButton);
        // The video offer appears from a set level on: if EnabledRewardLivesLevel were 10, level 9
        // would hide the button and level 10 show it.
        _restoreOneLifeByWatchAdsButton.SceneObject.SetActive(
            local.RealCurrentLevel >= local.UserSegmentScript.EnabledRewardLivesLevel);
        _currentLivesText.Text = LevelTexts.LivesHeld();
        StartCountDown();
        GameDirector.EventDispatcher.LivesResourceUpdated += OnLivesResourceUpdated;
    }

    public override async Task Cleanup()
    {
        await base.Cleanup();
        _restoreNextLivesTimeRemainElement.Dispose();
        GameDirector.EventDispatcher.LivesResourceUpdated -= OnLivesResourceUpdated;
    }

    private void StartCountDown() => _restoreNextLivesTimeRemainElement.SetTimeRemain(
        TimeManager.NowInSeconds + DataManager.Local.GetRestoreNextLifeRemainingTime());

    private void OnLivesResourceUpdated()
    {
        _currentLivesText.Text = LevelTexts.LivesHeld();
        // The countdown has no callback of its own, so this event is what starts it again for the
        // next life.
        if (DataManager.Local.IsInFullLifeStatus) Close(true);
        else StartCountDown();
    }

    private void OnCloseShopModal() => _refillLivesButton.Refresh();

    private void OnClickCloseButton() => Close(true);

    private void OnClickRefillLivesButton()
    {
        var local = DataManager.Local;
        // Lives may have filled up since the window opened, and then no coins are taken.
        // CoinPriceButton has already checked that the player can afford the price.
        if (local.IsInFullLifeStatus) return;

        local.AddResource(ResourceType.Lives, Constant.GetMaxLive(), ResourceEarnSourceType.Coin, true, true, null);
        _refillLivesButton.Pay(ResourceSpendSourceType.BuyHeart);
        local.UpdateCycleValue(_refillLivesButton.Price);
        GoOn();
    }

    private void OnClickRestoreOneLifeByWatchAdsButton() => AdsManager.instance.ShowRewardVideo(() =>
    {
        // The life is granted before GoOn makes its checks, so the player receives it even if this
        // window has gone.
        DataManager.Local.AddResource(ResourceType.Lives, 1, ResourceEarnSourceType.Ads, true, true, null);
        DataManager.Local.UpdateCycleValue(LifeByVideoCycleValue);
        GoOn();
    }, Constants.RW_Refill);

    private void GoOn()
    {
        // A video's life arrives late, perhaps after the player has left this window or paid for the rest.
        if (_hasGoneOn || !this.IsAlive()) return;

        _hasGoneOn = true;
        // ToReplayGame logs a loss and then replays. ToReplayGameAfterLost replays without logging
        // one here, ToPlayGame loads the level, and ToOpenStatus does nothing further.
        if (_refillLivesBehaviorType == RefillLivesBehaviorType.ToReplayGame)
            LevelTracking.LogLose(Feature_LEVEL_TRACK.LOSE_REASON._replay);

        if (_refillLivesBehaviorType == RefillLivesBehaviorType.ToPlayGame) GameDirector.Instance.LoadLevelAndSwitchContext();
        else if (_refillLivesBehaviorType != RefillLivesBehaviorType.ToOpenStatus) GameDirector.Raise(GameActionType.ReplayLevel);
    }
}
