/*
 * Builds a coin-only card for a numbered pack, while the base class fills in amount and price and
 * handles the purchase.
 */
namespace Runtime.UI;

/// <summary>A pack of coins alone.</summary>
public sealed class CoinPackElement : PackElement
{
    private int _coinPackId;

    protected override SellPackType Pack => Constant.GetCoinSellPackType(_coinPackId);

    internal static CoinPackElement Build(int coinPackId) => Ui.Element<CoinPackElement>(pack =>
    {
        // Has to precede BuyButton, which names the button after the product id and so reads this
        // number through Pack.
        pack._coinPackId = coinPackId;
        return Ui.Card(
            Tone.Blue,
            Ui.Stack(Ui.Sunburst(340).At(Align.Top, 0, -120), Ui.Icon($"coins_{coinPackId}", 216).At(Align.Top, 0, -120))
                .With(pack.CoinAmount(Ui.Heading()).At(Align.Bottom, 0, 44))
                .On(Surfaces.Sunken(Theme.Well), 0.8f)
                .Clipped()
                .GrowTall(),
            pack.BuyButton().Grow());
    });
}
