namespace Runtime.UI;

/// <summary>Has the pager on its object lay its pages out again when its size changes.</summary>
public sealed class NavigationResponsiveScroll : UiComponent
{
    private NavigationScrollSnapBehaviour? ssb;
    private Vector2? _size;

    protected override void OnLateUpdate()
    {
        var size = Rect.Rect.Size;
        if (_size is { } before && before != size) (ssb ??= SceneObject.GetComponent<NavigationScrollSnapBehaviour>())?.Setup();
        _size = size;
    }
}
