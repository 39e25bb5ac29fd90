/*
 * Builds the home tile and hands its button, timer, lock, icon and rank badge to the fields that
 * Refresh and OnStart use.
 */
namespace Runtime.UI;

public sealed partial class TurboRaceButton
{
    internal static TurboRaceButton Build() => Ui.Element<TurboRaceButton>(race => EventViews.HomeTile(
        out race.button,
        Tone.Cyan,
        Ui.Stack(race.Icon = Ui.Icon("flag", 104).At(Align.Top, 34, -52), Ui.Icon("race_kart", 164).At(Align.Top, 0, -100)),
        out race.txtTime,
        out race.lockObj,
        Ui.Badge("", out race.txtRank).At(Align.TopLeft, 22, -14).Keep(out race.rank)));
}
