/*
 * Lays out the season window as a stack in which the list comes first, then the banner, the
 * progress strip and the tooltip, so that each later layer lies over the earlier ones. Building
 * only creates the nodes and stores them in the modal's fields; InitPanel, Refresh and the click
 * handlers in the other half of the class rely on those fields being set.
 */
namespace Runtime.UI;

public sealed partial class BattlePassModal
{
    private const float StripHeight = 176;
    /// <summary>
    /// The list begins 162 units past the banner's height, 14 less than the strip is tall, so a
    /// change to StripHeight moves both together.
    /// </summary>
    private const float ListTop = EventViews.BannerHeight + StripHeight - 14;

    [Template(Constant.MODAL_BATTLEPASS)]
    internal static SceneObject BuildTemplate() => EventViews.Page<BattlePassModal>(modal => Ui.Stack(
        modal.BuildList().Fill(new Insets(0, 0, ListTop, 0)),
        EventViews.Banner(
            "pass_banner",
            "Battle Pass",
            Tone.Gold,
            Ui.Icon("pass", 270).At(Align.Center, 0, -44).Bobbing(6),
            Ui.Countdown(out modal.durationText).At(Align.Bottom, 0, 62),
            modal.infoButton = EventViews.InfoButton(),
            modal.closeButton = Ui.PageCloseButton<PerfectButton>()),
        modal.BuildStrip().Dock(Align.Top, StripHeight, 8 - EventViews.BannerHeight),
        modal.tooltip = BattlePassTooltip.Build()).Keep(out modal.page));

    /// <summary>
    /// Only the chest and the titles exist at first; InitPanel puts the stages between them and
    /// moves the titles to the end.
    /// </summary>
    private ScrollView BuildList()
    {
        var titles = Ui.Row(Ui.Ribbon("Free", Tone.Blue).Width(490), Ui.Ribbon("Deluxe", Tone.Gold).Width(490))
            .Gap(60).Height(230);
        itemRewardTitleContentTransform = titles.Transform;
        bonusChest = BattlePassBonusChestUIFrame.Build();
        return itemScrollView = Ui.ScrollList<ScrollView>(Ui.Column(bonusChest, titles).Gap(0));
    }

    /// <summary>
    /// The button and the tag are both built, and Refresh shows one of them by whether deluxe is
    /// owned.
    /// </summary>
    private StackLayout BuildStrip() => Ui.Row(
            Ui.Stack(
                Ui.ProgressBar(out currentStageProgressFill, height: 72).Fill(new Insets(50, 60, 19, 19))
                    .With(currentStageProgressText = Ui.Caption().Fill(new Insets(60, 60, 4, 10))),
                Ui.Icon("pass_key", 130).At(Align.Left, 50),
                Ui.Tile(Tone.Purple, 110, currentStageText = Ui.Heading()).At(Align.Right, -55)).Height(110).Grow(),
            (buyActiveButton = Ui.Button<PerfectButton>("Activate", Tone.Gold, ButtonSize.Small with { Width = 340 }, "crown"))
                .Keep(out deluxePassButtonGO).Pulsing(0.025f),
            Ui.Tag(Tone.Gold, Ui.Icon("crown", 72), Ui.Text("Deluxe")).Size(340, 96).Keep(out deluxePassActivatedGO))
        .Named("Progress").Padded(Theme.PageMargin, 0).On(Surfaces.Bar(Tone.Blue)).Solid();
}
