namespace Runtime.UI;

/// <summary>Where the new booster's picture flies to, and what happens when it gets there.</summary>
public sealed class BoosterTutorialModalData(
    Transform boosterButtonTransform, Action onCompletedReceiveBoosterCallbackAction, Action? onClosedCallbackAction = null)
    : ModalData(onClosedCallbackAction)
{
    public readonly Transform boosterButtonTransform = boosterButtonTransform;
    public readonly Action onCompletedReceiveBoosterCallbackAction = onCompletedReceiveBoosterCallbackAction;
}
