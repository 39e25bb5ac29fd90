/*
 * Builds the three pills of the lives panel and fills the private fields that SetUp later switches
 * and writes to. The pills share one stack and one width, so changing the look only means showing
 * a different one. Until SetUp runs, the full pill is the one left visible.
 */
namespace Runtime.UI;

public sealed partial class LivesResourceElement
{
    private const float PillWidth = 330;

    internal static LivesResourceElement Build() => Ui.Element<LivesResourceElement>(panel =>
    {
        var unlimited = Ui.Pill("heart_unlimited", out var unlimitedTime, PillWidth);
        var full = Ui.Pill(Heart(out panel._fullLivesText), out var fullText, PillWidth);
        // This whole pill becomes the refill button, so a tap anywhere on it counts, and hiding
        // the button's object hides the pill.
        var refilling = Ui.Pill(Heart(out panel._currentLivesText), out var nextLifeTime, PillWidth)
            .With(LevelLayouts.PlusBadge().At(Align.Right, -8));
        fullText.Text = "Full";
        panel._unlimitedRemainTimeRemainElement = TimeRemainElement.On(unlimitedTime);
        panel._restoreNextLivesTimeRemainElement = TimeRemainElement.On(nextLifeTime.Fill(new Insets(104, 48, 14, 14)));
        panel._refillLivesButton = Ui.Tappable(refilling).Named("More Lives");
        return Ui.Stack(
            unlimited.Keep(out panel._unlimitedLivesStatusPanelObject).Hidden(),
            full.Keep(out panel._fullLivesStatusPanelObject),
            panel._refillLivesButton.Keep(out panel._notFullLivesStatusPanelObject).Hidden());
    });

    private static Image Heart(out Label lives) =>
        Ui.Icon("heart", 108).With(lives = Ui.Text().OneLine().Fill(new Insets(0, 0, 0, 12)));
}
