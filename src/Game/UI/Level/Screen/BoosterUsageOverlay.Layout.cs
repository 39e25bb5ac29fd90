/*
 * Builds the hint bar for one booster, with its icon, instruction and cancel button, and gives it
 * the two clips that Show and Hide play by name.
 */
namespace Runtime.UI;

public sealed partial class BoosterUsageOverlay
{
    internal static BoosterUsageOverlay Build(BoosterInfo booster, string instruction)
    {
        var overlay = Ui.Create<BoosterUsageOverlay>($"{booster.Name} Overlay").Size(900, 200).At(Align.Center);
        overlay.CloseButton = Ui.IconButton("close", Tone.Red, 104).Named("Cancel").At(Align.Right, -92, 8);
        overlay.On(Surfaces.Slab(Tone.Blue), 0.7f).Add(out overlay._animator).With(
            Ui.Icon(booster.Icon, 190).At(Align.Left, 110, 24).Rocking(10),
            Ui.Text(instruction).Fill(new Insets(220, 170, 20, 36)),
            overlay.CloseButton);
        // The shrink lasts StopDuration, the time RunHideAsync waits before it switches the object
        // off.
        overlay._animator
            .Add(StartClip, () => overlay.Transform.PopFromNothing(0.3f))
            .Add(StopClip, () => overlay.Transform.TweenScale(0f, StopDuration).SetEase(Ease.InBack));
        return overlay.Hidden();
    }
}
