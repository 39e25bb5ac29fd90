/*
 * Runs the booster offer, from wiring its buttons to using what the player got. OnUpdateResources
 * brings the coin count and buttons up to date, and is handed as a callback to the coin button,
 * the shop and the free-coin element. The coin and video paths both end in UseBoosterAndClose,
 * which raises the trigger event and closes the window. Close and the backdrop's callback both go
 * through BeginClosing, whose flag stops the delayed coin display and further coin purchases.
 */
namespace Runtime.UI;

/// <summary>Sells three of a booster for coins and uses one at once, or grants one use for a video.</summary>
public sealed partial class BoosterModal : PausingModal<ModalData>
{
    private const float ShowCoinResourceObjectDelay = 0.15f;
    private const float CoinResourceAppearDuration = 0.2f;

    private BoosterType _boosterType;
    private CoinPriceButton _useBoosterByCoinButton = null!;
    private Button _useBoosterByWatchAdsButton = null!;
    private Button _buyCoinButton = null!;
    private Button _closeButton = null!;
    private Label _currentCoinsText = null!;
    private UiGroup _coinResourceCanvasGroup = null!;
    private FreeCoinWatchAdsElement _freeCoinWatchAdsElement = null!;

    private bool _isClosing;

    public override async Task Initialize(ModalData? modalData)
    {
        await base.Initialize(modalData);
        _useBoosterByCoinButton.SetUp(OnClickUseBoosterByCoinButton, OnUpdateResources);
        _useBoosterByWatchAdsButton.Clicked.AddListener(OnClickUseBoosterByWatchAdsButton);
        _buyCoinButton.Clicked.AddListener(OnClickBuyCoinButton);
        _closeButton.Clicked.AddListener(OnClickCloseButton);
        _freeCoinWatchAdsElement.SetUp(false, OnUpdateResources);
        OnUpdateResources();
        // Hidden at first, the coin display starts to fade in after 0.15 s and is fully there 0.2
        // s later, at about 0.35 s.
        _coinResourceCanvasGroup.SetUsable(false, 0f);
        Wait.Call(ShowCoinResourceObjectDelay, ShowCoinResourceObject);
    }

    /// <summary>
    /// A close that comes from the backdrop must also set the closing flag, hence the callback.
    /// </summary>
    public override void SetBackdrop(ModalBackdrop backdrop)
    {
        base.SetBackdrop(backdrop);
        backdrop.SetUpCallbackOnModalClosed(BeginClosing);
    }

    public override void Close(bool playAnimation)
    {
        BeginClosing();
        base.Close(playAnimation);
    }

    /// <summary>
    /// May run more than once for one closing, as it only sets the same state again. The fade is
    /// killed before hiding, or it would go on raising the alpha.
    /// </summary>
    private void BeginClosing()
    {
        _isClosing = true;
        Tween.Kill(_coinResourceCanvasGroup);
        _coinResourceCanvasGroup.SetUsable(false, 0f);
    }

    private void ShowCoinResourceObject()
    {
        // The delayed call is not cancelled on closing, so it has to check for itself.
        if (_isClosing) return;

        _coinResourceCanvasGroup.SetUsable(true, 0f);
        _coinResourceCanvasGroup.TweenFade(1f, CoinResourceAppearDuration);
    }

    private void OnUpdateResources()
    {
        _currentCoinsText.Text = LevelTexts.CoinsHeld();
        _useBoosterByCoinButton.Refresh();
        SetUpScenario();
    }

    /// <summary>
    /// Magnet has no video offer at any level. For the others, with an enabling level of 10, the
    /// button is hidden at level 9 and shown from 10 on.
    /// </summary>
    private void SetUpScenario() => _useBoosterByWatchAdsButton.SceneObject.SetActive(
        _boosterType != BoosterType.Magnet
        && DataManager.Local.RealCurrentLevel >= DataManager.Local.UserSegmentScript.EnabledRewardBoosterLevel);

    private void OnClickBuyCoinButton() => ScreenNavigator.OpenShop(OnUpdateResources);

    private void OnClickUseBoosterByCoinButton()
    {
        // Without this, a second tap while the window animates out would buy and trigger again.
        if (_isClosing) return;

        DataManager.Local.AddResource(
            _boosterType.ConvertToResourceType(), Constant.BOOSTERS_GIVEN_PER_BUY, ResourceEarnSourceType.Coin, true, true, null);
        _useBoosterByCoinButton.Pay(ResourceSpendSourceType.BuyBooster);
        UseBoosterAndClose(playAnimation: true);
    }

    /// <summary>
    /// The video path adds nothing to the stock: its callback triggers the booster directly, then
    /// closes without animation.
    /// </summary>
    private void OnClickUseBoosterByWatchAdsButton() =>
        LevelAds.ShowRewardVideo(this, _boosterType.ToString(), () => UseBoosterAndClose(playAnimation: false));

    private void UseBoosterAndClose(bool playAnimation)
    {
        GameDirector.EventDispatcher.RaiseBoosterTriggered(_boosterType, false);
        Close(playAnimation);
    }
}
