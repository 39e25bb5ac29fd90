namespace Runtime.Sdks;

public sealed partial class AdsManager
{
    private const int AdsBreakOrder = 400;

    internal static SceneObject BuildTemplate()
    {
        var canvas = Canvas.Create(nameof(AdsManager), AdsBreakOrder).Add(out AdsManager manager);
        var notice = Ui.Column(Ui.Icon("video", 260), Ui.Title("Ad Break"), Ui.Text("Back in a moment!")).At(Align.Center);
        return canvas.With(Ui.Stack(Ui.Shade(Theme.Dim).Fill().Solid(), notice).Named("AdsBreak").Fill().Add(out manager._adsBreak)).SceneObject;
    }
}
