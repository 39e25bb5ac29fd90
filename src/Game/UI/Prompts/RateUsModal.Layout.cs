/*
 * Lays out the rating dialog as two columns in one window, a question page and a thank-you page,
 * with a shared close button. BuildTemplate stores panels, buttons and star groups in the fields
 * that the other half of the class wires up and switches. Stars builds both rows, but only the
 * first gets tappable stars.
 */
namespace Runtime.UI;

public sealed partial class RateUsModal
{
    private const int StarCount = 5;
    private const float StarSize = 140;

    [Template(Constant.MODAL_RATE_US)]
    internal static SceneObject BuildTemplate() => Ui.Dialog<RateUsModal>("Rate Us", modal => Ui.Column(
        Ui.Column(
            Ui.Well(
                Ui.Icon("logo").Size(600, 312),
                Ui.Strong("Are you enjoying Huegate?"),
                Stars(out modal._beforeSubmitStarGroups, areButtons: true)),
            Ui.Row(modal._laterButton = Ui.Button("Later", Tone.Cyan), modal._submitButton = Ui.Button("Submit")))
            .Keep(out modal._beforeSubmitPanel),
        Ui.Column(
            Ui.Well(
                Ui.Hero("heart", 312),
                Ui.Strong("Thank you for your support!"),
                Stars(out modal._afterSubmitStarGroups, areButtons: false)).Clipped(),
            modal._okButton = Ui.Button("OK")).Keep(out modal._afterSubmitPanel),
        modal._closeButton = Ui.CloseButton()));

    private static StackLayout Stars(out StarGroup[] groups, bool areButtons)
    {
        var row = Ui.Row().Gap(Theme.SmallGap);
        groups = new StarGroup[StarCount];
        for (var count = 1; count <= StarCount; count++)
        {
            // The lit picture lies over the empty one, so switching it alone changes the star's
            // look.
            var star = Ui.Stack(Ui.Icon("star_empty", StarSize), Ui.Icon("star", StarSize).Keep(out SceneObject lit))
                .Named($"Star {count}");
            var button = areButtons ? Ui.Tappable(star) : null;
            // Counts start at 1 and indexes at 0: groups[2] holds star 3.
            groups[count - 1] = new StarGroup(count, lit, button);
            row.With(button ?? (Component)star);
        }

        return row;
    }
}
