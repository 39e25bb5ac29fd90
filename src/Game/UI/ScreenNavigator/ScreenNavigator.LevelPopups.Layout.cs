/*
 * Builds the booster tutorial panel and the hard-level warning, both hidden, and fills the fields
 * through which the level popups drive them. Those popups show a panel by activating its object
 * and play the warning's clips by the trigger names registered here.
 */
namespace Runtime.UI;

public sealed partial class ScreenNavigator
{
    /// <summary>The panels that stand between the in-level screen and the windows.</summary>
    private SceneObject BuildLevelOverlays(GameScreen gameScreen)
    {
        // Kept for the check at level start, which goes through these buttons in search of a newly
        // unlocked booster.
        _boosterButtons = gameScreen.BoosterButtons;
        return Ui.Stack(BuildBoosterTutorialPanel(), BuildHardLevelWarning()).Named("Level Overlays").Fill().SceneObject;
    }

    private Image BuildBoosterTutorialPanel()
    {
        // The tile takes the real button's size because ShowBoosterTutorialPanel lays it exactly
        // over that button.
        const float side = GameScreenBoosterButton.Side;
        _boosterTutorialIconImage = Ui.Icon(null, GameScreenBoosterButton.IconSide);
        _useBoosterTutorialButton = Ui.TileButton(Tone.Gold, side, side, _boosterTutorialIconImage).Named("Try Booster").With(
            Ui.Icon("hand", 190).Rotated(180).At(Align.Top, -22, 120).Bobbing(18),
            Ui.Heading("Tap to try it!").Size(460, 90).At(Align.Top, 0, 290));
        return Ui.Shade(Theme.Dim).Named("Booster Tutorial").Solid().Fill().With(_useBoosterTutorialButton)
            .Keep(out _boosterTutorialPanelObject)
            .Hidden();
    }

    private Image BuildHardLevelWarning()
    {
        var title = Ui.Row(Ui.Icon("flame", 150).Rocking(8), Ui.Number("HARD LEVEL"), Ui.Icon("flame", 150).Rocking(8)).Fill();
        var band = Ui.Column(
            GameScreenWarningBar.Build(),
            Ui.Create<Box>("Band").Height(260).On(Surfaces.Bar(Tone.Red)).With(title),
            GameScreenWarningBar.Build().Rotated(180)).Gap(0).Dock(Align.Center, 400);
        var panel = Ui.Shade(Theme.Dim).Named("Hard Level Warning").Fill().With(band).Add(out UiGroup group);
        panel.Add(out _hardLevelWarningPanelAnimator);
        // The pop is joined to the fade, so appearing takes 0.45 s, well within the 1.3 s stay.
        // The fade out shares its duration with the wait that precedes hiding the panel.
        _hardLevelWarningPanelAnimator
            .Add(HardLevelWarningAppearTrigger, () =>
                Tween.Sequence().Append(group.FadeFromNothing(0.2f)).Join(title.Transform.PopFromNothing(0.45f)))
            .Add(HardLevelWarningDisappearTrigger, () => group.TweenFade(0f, HardLevelWarningDisappearDuration));
        return panel.Hidden();
    }
}
