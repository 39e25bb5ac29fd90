/*
 * Builds the race page from three overlapping parts: the ranking, the banner with its strip on
 * top, and the result bar at the bottom. The running and finished versions are both built here,
 * and SetGroup and Refresh choose what is visible.
 */
namespace Runtime.UI;

public sealed partial class TurboRaceModal
{
    private const float StripHeight = 136;
    private const float ResultHeight = 250;

    [Template(Constant.MODAL_TURBO_RACE)]
    internal static SceneObject BuildTemplate() => EventViews.Page<TurboRaceModal>(modal => Ui.Stack(
        modal.BuildRanking().Fill().Keep(out modal.mid),
        modal.BuildTop().Dock(Align.Top, EventViews.BannerHeight + StripHeight - 8).Keep(out modal.top),
        modal.BuildResult().Dock(Align.Bottom, ResultHeight).Keep(out modal.bottom)));

    private ScrollView BuildRanking()
    {
        // One rival row is built up front; SetupRanking takes its rows from this list through
        // Obtain. The player's row stays outside the list.
        ranking.Add(UITurboRaceRanking.Build(Tone.Blue));
        playerRanking = UITurboRaceRanking.Build(Tone.Green).Named("Player");
        // The height starts at 0 because it depends on the number of racers, which SetupRanking
        // knows.
        var content = Ui.Stack(ranking[0], playerRanking).Named("Content").Dock(Align.Top, 0);
        rankingRect = Ui.Create<ScrollView>("Ranking").With(content);
        rankingRect.Content = content.Rect;
        return rankingRect;
    }

    private Box BuildTop() => Ui.Stack(
        EventViews.Banner("race_banner", "Turbo Race", Tone.Red),
        Ui.Picture(Surfaces.Bar(Tone.Blue)).Dock(Align.Bottom, StripHeight),
        Ui.Stack(
            Ui.Row(Ui.Text("Finish first to win the chest!").OneLine().Aligned(Align.Left).Grow(), Ui.Countdown(out txtTime))
                .Dock(Align.Bottom, StripHeight, margin: Theme.PageMargin),
            btnInfo = EventViews.InfoButton(),
            btnClose = Ui.PageCloseButton<PerfectButton>()).Keep(out runningGroup),
        Ui.Stack(Ui.Heading("The race is over!").Dock(Align.Bottom, StripHeight)).Keep(out endGroup));

    private StackLayout BuildResult() => Ui.Row(
            Ui.Column(Ui.Caption("Your place"), txtRank = Ui.Number()).Gap(0).Width(240),
            Ui.Hero("chest_7", 170).Keep(out chestEnd),
            Ui.Spacer(),
            btnClaim = Ui.Button<PerfectButton>("Claim").Pulsing(),
            btnContinue = Ui.Button<PerfectButton>("Continue"))
        .Named("Result").Padded(Theme.PageMargin, 0).On(Surfaces.Bar(Tone.Blue)).Solid();
}
