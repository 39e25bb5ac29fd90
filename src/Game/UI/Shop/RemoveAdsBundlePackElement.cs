/*
 * Sells the ad removal together with a pack's resources, either as a shop card or as the content
 * of a dialog. The base class hides the offer once the removal has been bought.
 */
namespace Runtime.UI;

/// <summary>The removal of advertisements, with coins and boosters.</summary>
public sealed class RemoveAdsBundlePackElement : RemoveAdsOfferElement
{
    protected override SellPackType Pack => SellPackType.RemoveAdsBundle;

    protected override void Grant()
    {
        // Adds the pack's resources alone, so the removal of advertisements needs its own call
        // afterwards.
        base.Grant();
        DataManager.Local.SetUpHasBoughtRemoveAds();
    }

    internal static RemoveAdsBundlePackElement Build() =>
        Ui.Element<RemoveAdsBundlePackElement>(pack => pack.BundleCard("No Ads Bundle", "no_ads_bundle", Tone.Red));

    /// <summary>The same offer as the whole content of a dialog.</summary>
    internal static RemoveAdsBundlePackElement BuildShowcase() => Ui.Element<RemoveAdsBundlePackElement>(pack => Ui.Column(
        Ui.Well(
            Ui.Hero("no_ads", 320),
            Ui.Body("Play without banners or pop-up ads, and take these with you!"),
            pack.TrayWithCoins(150)).Clipped(),
        pack.BuyButton(ButtonSize.Medium).Width(520).Pulsing(0.02f)));
}
