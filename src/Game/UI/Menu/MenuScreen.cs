/*
 * Drives the home context. Initialize wires the top bar and prepares the panels; each return to
 * view resets the pager to the home page, refreshes the banner and coins, and starts
 * PlayContentOnShow, which presents rewards, then race points, then battle pass points. Game
 * actions and locale changes are passed on to the panels. Points still to be animated are held in
 * DataManager.Transitioned, so the battle pass button is first drawn without them.
 */
using System.Collections;
using static Analytics.Feature_UI_TRACK;

namespace Runtime.UI;

/// <summary>The home context: the top bar, the pages and what is presented each time play returns to them.</summary>
public sealed partial class MenuScreen : PreloadedScreen
{
    private readonly float delayShowContent = 0.25f;
    private readonly float animationPlayBattlePassDuration = 1.25f;
    private readonly float animationTurboRaceDuration = 1.25f;

    private MenuScreenPanel[] _menuScreenPanels = [];
    private NavigationScrollSnapBehaviour _controlledNavigationScrollSnapBehaviour = null!;
    private Button _settingsButton = null!;
    private Button _buyCoinsButton = null!;
    private Label _coinsText = null!;
    private CurrencyCollectEffect _currencyCollectEffect = null!;
    private RectTransform _coinEffectTargetTransform = null!;
    private SceneObject _activeOffsetBottomAdsBannerSlotObject = null!;
    private BattlePassButton _battlePassButton = null!;
    private TurboRaceButton _turboRaceButton = null!;

    public override void Initialize()
    {
        base.Initialize();
        _buyCoinsButton.Clicked.AddListener(OnClickBuyCoinsButton);
        _settingsButton.Clicked.AddListener(OnClickMenuSettingsButton);
        SetUpAdsBanner();
        UpdateResourceTexts();
        foreach (var panel in _menuScreenPanels) panel.Initialize();
    }

    public override void Deinitialize()
    {
        base.Deinitialize();
        foreach (var panel in _menuScreenPanels) panel.Deinitialize();
    }

    public override void SetContextVisibility(bool isVisible, bool isWin)
    {
        base.SetContextVisibility(isVisible, isWin);
        foreach (var panel in _menuScreenPanels) panel.SetContextVisibility(isVisible);
        // Hiding concerns only the base class and the panels; everything below prepares a return
        // to the menu.
        if (!isVisible) return;

        _controlledNavigationScrollSnapBehaviour.SetToHomePage();
        SetUpAdsBanner();
        // Writes the coins directly, which makes up for the changes that OnResourceUpdated skipped
        // while the screen was hidden.
        UpdateResourceTexts();
        if (DataManager.Local.IsBattlePassPreview)
        {
            // The points still to fly fill the button when they land.
            var landedPoints = DataManager.Local.BattlePassCachePoint - DataManager.Transitioned.BattlePassFx;
            // With 50 cached points and 8 of them still to fly, the button is drawn for 42.
            _battlePassButton.UpdateUI(DataManager.Config.GetCurrentBattlePassProcessPercentage(landedPoints), false);
        }

        StartRoutine(PlayContentOnShow());
    }

    protected override void OnLocaleChanged(Locale locale)
    {
        foreach (var panel in _menuScreenPanels) panel.SyncLocaleInfo();
    }

    protected override void OnGameActionProceeded(GameActionType gameActionType)
    {
        foreach (var panel in _menuScreenPanels) panel.HandleGameActionProceeded(gameActionType);
        if (gameActionType is GameActionType.RemoteConfigLoaded or GameActionType.BuyRemoveAdsPack
            or GameActionType.BannerSwitched) SetUpAdsBanner();
        // Replaced progress can hold a different balance, so the coins are written at once,
        // without counting.
        if (gameActionType == GameActionType.ProgressReplaced) UpdateResourceTexts();
    }

    protected override void OnResourceUpdated(ResourceEventData resourceEventData)
    {
        // The lives panel follows the lives by itself.
        if (!isVisible || resourceEventData is not { updateVisual: true, resourceType: ResourceType.Coin }) return;

        AnimateCoins(resourceEventData);
    }

    private void AnimateCoins(ResourceEventData change)
    {
        // The balance already includes the change, so the starting number is worked out backwards.
        // Spending 30 with 70 left counts from 100 down to 70; gaining 30 to reach 100 counts up
        // from 70.
        var currentCoins = DataManager.Local.GetResource(ResourceType.Coin);
        if (!change.isAdded)
        {
            CoinCounter.CountDown(currentCoins + change.resourceNumber, currentCoins, _coinsText, this);
            return;
        }

        var startCoins = currentCoins - change.resourceNumber;
        CoinCounter.CountUp(startCoins, currentCoins, _coinsText, this);
        // The number counts up either way; showEffect only decides whether the collect effect
        // plays as well.
        if (!change.showEffect) return;

        _currencyCollectEffect.SetData(_coinEffectTargetTransform, startCoins, currentCoins);
        _currencyCollectEffect.Play();
    }

    private IEnumerator PlayContentOnShow()
    {
        var (navigator, session) = (ScreenNavigator.Instance, DataManager.Transitioned);
        yield return Delay.Seconds(delayShowContent);
        // Rewards come first, and the loop below holds the routine until none is left to show, so
        // the point animations do not start while one is pending.
        navigator.CheckToShowRewardAwaitablePopups();
        while (navigator.IsHaveRewardToShow) yield return null;

        // The race is refreshed before its points are read, so the check below works on the
        // current state.
        session.TryRefreshTurboRace();
        if (session.TurboRaceCachePoint >= 1)
        {
            GameDirector.TweenManager.TweenTurboRace(_turboRaceButton).Forget();
            // The tween is started without being awaited, so this fixed wait alone separates it
            // from the next step. If the tween takes longer than the wait, the two overlap.
            yield return Delay.Seconds(animationTurboRaceDuration);
        }

        // With no pass points to fly, the menu popups are asked for here and the routine ends.
        // Otherwise that is left to the flight, so that they are not asked for twice.
        if (!DataManager.Local.IsBattlePassUnlock || session.BattlePassFx < 1)
        {
            navigator.CheckToShowMenuScreenAwaitablePopUps();
            yield break;
        }

        // The flight shows the menu popup and lifts the block when it lands.
        ScreenInteractionBlocker.Instance.Block();
        GameDirector.TweenManager.TweenBattlePass(_battlePassButton).Forget();
        // Clearing keeps the next return from flying the same points again. It comes after the
        // tween has started, so the points are still in the session when the tween begins.
        session.ClearBattlePassFx();
        yield return Delay.Seconds(animationPlayBattlePassDuration);
    }

    private void SetUpAdsBanner()
    {
        var hasRemovedAds = DataManager.Local.HasBoughtRemoveAds;
        // The slot takes up space only if the banner is enabled and ads have not been removed. A
        // disabled banner merely collapses the slot, while the purchase also hides the banner
        // itself.
        _activeOffsetBottomAdsBannerSlotObject.SetActive(!hasRemovedAds && DataManager.Local.IsBannerEnabled);
        if (hasRemovedAds) AdsManager.instance.HideBanner();
    }

    private void UpdateResourceTexts() => _coinsText.Text = $"{DataManager.Local.GetResource(ResourceType.Coin)}";

    private void OnClickBuyCoinsButton()
    {
        MenuActions.LogClick(BUTTON_NAME.coin_bar, PLACEMENT.home);
        var pager = _controlledNavigationScrollSnapBehaviour;
        // On the shop page the tap is still logged, but there is nowhere to glide.
        if (!pager.IsAtShopPageNow) pager.LerpToPage(pager.ShopPageIndex);
    }

    private static void OnClickMenuSettingsButton()
    {
        ScreenNavigator.Open(Constant.MODAL_MENU_SETTINGS);
        MenuActions.LogClick(BUTTON_NAME.setting, PLACEMENT.home);
    }
}
