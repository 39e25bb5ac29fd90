/*
 * Sells the deluxe pass from a button that shows the store's localized price. A click starts the
 * purchase, and the store control calls back with success or failure. Success grants the pass,
 * opens a window and raises an event; if the offer came from a level that is still lost, the
 * window also receives the callback that continues it.
 */
using static Analytics.Feature_IAP_TRACK;

namespace Runtime.UI;

/// <summary>The button that buys the deluxe pass.</summary>
public sealed partial class BattlePassBundlePackElement : UiComponent
{
    private Label _priceText = null!;
    private Button _buyButton = null!;

    private static string ProductId => Constant.PACK_BRAKEL_PASS;

    public void SetUp()
    {
        _priceText.Text = IAPControl.Instance.GetLocalizedPriceString(SellPackType.Brakel_Pass);
        // Call SetUp once per element: another call adds the listener again, and one click could
        // then start two purchases.
        _buyButton.Clicked.AddListener(OnClickIAP);
    }

    private static void OnClickIAP()
    {
        LogPurchase(ACTION_NAME._click_button_iap);
        IAPControl.Instance.PurchaseButtonClick(ProductId, _ => OnBuySuccess(), failure => OnBuyFailed(failure.Details));
    }

    private static void OnBuySuccess()
    {
        LogPurchase(ACTION_NAME._purchase_success);
        // The grant comes before the window and the event, so whatever reacts to them runs after
        // it.
        GameDirector.BattlePassManager.BuyDeluxe();
        // The offer may have been opened after a loss that has since been continued or left.
        var session = DataManager.Transitioned;
        var isAfterLoss = session.IsBuyBattlePassFromLosePanel && IsLevelLost;
        // The flag is cleared once it no longer matches a lost level; while the level is still
        // lost it is left set.
        if (!isAfterLoss) session.IsBuyBattlePassFromLosePanel = false;
        ScreenNavigator.Open(Constant.MODAL_BOUGHT_BATTLEPASS, isAfterLoss ? new ModalData(ContinueLostLevel) : null);
        GameDirector.Raise(GameActionType.TriggerBattlePass);
    }

    /// <summary>
    /// The details may be null and go to the log alone; the player sees a general text.
    /// </summary>
    private static void OnBuyFailed(string? details)
    {
        LogPurchase(ACTION_NAME._purchase_error, details);
        ToastManager.Instance.Show(LocalizationUtils.GetGeneralLocalized("Fail To Purchase"));
    }

    /// <summary>
    /// A level still being played, or none started, does not count as lost.
    /// </summary>
    private static bool IsLevelLost => GameDirector.IsGameplayStarted && GameDirector.IsGameEnded && !GameDirector.IsGameWin;

    private static void ContinueLostLevel()
    {
        // The level may have been continued another way while the window was up.
        if (IsLevelLost) GameDirector.Raise(GameActionType.ReviveLevel);
        // Runs whether or not the level was revived here, so the windows close in both cases.
        ScreenNavigator.Instance.PopAllModals();
    }

    private static void LogPurchase(ACTION_NAME action, string? error = null) => Tracker.LogEvent(new Feature_IAP_TRACK
    {
        action_name = action,
        action_type = ACTION_TYPE._action,
        product_id = ProductId,
        placement = PLACEMENT._battle_pass,
        type_shop = TYPE_SHOP._battle_pass,
        error_message = error,
    });
}
