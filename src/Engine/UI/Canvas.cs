namespace Huegate.Engine.UI;

/// <summary>The root of a tree of graphics. One inside another is drawn apart from it, by its own sorting order.</summary>
public sealed class Canvas : UiComponent
{
    private static List<Canvas> Active => EngineState.Current.Canvases;

    /// <summary>The active canvases, back to front.</summary>
    public static IReadOnlyList<Canvas> All => Active;

    /// <summary>Higher is nearer. All canvases lie over the 3D world.</summary>
    public int SortingOrder
    {
        get;
        set
        {
            field = value;
            CanvasChanges.Note();
            if (Active.Remove(this)) Register();
        }
    }

    /// <summary>A canvas that covers the screen, so that positions on it are screen points.</summary>
    public static Canvas Create(string name, int sortingOrder = 0)
    {
        var canvas = UiObject.Create<Canvas>(name);
        canvas.SortingOrder = sortingOrder;
        canvas.CoverScreen();
        return canvas;
    }

    protected override void OnCreate()
    {
        if (Transform.Parent?.GetComponent<RectTransform>() is null) CoverScreen();
    }

    protected override void OnEnable() => Register();

    protected override void OnDisable() => Active.Remove(this);

    private void Register() => Active.Insert(Active.FindLastIndex(other => other.SortingOrder <= SortingOrder) + 1, this);

    private void CoverScreen()
    {
        Rect.AnchorMin = Rect.AnchorMax = Rect.Pivot = new Vector2(0.5f);
        Rect.SizeDelta = new Vector2(Screen.Width, Screen.Height);
        Rect.Position = new Vector3(Rect.SizeDelta / 2, 0);
    }
}
