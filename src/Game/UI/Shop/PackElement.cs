/*
 * Carries an in-app purchase from display to grant. The layout methods capture the labels, SetUp
 * fills them and wires the button, a click hands the product id to IAPControl, and the answer
 * leads to Grant or to a toast. Derived classes choose the product through Pack, from which id,
 * contents and price follow, and may override Grant. Click, success and failure are logged with
 * the placement given to SetUp.
 */
using static Analytics.Feature_IAP_TRACK;

namespace Runtime.UI;

/// <summary>An offer of the store: it shows a pack and its price, buys it and grants it.</summary>
public abstract partial class PackElement : UiComponent
{
    private readonly List<ResourceElement> _boosterResourceElements = [];
    private Label _priceText = null!;
    private Button _buyButton = null!;
    private Label? _coinResourceText;
    private Label? _unlimitedPlayTimeResourceText;
    private bool _isInShopMenu;

    protected abstract SellPackType Pack { get; }

    /// <summary>
    /// Looked up anew on each read. A product without a resource list yields an empty one, so
    /// callers need no null check.
    /// </summary>
    protected List<ResourceData> Contents => Constant.GetProductResourcesData(ProductId) ?? [];

    private string ProductId => Constant.GetSellPackId(Pack)!;

    public virtual void SetUp(bool isInShopMenu)
    {
        _isInShopMenu = isInShopMenu;
        _coinResourceText?.Text = $"{AmountOf(ResourceType.Coin)}";
        // The amount is in minutes, and the whole-number division drops part hours: 120 shows as
        // 2h, 90 as 1h.
        _unlimitedPlayTimeResourceText?.Text = $"{AmountOf(ResourceType.UnlimitedPlayTime) / TimeSpan.MinutesPerHour}h";
        var boosters = Contents.Where(entry => entry.resourceType.IsBoosterType());
        // Pairs by position, the first booster entry with the first element, and stops at the
        // shorter of the two.
        foreach (var (element, booster) in _boosterResourceElements.Zip(boosters))
        {
            element.SetUp(booster.resourceType, booster.amount, DestroyToken);
        }

        // SetUp can run again on the same element, and a listener left over would start a second
        // purchase on one click.
        _buyButton.Clicked.RemoveAllListeners();
        _buyButton.Clicked.AddListener(OnClickBuyButton);
        UpdatePriceVisual();
    }

    /// <summary>
    /// Needs only the label made by BuyButton, so prices can be refreshed without a full SetUp.
    /// </summary>
    public void UpdatePriceVisual() => _priceText.Text = IAPControl.Instance.GetLocalizedPriceString(Pack);

    public void OnClickBuyButton()
    {
        LogPurchaseStep(ACTION_NAME._click_button_iap);
        IAPControl.Instance.PurchaseButtonClick(ProductId, OnPurchaseSucceeded, OnPurchaseFailed);
    }

    /// <summary>Runs when the store answers, which may be after the element has been destroyed.</summary>
    protected virtual void Grant() => DataManager.Local.AddResources(Contents, ResourceEarnSourceType.IAP, true, true, ProductId);

    private int AmountOf(ResourceType resource) => Contents.Find(entry => entry.resourceType == resource).amount;

    private void OnPurchaseSucceeded(PendingOrder order)
    {
        LogPurchaseStep(ACTION_NAME._purchase_success);
        Grant();
    }

    private void OnPurchaseFailed(FailedOrder order)
    {
        // The store's details go to the log alone, while the player gets a general message.
        LogPurchaseStep(ACTION_NAME._purchase_error, order.Details);
        ToastManager.Instance.Show(LocalizationUtils.GetGeneralLocalized("Fail To Purchase"));
    }

    private void LogPurchaseStep(ACTION_NAME step, string? error = null) => Tracker.LogEvent(new Feature_IAP_TRACK
    {
        action_name = step,
        action_type = ACTION_TYPE._action,
        product_id = ProductId,
        placement = _isInShopMenu ? PLACEMENT._shop_menu : PLACEMENT._shop_popup,
        type_shop = TYPE_SHOP._shop,
        error_message = error,
    });
}
