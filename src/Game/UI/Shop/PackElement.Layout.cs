namespace Runtime.UI;

public abstract partial class PackElement
{
    private const float ContentSize = 112;

    /// <summary>A wide card: the pack's picture and coins, what else it holds, its name and its price.</summary>
    protected StackLayout BundleCard(string name, string picture, Tone tone) => Ui.Card(
        tone,
        Ui.Row(
                Ui.Stack(Ui.Sunburst(420), Ui.Icon(picture, 250)).Width(290),
                Ui.Column(
                    Ui.Row(Ui.Icon("coin", 76), CoinAmount(Ui.Title())).Gap(Theme.SmallGap),
                    Ui.ListRow(BuildContents()).Aligned(Align.Center).Gap(20).Padded(new Insets(12, 12, 8, 26))).Gap(0).Grow())
            .Gap(Theme.SmallGap)
            .Padded(new Insets(12, 18, 12, 18))
            .On(Surfaces.Sunken(Theme.Well), 0.8f)
            .Clipped(),
        Ui.Row(Ui.Heading(name).Aligned(Align.Left).Grow(), BuyButton()).Padded(new Insets(20, 0, 0, 0)));

    /// <summary>Named after the product, as every pack has one and prices repeat.</summary>
    protected PerfectButton BuyButton(ButtonSize? size = null)
    {
        var button = Ui.Button("", out _priceText, Tone.Green, size ?? ButtonSize.Small).Named(ProductId);
        _buyButton = button;
        return button;
    }

    protected Label CoinAmount(Label label) => _coinResourceText = label.Tinted(Theme.Gold);

    protected Node[] BuildContents(float size = ContentSize) =>
        [.. Contents.Where(entry => entry.resourceType != ResourceType.Coin).Select(entry => BuildContent(entry, size))];

    private Node BuildContent(ResourceData entry, float size)
    {
        var (icon, amount) = (Ui.Icon("heart_unlimited", size), Ui.Text().OneLine().At(Align.Bottom, size * 0.16f, 6));
        var content = Ui.Stack(icon, amount);
        if (entry.resourceType.IsBoosterType()) _boosterResourceElements.Add(ResourceElement.Attach(content.SceneObject, icon, amount));
        else _unlimitedPlayTimeResourceText = amount;
        return content;
    }
}
