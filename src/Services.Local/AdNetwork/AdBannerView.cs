/*
 * Draws the advertisement strip on a canvas of its own that is kept across scenes. Create builds
 * the tree, attaches the click handler and starts with the strip hidden. The owner then calls
 * Present with an advertisement to show it or null to hide it, and Destroy at the end; both do
 * nothing once the scene object is gone.
 */
using Huegate.Kit;

namespace Huegate.Services;

/// <summary>The network's banner: a strip as tall as the screens' banner spacer, which catches clicks only on itself.</summary>
internal sealed class AdBannerView : Component
{
    private const int SortingOrder = 40;

    private Label _network = null!;
    private SceneObject _strip = null!;

    public static AdBannerView Create(Action onClick)
    {
        var view = SceneObject.Build(Build).GetComponent<AdBannerView>()!;
        view.SceneObject.KeepAcrossScenes();
        view._strip.GetComponent<Button>()!.Clicked.AddListener(onClick);
        view.Present(null);
        return view;
    }

    /// <summary>Shows this advertisement, or nothing.</summary>
    public void Present(AdInfo? ad)
    {
        if (!SceneObject.IsAlive()) return;
        _strip.SetActive(ad is not null);
        if (ad is not null) _network.Text = $"A stand-in banner from {ad.NetworkName}";
    }

    public void Destroy()
    {
        if (SceneObject.IsAlive()) SceneObject.Destroy();
    }

    private static SceneObject Build()
    {
        // The component is added first because the expressions below store the label and the strip
        // in its fields, which Create and Present then use.
        var canvas = Canvas.Create("AdBanner", SortingOrder).Add(out AdBannerView view);
        var face = Ui.Row(
                Ui.Tag(Tone.Gold, Ui.Caption("SAMPLE AD")),
                (view._network = Ui.Note("")).OneLine())
            .Named("Banner")
            .Gap(Theme.Gap)
            .Size(1080, Theme.BannerHeight)
            .On(Surfaces.Rounded, tint: Theme.Sand);
        var strip = Ui.Tappable<Button>(face).Dock(Align.Bottom, Theme.BannerHeight).Keep(out view._strip);
        return canvas.With(strip).SceneObject;
    }
}
