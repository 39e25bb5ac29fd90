namespace Runtime.UI;

/// <summary>A tooltip; only one is visible at a time.</summary>
public abstract class TooltipBase : Component
{
    public static TooltipManager Manager => GameDirector.TooltipManager;

    public virtual void Show()
    {
        Manager.HideAllTooltip();
        SceneObject.SetActive(true);
    }

    public virtual void Hide() => SceneObject.SetActive(false);
}
