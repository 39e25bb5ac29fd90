/*
 * Ties the screen to the game's events and to the player's clicks. Initialize hooks up the
 * listeners once, and then each level takes the same path: OnLevelPreloaded resets the screen, the
 * countdown action unlocks the controls, and the level's end stops the timer and the boosters.
 * Between these, resource changes refresh the booster buttons and the coin counter, and
 * SetUpAdsBanner runs whenever the room for the banner may have changed.
 */
namespace Runtime.UI;

/// <summary>The panel over the board: level label, timer, settings and replay buttons, and the booster row.</summary>
public sealed partial class GameScreen : PreloadedScreen
{
    private SceneObject _normalLevelPanel = null!;
    private SceneObject _hardLevelPanel = null!;
    private Label _levelText = null!;
    private Label _hardLevelText = null!;
    private Button _settingsButton = null!;
    private Button _replayButton = null!;
    private SceneObject _nonInteractableReplayVisualObject = null!;
    private SceneObject _tutorialHint = null!;
    private CurrencyCollectEffect _currencyCollectEffect = null!;
    private Transform _coinEffectTargetTransform = null!;
    private SceneObject _inactiveOffsetBottomAdsBannerSlotObject = null!;
    private SceneObject _activeOffsetBottomAdsBannerSlotObject = null!;
    private SceneObject _activeOffsetBottomAdsBannerSlotObjectForTabletPhone = null!;
    private SceneObject _activeOffsetBottomAdsBannerSlotObjectForTablet = null!;

    public override void Initialize()
    {
        base.Initialize();
        _settingsButton.Clicked.AddListener(OnClickSettingsButton);
        _replayButton.Clicked.AddListener(OnClickReplayButton);
        _hammerBoosterUsage.CloseButton.Clicked.AddListener(CancelHammerBoosterUsage);
        _magnetBoosterUsage.CloseButton.Clicked.AddListener(CancelMagnetBoosterUsage);
        // Taken before a flash can tint the label, as KillTimeWarningFlash puts this colour back.
        // It must also come before the first LevelPreloaded, whose handler already restores it.
        _warningTimeTextOriginalColor = _warningTimeText.Color;
        SetUpAdsBanner();
        GameDirector.EventDispatcher.LevelPreloaded += OnLevelPreloaded;
        GameDirector.EventDispatcher.LevelEnded += OnLevelEnded;
    }

    /// <summary>
    /// Changes only the alpha: the objects stay active or inactive as they were.
    /// </summary>
    public void ShowCanvas() => ownerCanvasGroup.Alpha = 1f;

    public void HideCanvas() => ownerCanvasGroup.Alpha = 0f;

    protected override void OnGameActionProceeded(GameActionType gameActionType)
    {
        switch (gameActionType)
        {
            case GameActionType.BuyRemoveAdsPack or GameActionType.RemoteConfigLoaded or GameActionType.BannerSwitched:
                SetUpAdsBanner();
                break;
            case GameActionType.CountDownLevel:
                SetUpElementsOnCountDown();
                break;
            case GameActionType.EndLevel:
                // Puts away a hammer or magnet still armed, which OnLevelEnded leaves alone.
                CheckResetBoostersUsage();
                break;
            case GameActionType.DebugFeatureUnlockedValues:
                SetUpBoosterButtons();
                break;
        }
    }

    protected override void OnResourceUpdated(ResourceEventData change)
    {
        if (!isVisible || !change.updateVisual) return;

        if (change.resourceType.IsBoosterType()) _boosterButtons.ForEach(button => button.SetUpUI());
        // Only added coins are animated. Spending them passes this point without any effect.
        if (change is not { resourceType: ResourceType.Coin, isAdded: true }) return;

        var coins = DataManager.Local.GetResource(ResourceType.Coin);
        // The balance already includes the change: at 140 after a gain of 40, the count runs from
        // 100 to 140.
        var coinsBefore = coins - change.resourceNumber;
        if (change.showEffect)
        {
            _currencyCollectEffect.SetData(_coinEffectTargetTransform, coinsBefore, coins);
            _currencyCollectEffect.Play();
        }

        // Counts even when the change asks for no flying coins.
        CoinCounter.CountUp(coinsBefore, coins, label: null, this);
    }

    private void OnLevelPreloaded()
    {
        // Clears what the last level may have left behind. The flash must stop before the new time
        // is set, or its flag would carry over and the warning label would show from the first
        // second.
        _isTriggeringBooster = false;
        StopTimeWarningFlashAnimation();
        SetUpElementsOnLevelPreloaded();
        SetUpLevelLabel();
        SetUpLevelConfigOnLevelPreloaded();
        SetUpBoosterButtons();
        SetUpAdsBanner();
    }

    private void OnLevelEnded(LevelEndType levelEndType)
    {
        // Resets the flash but leaves the warning label showing, unlike
        // StopTimeWarningFlashAnimation. With the flag cleared, a level revived with 6 s left
        // starts flashing again.
        KillTimeWarningFlash();
        // Clears the booster flag only for a freezer, so an armed hammer or magnet is still known
        // to CheckResetBoostersUsage.
        TriggerStopUsingFreezerBooster();
        SetTimerVisual(isTimePaused: true);
    }

    private void SetUpElementsOnLevelPreloaded()
    {
        // A tutorial level swaps the controls and the booster row for the hint. Elsewhere the grey
        // replay tile holds the corner until the countdown starts.
        var hasControls = !GameDirector.IsTutorialLevel;
        _settingsButton.SceneObject.SetActive(hasControls);
        _nonInteractableReplayVisualObject.SetActive(hasControls);
        _boostersHolderObject.SetActive(hasControls);
        _tutorialHint.SetActive(!hasControls);
        _replayButton.SceneObject.SetActive(false);
        _freezerBackgroundObject.SetActive(false);
        _boosterButtons.ForEach(button => button.SetInteractability(false));
    }

    private void SetUpElementsOnCountDown()
    {
        _replayButton.SceneObject.SetActive(!GameDirector.IsTutorialLevel);
        _nonInteractableReplayVisualObject.SetActive(false);
        // Undoes the lock set at preloading, so boosters can't be used before the time runs.
        _boosterButtons.ForEach(button => button.SetInteractability(true));
    }

    private void SetUpLevelLabel()
    {
        // Any difficulty other than Normal gets the red plate.
        var isHard = DataManager.Local.CurrentLevelDifficultType != LevelDifficultyType.Normal;
        _hardLevelPanel.SetActive(isHard);
        _normalLevelPanel.SetActive(!isHard);
        (isHard ? _hardLevelText : _levelText).Text = $"LEVEL {DataManager.Local.RealCurrentLevel}";
    }

    private void SetUpAdsBanner()
    {
        var hasBoughtRemoveAds = DataManager.Local.HasBoughtRemoveAds;
        if (hasBoughtRemoveAds) AdsManager.instance.HideBanner();

        var hasBanner = !hasBoughtRemoveAds && DataManager.Local.IsBannerEnabled;
        var size = DataManager.Transitioned.DeviceSizeType;
        // These four conditions exclude each other and cover every case, so one spacer is always
        // active. Without a banner it is the plain margin; with one, a size that is neither Phone
        // nor TabletPhone falls to the tablet's.
        _inactiveOffsetBottomAdsBannerSlotObject.SetActive(!hasBanner);
        _activeOffsetBottomAdsBannerSlotObject.SetActive(hasBanner && size == DeviceSizeType.Phone);
        _activeOffsetBottomAdsBannerSlotObjectForTabletPhone.SetActive(hasBanner && size == DeviceSizeType.TabletPhone);
        _activeOffsetBottomAdsBannerSlotObjectForTablet.SetActive(
            hasBanner && size is not (DeviceSizeType.Phone or DeviceSizeType.TabletPhone));
    }

    private void OnClickSettingsButton()
    {
        // The result window is already on its way, and nothing can call it back.
        if (GameDirector.IsGameEnded) return;

        // Raised before the window opens, so that the time does not run on beneath it.
        GameDirector.Raise(GameActionType.PauseLevel);
        ScreenNavigator.Open(Constant.MODAL_SETTINGS);
    }

    private void OnClickReplayButton()
    {
        if (GameDirector.IsGameEnded) return;

        // Before the countdown there is no attempt to lose, so this goes home with no loss logged
        // and no warning.
        if (!GameDirector.IsGameCountDownStarted)
        {
            GameDirector.Instance.GoHomeAndSwitchContext();
            return;
        }

        // Only the warning pauses: a replay without one goes straight on.
        if (GameDirector.CheckEventWarning())
        {
            GameDirector.Raise(GameActionType.PauseLevel);
            ScreenNavigator.OpenSingle(Constant.MODAL_WARNING_LOSE_A_LIFE_RETRY_LEVEL);
            return;
        }

        // Logged only on the way straight to a replay: both branches above return before it.
        LevelTracking.LogLose(Feature_LEVEL_TRACK.LOSE_REASON._replay);
        LevelAds.ReplayAfterInterstitial();
    }
}
