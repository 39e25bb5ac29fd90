/*
 * Builds the out-of-lives dialog: a message and the close button that Initialize wires to close
 * it.
 */
namespace Runtime.UI;

public sealed partial class WarningWarningOutOfLivesModal
{
    internal static SceneObject BuildTemplate() => Ui.Dialog<WarningWarningOutOfLivesModal>("Out of Lives", modal => Ui.Column(
        Ui.Well(Ui.Hero("heart_broken"), Ui.Body("A new life is on its way.")).Clipped(),
        modal._closeButton = Ui.CloseButton()));
}
