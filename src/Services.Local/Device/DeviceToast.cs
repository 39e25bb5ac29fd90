/*
 * Builds a one-line message that fades in, stays, fades out and destroys itself, and hands it back
 * so that the caller can remove it sooner.
 */
using Huegate.Kit;

namespace Huegate.Services;

/// <summary>A phone's short toast: one line near the bottom edge that catches no clicks and goes by itself.</summary>
internal static class DeviceToast
{
    private const int SortingOrder = 900;
    private const float FadeSeconds = 0.2f;
    private const float StaySeconds = 2;

    public static SceneObject Show(string text)
    {
        var toast = SceneObject.Build(() => Build(text));
        var group = toast.RequireComponent<UiGroup>();
        // Takes 0.2 + 2 + 0.2 = 2.4 seconds in unscaled time, so a paused game does not hold the
        // toast on screen.
        Tween.Sequence()
            .Append(group.TweenFade(1, FadeSeconds))
            .AppendInterval(StaySeconds)
            .Append(group.TweenFade(0, FadeSeconds))
            .SetUnscaled()
            .OnComplete(toast.Destroy);
        return toast;
    }

    private static SceneObject Build(string text)
    {
        var canvas = Canvas.Create(nameof(DeviceToast), SortingOrder).Add(out UiGroup group);
        // Starts invisible, because the first tween in Show raises the alpha to 1.
        group.Alpha = 0;
        var capsule = Ui.Row(Ui.Body(text).OneLine().Tinted(Theme.Well)).Padded(56, 28).On(Surfaces.Capsule, tint: Theme.Ink);
        return canvas.With(capsule.At(Align.Bottom, 0, Theme.BannerHeight + 130)).SceneObject;
    }
}
