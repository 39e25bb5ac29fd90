/*
 * Fades, blocks and switches a piece of interface as a whole, through one UiGroup and its scene
 * object.
 */
namespace KelmScreenNavigator.Runtime.Core.Shared.Views;

/// <summary>A piece of interface that can be faded and switched off as a whole.</summary>
public abstract class View : UiComponent
{
    private UiGroup? _canvasGroup;

    public bool UsesAssetNameAsIdentifier { get; set; } = true;
    public string Identifier { get; set; } = "";

    public RectTransform? Parent => Transform.Parent as RectTransform;
    /// <summary>
    /// Found or added on first use and then cached, so merely reading Alpha can add the component.
    /// </summary>
    public UiGroup CanvasGroup => _canvasGroup ??= SceneObject.GetComponent<UiGroup>() ?? SceneObject.AddComponent<UiGroup>();

    public bool ActiveSelf { get => SceneObject.ActiveSelf; set => SceneObject.SetActive(value); }
    public float Alpha { get => CanvasGroup.Alpha; set => CanvasGroup.Alpha = value; }
    public bool Interactable { get => CanvasGroup.Interactable; set => CanvasGroup.Interactable = value; }

    protected void SetIdentifer()
    {
        // "Shop(Clone)" becomes "Shop"; with the flag off, an Identifier set by hand is kept.
        if (UsesAssetNameAsIdentifier) Identifier = SceneObject.Name.Replace("(Clone)", "");
    }
}
