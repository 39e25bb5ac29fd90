/*
 * Links a root-screen panel to locale, game-action and resource events between Initialize and
 * Deinitialize, leaving the reactions to empty hooks that a subclass overrides.
 */
namespace Runtime.UI;

/// <summary>A panel of the root screen, shown or hidden as the game moves between home and level.</summary>
public abstract class PreloadedScreen : UiComponent
{
    protected UiGroup ownerCanvasGroup = null!;
    protected bool isVisible;

    /// <summary>
    /// Subscribes on each call, so a second Initialize without a Deinitialize makes every hook run
    /// twice per event.
    /// </summary>
    public virtual void Initialize()
    {
        LocalizationUtils.SelectedLocaleChanged += OnLocaleChanged;
        GameDirector.EventDispatcher.GameActionProceeded += OnGameActionProceeded;
        GameDirector.EventDispatcher.ResourceUpdated += OnResourceUpdated;
    }

    /// <summary>
    /// Must mirror Initialize; an override that skips the base leaves the panel subscribed.
    /// </summary>
    public virtual void Deinitialize()
    {
        LocalizationUtils.SelectedLocaleChanged -= OnLocaleChanged;
        GameDirector.EventDispatcher.GameActionProceeded -= OnGameActionProceeded;
        GameDirector.EventDispatcher.ResourceUpdated -= OnResourceUpdated;
    }

    /// <summary>
    /// Hiding only deactivates the object: the hooks keep running, and can check isVisible.
    /// </summary>
    public virtual void SetContextVisibility(bool isVisible, bool isWin)
    {
        this.isVisible = isVisible;
        SceneObject.SetActive(isVisible);
    }

    protected virtual void OnLocaleChanged(Locale locale) { }

    protected virtual void OnGameActionProceeded(GameActionType gameActionType) { }

    protected virtual void OnResourceUpdated(ResourceEventData resourceEventData) { }
}
