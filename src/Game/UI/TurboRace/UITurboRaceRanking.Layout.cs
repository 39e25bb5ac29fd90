/*
 * Builds one racer's row and hands its labels, medal, chest and group to the private fields; medal
 * and chest go into each row, and SetData decides later whether they show.
 */
namespace Runtime.UI;

public sealed partial class UITurboRaceRanking
{
    internal static UITurboRaceRanking Build(Tone tone)
    {
        var row = Ui.Create<UITurboRaceRanking>("Racer").Dock(Align.Top, 158, margin: Theme.PageMargin);
        return row.Add(out row._group).With(Ui.ListRow(
            tone,
            Ui.Tile(Tone.Night, 100, row.txtRank = Ui.Heading())
                .With(Ui.Icon("medal_1", 150).At(Align.Center, 0, 8).Keep(out row.top1)),
            row.txtName = Ui.Text().OneLine().Aligned(Align.Left).Grow(),
            row.chestButton = Ui.Tappable<PerfectButton>(Ui.Icon("chest_7", 124).Named("Chest").Rocking()),
            Ui.Pill("flag", out row.txtPoint, 230)));
    }
}
