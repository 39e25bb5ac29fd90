/*
 * Dims the screen behind a modal and answers the request to dismiss it. PopModal runs the closed
 * callback, plays the click and asks the navigator to pop the owner, with animation.
 */
namespace Runtime.UI;

/// <summary>The game's backdrop: it closes its modal through the navigator, with a click sound.</summary>
public sealed class CustomModalBackdrop : ModalBackdrop
{
    private const float Dimming = 0.76f;

    protected override void PopModal()
    {
        RunClosedCallbackOnce();
        AudioController.Instance.PlaySoundEffect(AudioConstants.CLICK_BUTTON);
        // Without an owner there is nothing to pop.
        if (OwnerModal is { } modal) ScreenNavigator.Instance.PopModal(modal, playAnimation: true).Forget();
    }

    [Template(KelmScreenNavigatorSettings.DefaultModalBackdrop)]
    internal static SceneObject BuildTemplate()
    {
        var backdrop = UiObject.Create<CustomModalBackdrop>("Backdrop").SceneObject;
        backdrop.AddComponent<Image>().Alpha = Dimming;
        return backdrop;
    }
}
