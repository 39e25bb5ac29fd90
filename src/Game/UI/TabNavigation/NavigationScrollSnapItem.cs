namespace Runtime.UI;

/// <summary>A page's place in its pager: the content position that shows it and the distance to its neighbours.</summary>
public readonly record struct KVScrollSnapItemSettings(float Position, float Difference, bool IsHorisontal);

/// <summary>One page of a pager. It tells its panel when it is selected, and its animation how near it is.</summary>
public sealed class NavigationScrollSnapItem : UiComponent
{
    public bool hasAnimations = true;
    public MenuScreenPanel? ownerMenuScreenPanel;

    private PageArrival? _animator;
    private KVScrollSnapItemSettings _settings;

    public float ItemAnchoredPosition => _settings.Position;
    public bool IsSelected { get; private set; }

    public void Setup(KVScrollSnapItemSettings settings)
    {
        _settings = settings;
        _animator?.SetState(0);
    }

    public void SetSelected()
    {
        IsSelected = true;
        ownerMenuScreenPanel?.OnPanelSelected();
        if (hasAnimations) _animator?.SetState(1);
    }

    public void SetDeselected()
    {
        IsSelected = false;
        ownerMenuScreenPanel?.OnPanelDeselected();
    }

    public void OnScrollHandler(Vector2 position)
    {
        var distance = Math.Abs((_settings.IsHorisontal ? position.X : position.Y) - _settings.Position);
        if (distance <= _settings.Difference) _animator?.SetState(distance == 0 ? 1 : 1 - distance / _settings.Difference);
    }

    protected override void OnCreate() => _animator = SceneObject.GetComponent<PageArrival>();
}
