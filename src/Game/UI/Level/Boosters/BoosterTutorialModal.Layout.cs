/*
 * Builds the three "New Booster!" windows from one layout, each with its own BoosterInfo. Build
 * gives the modal its button, the animated picture and the values for moving that picture to the
 * booster's button. All but the picture sits in one group, so the rest can be faded without it.
 */
namespace Runtime.UI;

public sealed partial class BoosterTutorialModal
{
    private const float PictureSide = 440;
    /// <summary>
    /// Glow, sunburst and picture share this height and so stay centred on each other; the sparkles
    /// are offset from it, at 330 and 0.
    /// </summary>
    private const float PictureY = 130;

    [Template(Constant.MODAL_BOOSTER_FREEZER_TUTORIAL)]
    internal static SceneObject BuildFreezerTemplate() => Build(BoosterInfo.Freezer);

    [Template(Constant.MODAL_BOOSTER_HAMMER_TUTORIAL)]
    internal static SceneObject BuildHammerTemplate() => Build(BoosterInfo.Hammer);

    [Template(Constant.MODAL_BOOSTER_MAGNET_TUTORIAL)]
    internal static SceneObject BuildMagnetTemplate() => Build(BoosterInfo.Magnet);

    private static SceneObject Build(BoosterInfo booster) => Ui.Overlay<BoosterTutorialModal>(modal =>
    {
        var picture = BoosterTutorialAnimatorContainer.Build(Ui.Icon(booster.Icon, PictureSide)).At(Align.Center, 0, PictureY);
        modal._boosterTutorialAnimatorContainer = picture;
        modal._transitionedObject = picture.Transform;
        // The scale that shrinks the picture to the icon on the game screen's button: an icon side
        // of 110 against 440 would give 0.25.
        modal._boosterPlayAnimationScale = GameScreenBoosterButton.IconSide / PictureSide;
        // The picture is a sibling of the group, not a child, because a group's alpha would apply
        // to its children too.
        return Ui.Stack(
            Ui.Stack(
                LevelLayouts.Curtain(),
                Ui.Icon("glow", 1000).Tinted(Theme.Gold, 0.6f).At(Align.Center, 0, PictureY),
                Ui.Sunburst(900).At(Align.Center, 0, PictureY),
                Ui.Sparkle(90).At(Align.Center, -300, PictureY + 200),
                Ui.Sparkle().At(Align.Center, 310, PictureY - 130),
                Ui.Ribbon("New Booster!").At(Align.Center, 0, 600),
                Ui.Column(
                    Ui.Number(booster.Name),
                    Ui.Text(booster.Description),
                    Ui.Spacer(Theme.Gap),
                    modal._getItButton = Ui.Button("Get it!", size: ButtonSize.Large)).Width(760).At(Align.Center, 0, -450))
                .Fill()
                .Add(out modal._disabledOnTransitionedTwinkleCanvasGroup),
            picture);
    }).StayingOpen();
}
