/*
 * Builds the bar from two identical striped halves, each as wide as the screen, so that one covers
 * the space the other leaves while scrolling.
 */
namespace Runtime.UI;

public sealed partial class GameScreenWarningBar
{
    private const float BarHeight = 70;

    internal static GameScreenWarningBar Build()
    {
        var bar = Ui.Create<GameScreenWarningBar>().Size(Screen.Width, BarHeight);
        bar._scrollingSpeed = 260f;
        return bar.With(Half().Keep(out bar._warningImage), Half().Keep(out bar._sideWarningImage));

        static Image Half() => Ui.Picture(Sprite.Load("warning_stripes")).Size(Screen.Width, BarHeight);
    }
}
