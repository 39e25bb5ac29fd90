/*
 * Holds the level through PausingModal while it offers to remove an obstacle for a video. The
 * reward callback performs the removal supplied in the modal data, while the close button uses the
 * handler inherited from the base.
 */
namespace Runtime.UI;

/// <summary>Offers to take an obstacle off the board for a video.</summary>
public sealed partial class AdsMachanicModal : PausingModal<AdsMachanicModalData>
{
    private const string Placement = "ads_mechanic";

    private Button _useBoosterByWatchAdsButton = null!;
    private Button _closeButton = null!;

    public override async Task Initialize(AdsMachanicModalData? modalData)
    {
        await base.Initialize(modalData);
        _useBoosterByWatchAdsButton.Clicked.AddListener(OnClickUseBoosterByWatchAdsButton);
        _closeButton.Clicked.AddListener(OnClickCloseButton);
    }

    private void OnClickUseBoosterByWatchAdsButton() => LevelAds.ShowRewardVideo(this, Placement, () =>
    {
        // The removal runs before Close, while this window still holds the level.
        ownerModalData?.OnWatchAds?.Invoke();
        DataManager.Local.OnGetEloPenalty(EloPenaltyType.AdsMechanic);
        Close(false);
    });
}
