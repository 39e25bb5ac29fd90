/*
 * Holds one set of offers and keeps it current: SetUpPackContents fills them all,
 * OnGameActionProceeded refreshes those that an event affects, and UpdatePrices rewrites the price
 * texts. The elements are created with the object, so an instance serves one place on screen, and
 * isInShopMenu decides the placement in the logs. The owner builds the layout, sets up the
 * contents, and reports the start and end of a visit.
 */
using static Analytics.Feature_IAP_TRACK;

namespace Runtime.UI;

/// <summary>Everything the shop sells, the same on the menu's page and in the window.</summary>
public sealed partial class ShopOffers(bool isInShopMenu)
{
    private readonly FreeCoinWatchAdsElement _freeCoinWatchAdsElement = FreeCoinWatchAdsElement.Build();
    private readonly RemoveAdsBundlePackElement _removeAdsBundlePackElement = RemoveAdsBundlePackElement.Build();
    private readonly RemoveAdsPackElement _removeAdsPackElement = RemoveAdsPackElement.Build();
    private readonly List<BundlePackElement> _bundlePackElements = BuildBundles();
    private readonly List<CoinPackElement> _coinPackElements = BuildCoinPacks();
    private readonly BattlePassPackElement _battlePassPackElement = BattlePassPackElement.Build();

    /// <summary>
    /// Typed as the base class, so that one loop reaches the SetUp overrides. The free coins and
    /// the battle pass are no PackElement and are set up apart. Each read makes a new list of the
    /// same elements.
    /// </summary>
    private List<PackElement> Packs =>
        [_removeAdsBundlePackElement, _removeAdsPackElement, .. _bundlePackElements, .. _coinPackElements];

    public void SetUpPackContents()
    {
        // The coins are paid without a callback too; null only means that nothing runs afterwards.
        _freeCoinWatchAdsElement.SetUp(isInShopMenu, null);
        Packs.ForEach(pack => pack.SetUp(isInShopMenu));
        _battlePassPackElement.SetUp();
    }

    /// <summary>
    /// Leaves visibility and button wiring as they are.
    /// </summary>
    public void UpdatePrices() => Packs.ForEach(pack => pack.UpdatePriceVisual());

    public void OnGameActionProceeded(GameActionType gameActionType)
    {
        switch (gameActionType)
        {
            // SetUp rereads HasBoughtRemoveAds, so once that is set both offers hide, and their
            // section with them.
            case GameActionType.BuyRemoveAdsPack:
                _removeAdsBundlePackElement.SetUp(isInShopMenu);
                _removeAdsPackElement.SetUp(isInShopMenu);
                break;
            case GameActionType.TriggerBattlePass:
                _battlePassPackElement.SetUp();
                break;
            // The level threshold and the reward come from the segment's script, so both the row's
            // visibility and its amount may change.
            case GameActionType.SwitchUserSegmentedType:
                _freeCoinWatchAdsElement.SetUp(isInShopMenu, null);
                break;
        }
    }

    public void LogVisitStarted() => LogVisit(ACTION_NAME._show, ACTION_TYPE._start, null);

    /// <summary>
    /// The start has to be a Time.Now reading: 12.5 at the start and 20 at the end log a duration
    /// of 7.5.
    /// </summary>
    public void LogVisitEnded(float startTime) => LogVisit(ACTION_NAME._end, ACTION_TYPE._end, $"{Time.Now - startTime}");

    private void LogVisit(ACTION_NAME name, ACTION_TYPE type, string? duration) => Tracker.LogEvent(new Feature_IAP_TRACK
    {
        action_name = name,
        action_type = type,
        placement = isInShopMenu ? PLACEMENT._shop_menu : PLACEMENT._shop_popup,
        duration = duration,
    });
}
