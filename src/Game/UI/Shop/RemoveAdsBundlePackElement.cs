namespace Runtime.UI;

/// <summary>The removal of advertisements, with coins and boosters.</summary>
public sealed class RemoveAdsBundlePackElement : RemoveAdsOfferElement
{
    protected override SellPackType Pack => SellPackType.RemoveAdsBundle;

    protected override void Grant()
    {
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
            Ui.ListRow(Ui.Stack(Ui.Icon("coins_2", 150), pack.CoinAmount(Ui.Text()).At(Align.Bottom, 0, 6)))
                .With(pack.BuildContents(150))
                .Aligned(Align.Center)
                .Padded(new Insets(12, 12, 16, 34))).Clipped(),
        pack.BuyButton(ButtonSize.Medium).Width(520).Pulsing(0.02f)));
}
