/*
 * Hosts the shop's offers in a window and reports how long the visit lasted. Initialize fills the
 * offers, subscribes them to game events and logs the start, and Cleanup unsubscribes them and
 * logs the end. The two belong together, as Cleanup measures from the time that Initialize stored.
 */
namespace Runtime.UI;

/// <summary>The shop as a window, for when coins run short away from the menu.</summary>
public sealed class ShopModal : Modal<ModalData>
{
    private ShopOffers _offers = null!;
    private Button _closeButton = null!;
    private float _startActiveTime;

    public override async Task Initialize(ModalData? modalData)
    {
        await base.Initialize(modalData);
        _offers.SetUpPackContents();
        _closeButton.Clicked.AddListener(OnClickCloseButton);
        _startActiveTime = Time.Now;
        GameDirector.EventDispatcher.GameActionProceeded += _offers.OnGameActionProceeded;
        _offers.LogVisitStarted();
    }

    public override async Task Cleanup()
    {
        await base.Cleanup();
        // Has to name the same method of the same _offers as the subscription, or the dispatcher
        // would go on updating a closed window's offers.
        GameDirector.EventDispatcher.GameActionProceeded -= _offers.OnGameActionProceeded;
        _offers.LogVisitEnded(_startActiveTime);
    }

    [Template(Constant.MODAL_SHOP)]
    internal static SceneObject BuildTemplate() => Ui.Page<ShopModal>("Shop", shop => Ui.Column(
        Ui.ScrollList<ScrollView>((shop._offers = new ShopOffers(isInShopMenu: false)).Build()),
        shop._closeButton = Ui.PageCloseButton()));

    private void OnClickCloseButton() => Close(true);
}
