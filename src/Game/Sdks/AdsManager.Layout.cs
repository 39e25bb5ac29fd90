/*
 * Builds the advertisement manager's canvas with the full-screen break notice. Its group goes into
 * _adsBreak, which OnCreate hides at once and the fades use afterwards.
 */
namespace Runtime.Sdks;

public sealed partial class AdsManager
{
    private const int AdsBreakOrder = 400;

    internal static SceneObject BuildTemplate()
    {
        var canvas = Canvas.Create(nameof(AdsManager), AdsBreakOrder).Add(out AdsManager manager);
        var notice = Ui.Panel(Ui.Column(Ui.Icon("video", 260), Ui.Title("Ad Break"), Ui.Text("Back in a moment!"))).Width(680);
        var cover = Ui.Stack(Ui.Shade(Theme.Dim).Fill().Solid(), notice).Named("AdsBreak").Fill();
        return canvas.With(cover.Add(out manager._adsBreak)).SceneObject;
    }
}
