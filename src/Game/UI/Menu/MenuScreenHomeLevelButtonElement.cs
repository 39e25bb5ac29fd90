/*
 * Shows one station of the level path in one of four looks. Build stacks all four and keeps their
 * objects and labels; SetUp then activates the one that fits the station's index: 0 is the passed
 * level, 1 the current one, and anything higher a level to come. Only the current station tells
 * hard levels from normal ones.
 */
namespace Runtime.UI;

/// <summary>One station of the level path.</summary>
public sealed class MenuScreenHomeLevelButtonElement : UiComponent
{
    private SceneObject _passedLevelVisualObject = null!;
    private SceneObject _normalLevelVisualObject = null!;
    private SceneObject _hardLevelVisualObject = null!;
    private SceneObject _nextLevelVisualObject = null!;
    private Label _normalLevelText = null!;
    private Label _hardLevelText = null!;
    private Label _nextLevelText = null!;

    public void SetUp(int elementIndex, LevelDifficultyType currentLevelDifficultyType, int currentLevelIndex)
    {
        // Every difficulty other than Normal gets the hard look.
        var isHard = currentLevelDifficultyType != LevelDifficultyType.Normal;
        _passedLevelVisualObject.SetActive(elementIndex == 0);
        _normalLevelVisualObject.SetActive(elementIndex == 1 && !isHard);
        _hardLevelVisualObject.SetActive(elementIndex == 1 && isHard);
        _nextLevelVisualObject.SetActive(elementIndex > 1);
        // Index 1 stands for the current level: with level 12, index 1 shows 12 and index 3 shows
        // 14. All three labels get the number, as only the active look is seen. The cast to long
        // keeps a very large level from overflowing in the sum.
        _normalLevelText.Text = _hardLevelText.Text = _nextLevelText.Text = $"{(long)currentLevelIndex + elementIndex - 1}";
    }

    internal static MenuScreenHomeLevelButtonElement Build() => Ui.Element<MenuScreenHomeLevelButtonElement>(station => Ui.Stack(
        Ui.Tile(Tone.Gold, 130, Ui.Icon("tick", 80)).Keep(out station._passedLevelVisualObject),
        Current(Tone.Green, out station._normalLevelText).Keep(out station._normalLevelVisualObject),
        // The flame over the rays rocks in step with them too.
        Current(Tone.Red, out station._hardLevelText)
            .With(Ui.Icon("flame", 110).At(Align.TopRight, -14, -10).Rocking(seconds: Ui.SunburstRaySeconds))
            .Keep(out station._hardLevelVisualObject),
        Ui.Tile(Tone.Blue, 164, station._nextLevelText = Ui.Heading()).Keep(out station._nextLevelVisualObject)));

    /// <summary>
    /// Makes the shared look of both current-level variants. The layers go from back to front,
    /// rays, halo, then tile, so the number stays on top, and the label is handed out for SetUp to
    /// write.
    /// </summary>
    private static Box Current(Tone tone, out Label number) => Ui.Stack(
        Ui.Sunburst(620, Color.White),
        // In step with the rays beneath: together they come back to the same picture, which is then kept, not drawn again.
        Ui.Picture(Surfaces.Rounded).Set(halo => halo.BorderScale = 2).Tinted(Color.White, 0.6f).Fill(-18).Pulsing(seconds: Ui.SunburstRaySeconds),
        Ui.Tile(tone, 240, number = Ui.Number()));
}
