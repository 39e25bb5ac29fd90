/*
 * Builds the node tree of one booster slot and fills the private fields that the rest of the class
 * works on. The unlocked and the locked tile are stacked inside one button, so a single tap
 * handler serves both looks; which of them shows is settled later, when Init runs.
 */
namespace Runtime.UI;

public sealed partial class GameScreenBoosterButton
{
    internal const float Side = 180;
    internal const float IconSide = 128;

    internal static GameScreenBoosterButton Build(BoosterType type)
    {
        var info = BoosterInfo.Of(type);
        var self = Ui.Create<GameScreenBoosterButton>($"{info.Name} Slot").Size(Side);
        self._boosterType = type;
        self._uninteractableCanvasGroupAlphaValue = 0.8f;

        var unlocked = Ui.Tile(Tone.Gold, Side, Ui.Icon(info.Icon, IconSide)).Keep(out self._unlockedHolder).With(
            Ui.Badge("", out self._amountText).At(Align.BottomRight, -10, 16).Keep(out self._amountPanelObject),
            LevelLayouts.PlusBadge().At(Align.BottomRight, -10, 16).Keep(out self._buyPanelObject));
        var locked = Ui.Tile(Tone.Night, Side, Ui.Icon("padlock", 92).At(Align.Center, 0, 10)).Keep(out self._lockedHolder).With(
            Ui.Tag(Tone.Grey, self._unlockedLevelText = Ui.Caption()).At(Align.Bottom, 0, 12));
        self._useBoosterButton = Ui.Tappable(Ui.Stack(unlocked, locked)).Named(info.Name);
        // The outer group is dimmed by SetInteractability and the inner one is hidden by the scale
        // animations, so neither overwrites the other's alpha.
        return self.Add(out self._holderCanvasGroup).With(Ui.Stack(self._useBoosterButton).Add(out self._visualHolder));
    }
}
