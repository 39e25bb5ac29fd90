/*
 * Shows the bundle in a dialog that closes on refusal or when a purchase of the ad removal is
 * announced. Initialize fills the offer and subscribes to the game's events, and Cleanup undoes
 * the subscription, as the dispatcher does not belong to the dialog.
 */
namespace Runtime.UI;

/// <summary>Offers the remove-ads bundle after certain levels.</summary>
public sealed class RemoveAdsModal : AwaitableModal<ModalData>
{
    private RemoveAdsBundlePackElement _removeAdsBundlePackElement = null!;
    private Button _noThanksButton = null!;

    public override async Task Initialize(ModalData? modalData)
    {
        await base.Initialize(modalData);
        // False makes the purchase log use the popup placement instead of the shop menu's.
        _removeAdsBundlePackElement.SetUp(false);
        _noThanksButton.Clicked.AddListener(OnClickNoThanksButton);
        GameDirector.EventDispatcher.GameActionProceeded += OnGameActionProceeded;
    }

    public override async Task Cleanup()
    {
        await base.Cleanup();
        // Without this the dispatcher would keep the dialog reachable and call Close on it again
        // at a later purchase.
        GameDirector.EventDispatcher.GameActionProceeded -= OnGameActionProceeded;
    }

    [Template(Constant.MODAL_REMOVE_ADS)]
    internal static SceneObject BuildTemplate() => Ui.Dialog<RemoveAdsModal>("Remove Ads", modal => Ui.Column(
        modal._removeAdsBundlePackElement = RemoveAdsBundlePackElement.BuildShowcase(),
        modal._noThanksButton = Ui.LinkButton("No, thanks")).Gap(Theme.SmallGap));

    private void OnClickNoThanksButton() => Close(true);

    private void OnGameActionProceeded(GameActionType gameActionType)
    {
        if (gameActionType == GameActionType.BuyRemoveAdsPack) Close(true);
    }
}
