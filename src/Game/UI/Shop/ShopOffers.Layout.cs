/*
 * Arranges the offers in titled sections of one column, and creates the bundle and coin packs from
 * their numbers. Build places elements that the field initialisers have already created, and ties
 * both ad-removal offers to their section so that it hides with them.
 */
namespace Runtime.UI;

public sealed partial class ShopOffers
{
    private const int CoinPackCount = 6;

    /// <summary>A single offer on one line.</summary>
    internal static StackLayout OfferRow(Tone tone, string icon, Label title, string description, Button button) => Ui.ListRow(
        tone,
        Ui.Icon(icon, 140),
        Ui.Column(title.Aligned(Align.Left), Ui.Caption(description).Aligned(Align.Left)).Gap(0).Grow(),
        button);

    /// <summary>The shelves, to be scrolled.</summary>
    internal StackLayout Build()
    {
        var noAds = Section("No Ads", Tone.Red, _removeAdsBundlePackElement, _removeAdsPackElement);
        // Both offers switch the same section, which works because both decide by
        // HasBoughtRemoveAds and so agree.
        _removeAdsBundlePackElement.SetHolder(noAds);
        _removeAdsPackElement.SetHolder(noAds);
        return Ui.Column(
                _battlePassPackElement,
                noAds,
                Section("Bundles", Tone.Purple, Node.Each(_bundlePackElements)),
                Section("Coins", Tone.Orange, _freeCoinWatchAdsElement, Ui.Grid(3, 314, 494, Node.Each(_coinPackElements))))
            .Gap(Theme.LargeGap)
            .Padded(new Insets(0, 0, Theme.Gap, 2 * Theme.LargeGap));
    }

    private static StackLayout Section(string title, Tone tone, params ReadOnlySpan<Node> offers) =>
        Ui.Column(Ui.Ribbon(title, tone).Size(620, 140)).Named(title).Gap(20).With(offers);

    /// <summary>
    /// The number selects both product and picture, so it has to be one that GetBundleSellPackType
    /// knows.
    /// </summary>
    private static List<BundlePackElement> BuildBundles() =>
    [
        BundlePackElement.Build(1, "Beginner Bundle", Tone.Teal),
        BundlePackElement.Build(2, "Great Bundle", Tone.Blue),
        BundlePackElement.Build(3, "Epic Bundle", Tone.Purple),
    ];

    /// <summary>
    /// Range takes a start and a count, so 1 and 6 give packs 1 to 6. The number selects product
    /// and icon.
    /// </summary>
    private static List<CoinPackElement> BuildCoinPacks() =>
        [.. Enumerable.Range(1, CoinPackCount).Select(CoinPackElement.Build)];
}
