/*
 * Sells the ad removal on a single row, with hiding, pricing and buying left to its base classes.
 */
namespace Runtime.UI;

/// <summary>The removal of advertisements alone.</summary>
public sealed class RemoveAdsPackElement : RemoveAdsOfferElement
{
    protected override SellPackType Pack => SellPackType.RemoveAdsPack;

    /// <summary>
    /// Leaves out the base grant, so no resources are added.
    /// </summary>
    protected override void Grant() => DataManager.Local.SetUpHasBoughtRemoveAds();

    internal static RemoveAdsPackElement Build() => Ui.Element<RemoveAdsPackElement>(pack =>
        ShopOffers.OfferRow(Tone.Pink, "no_ads", Ui.Heading("No Ads"), "No banners or pop-up ads", pack.BuyButton()));
}
