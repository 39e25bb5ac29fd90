/*
 * Carries the mechanic type by which NewMechanicModal finds its entry, and passes the optional
 * close callback to the base.
 */
namespace Runtime.UI;

/// <summary>The mechanic to introduce.</summary>
public sealed class NewMechanicModalData(GameplayMechanicType gameplayMechanicType, Action? onClosedCallbackAction = null)
    : ModalData(onClosedCallbackAction)
{
    public readonly GameplayMechanicType gameplayMechanicType = gameplayMechanicType;
}
