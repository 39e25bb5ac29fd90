/*
 * Builds the welcome-back stage and keeps the description's transform, so that the window can
 * scale picture and text in as one.
 */
namespace Runtime.UI;

public sealed partial class RewardModal
{
    [Template(Constant.MODAL_WELCOME_BACK)]
    internal static SceneObject BuildTemplate() => Ui.Overlay<RewardModal>(modal =>
    {
        var description = Ui.Column(Ui.Hero("gift", 400), Ui.Text("We missed you! Here is a little gift.")).Width(900);
        modal.txtDescription = description.Transform;
        return modal.BuildStage("Welcome Back!", rowsY: -220, description.At(Align.Center, 0, 230));
    }).StayingOpen();
}
