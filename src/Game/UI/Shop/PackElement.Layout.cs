namespace Runtime.UI;

public abstract partial class PackElement
{
    private const float ContentSize = 130;

    /// <summary>A wide card: the pack's picture and coins, what else it holds, its name and its price.</summary>
    protected StackLayout BundleCard(string name, string picture, Tone tone) => Ui.Card(
        tone,
        Ui.Row(
            Ui.Stack(Ui.Sunburst(380), Ui.Icon(picture, 230), CoinAmount().At(Align.Bottom, 0, 22)).Width(270),
            Ui.Row(BuildContents()).Gap(Theme.SmallGap).Grow()).Gap(0).Padded(16, 8).On(Surfaces.Sunken(Theme.Well), 0.8f).Clipped(),
        Ui.Row(Ui.Heading(name).Aligned(Align.Left).Grow(), BuyButton()).Padded(new Insets(20, 0, 0, 0)));

    /// <summary>Named after the product, as every pack has one and prices repeat.</summary>
    protected PerfectButton BuyButton(ButtonSize? size = null)
    {
        var button = Ui.Button("", out _priceText, Tone.Green, size ?? ButtonSize.Small).Named(ProductId);
        _buyButton = button;
        return button;
    }

    protected Label CoinAmount() => _coinResourceText = Ui.Heading().Tinted(Theme.Gold);

    protected Node[] BuildContents() => [.. Contents.Where(entry => entry.resourceType != ResourceType.Coin).Select(BuildContent)];

    private Node BuildContent(ResourceData entry)
    {
        var (icon, amount) = (Ui.Icon("heart_unlimited", ContentSize), Ui.Text().OneLine().At(Align.Bottom));
        var content = Ui.Stack(icon, amount);
        if (entry.resourceType.IsBoosterType()) _boosterResourceElements.Add(ResourceElement.Attach(content.SceneObject, icon, amount));
        else _unlimitedPlayTimeResourceText = amount;
        return content;
    }
}
