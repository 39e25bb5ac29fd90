/*
 * Lays out a page with no behaviour of its own: a header over a trophy, a podium and a padlocked
 * notice.
 */
namespace Runtime.UI;

/// <summary>The page of the leaderboard, which is still locked.</summary>
public sealed class MenuScreenLeaderboardPanel : MenuScreenPanel
{
    internal static MenuScreenLeaderboardPanel Build() => Ui.Element<MenuScreenLeaderboardPanel>(panel =>
    {
        // The steps stand in the order 2, 1, 3, so the tallest, at 330, is in the middle; bottom
        // alignment puts the 250 and 200 steps on the same floor.
        var podium = Ui.Column(
            Ui.Ribbon("Leaderboard"),
            Ui.Spacer(Theme.LargeGap),
            Ui.Hero("trophy", 400),
            Ui.Row(Step(2, Tone.Cyan, 250), Step(1, Tone.Gold, 330), Step(3, Tone.Orange, 200)).Gap(0).Aligned(Align.Bottom),
            Ui.Row(Ui.Icon("padlock", 100), Ui.Heading("Coming Soon")));
        panel.Add(out PageArrival arrival);
        arrival.Centrepiece = podium.Rect;
        return Ui.Stack(Ui.Header(), podium.At(Align.Center, 0, -80)).Fill();
    });

    private static StackLayout Step(int rank, Tone tone, float height) =>
        Ui.Card(tone, Ui.Icon($"medal_{rank}", 130)).Aligned(Align.Top).Size(270, height);
}
