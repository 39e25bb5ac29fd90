/*
 * Gives the menu's pages a common set of hooks that do nothing until overridden, except for
 * selection.
 */
namespace Runtime.UI;

/// <summary>One page of the menu.</summary>
public abstract class MenuScreenPanel : UiComponent
{
    protected float startActiveTime;

    public virtual void Initialize() { }

    public virtual void Deinitialize() { }

    public virtual void SetContextVisibility(bool isVisible) { }

    public virtual void OnPanelDeselected() { }

    public virtual void SyncLocaleInfo() { }

    public virtual void HandleGameActionProceeded(GameActionType gameActionType) { }

    /// <summary>
    /// An override must call this base method, or startActiveTime keeps the time of an earlier
    /// visit.
    /// </summary>
    public virtual void OnPanelSelected()
    {
        AudioController.Instance.PlaySoundEffect(AudioConstants.CLICK_BUTTON);
        startActiveTime = Time.Now;
    }
}
