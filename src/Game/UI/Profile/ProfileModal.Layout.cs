/*
 * Builds the profile window: the avatar with name and starting month, then a well of achievement
 * rows.
 */
namespace Runtime.UI;

public sealed partial class ProfileModal
{
    [Template(Constant.MODAL_PROFILE)]
    internal static SceneObject BuildTemplate() => Ui.Dialog<ProfileModal>("Profile", modal =>
    {
        // This one row is both shown in the well below and the first entry of the list that
        // ProfileModal obtains its rows from.
        modal.achievementList = [UIAchievement.Build()];
        var pencil = Ui.Tile(Tone.Green, 96, Ui.Icon("pencil", 66)).At(Align.BottomRight, -34, 36);
        // The avatar is added to the tappable's own object, which is why ProfileModal can find the
        // button on it.
        modal.avatar = UIAvatar.Build(270, pictures => Ui.Tappable(pictures.With(pencil)).Named("Edit"));
        return Ui.Column(
            Ui.Inset(Ui.Row(
                modal.avatar,
                Ui.Column(
                    modal.txtName = Ui.Title().Aligned(Align.Left),
                    Ui.Row(Ui.Caption("Playing since"), modal.txtStartPlay = Ui.Caption().Tinted(Theme.Gold))
                        .Gap(Theme.SmallGap)
                        .Aligned(Align.Left)).Gap(Theme.SmallGap).Grow())),
            Ui.Well(Ui.Strong("Achievements"), modal.achievementList[0]).Gap(20),
            modal.btnClose = Ui.CloseButton());
    });
}
