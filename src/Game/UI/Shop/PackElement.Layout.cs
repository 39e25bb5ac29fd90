/*
 * Builds the cards and buy buttons of a pack and, while doing so, captures the labels and elements
 * that SetUp later fills. Both card shapes go through Card, and their contents come from the
 * product's resource list, with coins shown apart from the other entries. A derived class must be
 * able to answer Pack before a card or button is built, because contents and button name are
 * looked up through it.
 */
namespace Runtime.UI;

public abstract partial class PackElement
{
    private const float ContentSize = 112;

    /// <summary>A wide card: the pack's picture and coins, what else it holds, its name and its price.</summary>
    protected StackLayout BundleCard(string name, string picture, Tone tone) => Card(name, picture, 250, tone, Ui.Column(
        Ui.Row(Ui.Icon("coin", 76), CoinAmount(Ui.Title())).Gap(Theme.SmallGap),
        Tray(BuildContents(ContentSize))).Gap(0));

    /// <summary>A lower card, for where several offers share the screen.</summary>
    protected StackLayout LowCard(string name, string picture, Tone tone) =>
        Card(name, picture, 180, tone, TrayWithCoins(ContentSize));

    /// <summary>
    /// Coins come first and only once, since BuildContents leaves them out.
    /// </summary>
    protected StackLayout TrayWithCoins(float size) =>
        Tray([Ui.Stack(Ui.Icon("coins_2", size), CoinAmount(Ui.Text()).At(Align.Bottom, 0, 6)), .. BuildContents(size)]);

    /// <summary>Named after the product, as every pack has one and prices repeat.</summary>
    protected PerfectButton BuyButton(ButtonSize? size = null)
    {
        var button = Ui.Button("", out _priceText, Tone.Green, size ?? ButtonSize.Small).Named(ProductId);
        // SetUp wires the click through this field, so the button has to be built before SetUp
        // runs. A second call would point both this field and the price label at the newer button.
        _buyButton = button;
        return button;
    }

    /// <summary>
    /// Keeps the label for SetUp to write the amount into. A pack that does not call this leaves
    /// the field null, and SetUp skips it.
    /// </summary>
    protected Label CoinAmount(Label label) => _coinResourceText = label.Tinted(Theme.Gold);

    private static StackLayout Tray(Node[] contents) =>
        Ui.ListRow(contents).Aligned(Align.Center).Padded(new Insets(12, 12, 8, 28));

    /// <summary>
    /// The picture's size also scales the space around it: 250 gives a sunburst of 425 in a column
    /// 290 wide.
    /// </summary>
    private StackLayout Card(string name, string picture, float size, Tone tone, StackLayout contents) => Ui.Card(
        tone,
        Ui.Row(Ui.Stack(Ui.Sunburst(size * 1.7f), Ui.Icon(picture, size)).Width(size * 1.16f), contents.Grow())
            .Gap(Theme.SmallGap)
            .Padded(new Insets(12, 18, 12, 18))
            .On(Surfaces.Sunken(Theme.Well), 0.8f)
            .Clipped(),
        Ui.Row(Ui.Heading(name).Aligned(Align.Left).Grow(), BuyButton()).Padded(new Insets(20, 0, 0, 0)));

    /// <summary>
    /// Keeps the order of Contents, on which SetUp relies when it pairs elements with booster
    /// entries.
    /// </summary>
    private Node[] BuildContents(float size) =>
        [.. Contents.Where(entry => entry.resourceType != ResourceType.Coin).Select(entry => BuildContent(entry, size))];

    private Node BuildContent(ResourceData entry, float size)
    {
        var (icon, amount) = (Ui.Icon("heart_unlimited", size), Ui.Text().OneLine().At(Align.Bottom, size * 0.16f, 6));
        var content = Ui.Stack(icon, amount);
        // Play time keeps just its label, as SetUp writes hours into it. What goes to the other
        // branch has to satisfy IsBoosterType, or the pairs in SetUp would not line up.
        if (entry.resourceType == ResourceType.UnlimitedPlayTime) _unlimitedPlayTimeResourceText = amount;
        else _boosterResourceElements.Add(ResourceElement.Attach(content.SceneObject, icon, amount));
        return content;
    }
}
