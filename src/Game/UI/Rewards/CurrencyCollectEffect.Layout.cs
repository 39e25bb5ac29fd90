namespace Runtime.UI;

public sealed partial class CurrencyCollectEffect
{
    private const int CoinCount = 12;

    /// <summary>The coins burst from the centre of the parent, unless the effect is pinned elsewhere.</summary>
    internal static CurrencyCollectEffect Build()
    {
        var effect = Ui.Create<CurrencyCollectEffect>().Size(1).At(Align.Center);
        effect._currencyImages = [.. Enumerable.Range(0, CoinCount).Select(_ => Ui.Icon("coin", 96).Hidden())];
        return effect.With(Node.Each(effect._currencyImages));
    }
}
