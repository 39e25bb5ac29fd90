/*
 * Puts the shop's offers on a scrolling menu page and passes the page's events on to ShopOffers.
 * Build makes the offers and the list, Initialize fills the packs and listens for the store
 * becoming ready, and Deinitialize ends that subscription. Each selection must be paired with a
 * deselection, since the two log the start and end of a visit.
 */
namespace Runtime.UI;

/// <summary>The shop as a page of the menu.</summary>
public sealed class MenuScreenShopPanel : MenuScreenPanel
{
    private ShopOffers _offers = null!;
    private ScrollView _packsScroller = null!;
    private MessageRegistry<IAPInitializedMessage> _iapInitializedMessageRegistry;

    public override void Initialize()
    {
        _iapInitializedMessageRegistry = Messenger.Subscribe<IAPInitializedMessage>(OnIAPInitialized);
        _offers.SetUpPackContents();
    }

    // Disposed in place, so that a second dispose does nothing.
    public override void Deinitialize() => _iapInitializedMessageRegistry.Dispose();

    public override void OnPanelSelected()
    {
        // Goes first because it sets startActiveTime, which OnPanelDeselected hands over when the
        // visit ends.
        base.OnPanelSelected();
        // Each visit begins at the same scroll position, wherever the last one ended.
        _packsScroller.VerticalNormalizedPosition = 1;
        _offers.LogVisitStarted();
    }

    public override void OnPanelDeselected() => _offers.LogVisitEnded(startActiveTime);

    public override void HandleGameActionProceeded(GameActionType gameActionType) =>
        _offers.OnGameActionProceeded(gameActionType);

    internal static MenuScreenShopPanel Build(out NavigationScrollRect scroller)
    {
        var offers = new ShopOffers(isInShopMenu: true);
        // A lambda cannot capture an out parameter, so the list is also held in a local for the
        // one below.
        var list = scroller = Ui.ScrollList<NavigationScrollRect>(offers.Build());
        return Ui.Element<MenuScreenShopPanel>(shop =>
        {
            (shop._offers, shop._packsScroller) = (offers, list);
            return Ui.Stack(list.Fill(new Insets(Theme.PageMargin, Theme.PageMargin, Theme.HeaderHeight, 0)), Ui.Header()).Fill();
        });
    }

    private void OnIAPInitialized(IAPInitializedMessage message) => _offers.UpdatePrices();
}
