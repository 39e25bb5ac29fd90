namespace Huegate.Kit;

/// <summary>Fluent sizing and anchoring. Every method returns what it was called on; y points up.</summary>
public static class Placement
{
    public static T Size<T>(this T item, float side) where T : Component => item.Size(side, side);

    public static T Size<T>(this T item, float width, float height) where T : Component => item.Width(width).Height(height);

    public static T Width<T>(this T item, float width) where T : Component
    {
        if (item.SceneObject.GetComponent<FitToContent>() is { } fitter) fitter.Width = false;
        item.RectTransform.SizeDelta = item.RectTransform.SizeDelta with { X = width };
        return item;
    }

    public static T Height<T>(this T item, float height) where T : Component
    {
        if (item.SceneObject.GetComponent<FitToContent>() is { } fitter) fitter.Height = false;
        item.RectTransform.SizeDelta = item.RectTransform.SizeDelta with { Y = height };
        return item;
    }

    /// <summary>Takes a share of the spare width of its row, or the whole width of its column.</summary>
    public static T Grow<T>(this T item, float share = 1) where T : Component
    {
        var wish = item.Ensure<LayoutItem>();
        (wish.PreferredWidth, wish.FlexibleWidth) = (0, share);
        return item;
    }

    /// <summary>Takes a share of the spare height of its column, or the whole height of its row.</summary>
    public static T GrowTall<T>(this T item, float share = 1) where T : Component
    {
        var wish = item.Ensure<LayoutItem>();
        (wish.PreferredHeight, wish.FlexibleHeight) = (0, share);
        return item;
    }

    /// <summary>Leaves the flow and pins its centre near a point of its parent. Unsized, it fits its content.</summary>
    public static T At<T>(this T item, Align anchor, float x = 0, float y = 0) where T : Component
    {
        var rect = Unflow(item);
        rect.AnchorMin = rect.AnchorMax = PointOf(anchor);
        rect.AnchoredPosition = new Vector2(x, y);
        return item.FitUnsized();
    }

    /// <summary>Leaves the flow and covers its parent.</summary>
    public static T Fill<T>(this T item, float margin = 0) where T : Component => item.Fill(new Insets(margin));

    public static T Fill<T>(this T item, Insets margin) where T : Component
    {
        Unflow(item).FillParent(margin);
        return item;
    }

    /// <summary>Leaves the flow and spans its parent's width along the top, the middle or the bottom.</summary>
    public static T Dock<T>(this T item, Align edge, float height, float y = 0, float margin = 0) where T : Component
    {
        var (rect, level) = (Unflow(item), PointOf(edge).Y);
        (rect.AnchorMin, rect.AnchorMax) = (new Vector2(0, level), new Vector2(1, level));
        rect.Pivot = new Vector2(0.5f, level);
        rect.SizeDelta = new Vector2(-2 * margin, height);
        rect.AnchoredPosition = new Vector2(0, y);
        return item;
    }

    /// <summary>Adds children. Outside a row or column, sized ones are centred and unsized ones cover the parent.</summary>
    public static T With<T>(this T item, params ReadOnlySpan<Node> children) where T : Component
    {
        var flows = item.SceneObject.GetComponent<LayoutGroup>() is not null;
        foreach (var child in children)
        {
            if (child.Rect is not { } rect) continue;

            rect.SetParent(item.Transform, false);
            if (!flows && !IsPinned(rect)) StretchUnsized(rect);
        }

        return item;
    }

    public static T Padded<T>(this T group, float horizontal, float vertical) where T : LayoutGroup =>
        group.Padded(new Insets(horizontal, vertical));

    public static T Padded<T>(this T group, Insets padding) where T : LayoutGroup => group.Set(it => it.Padding = padding);

    public static StackLayout Gap(this StackLayout stack, float gap) => stack.Set(it => it.Spacing = gap);

    public static StackLayout Aligned(this StackLayout stack, Align align) => stack.Set(it => it.Alignment = align);

    public static Label Aligned(this Label label, Align align) => label.Set(it => it.Alignment = align);

    /// <summary>Lets an object that was built elsewhere be sized and placed.</summary>
    public static Box AsBox(this SceneObject sceneObject) => sceneObject.GetComponent<Box>() ?? sceneObject.AddComponent<Box>();

    internal static TPart Ensure<TPart>(this Component item) where TPart : Component, new() =>
        item.SceneObject.GetComponent<TPart>() ?? item.SceneObject.AddComponent<TPart>();

    internal static bool IsPinned(RectTransform rect) => rect.SceneObject.GetComponent<LayoutItem>() is { Ignore: true };

    private static T FitUnsized<T>(this T item) where T : Component
    {
        var size = item.RectTransform.SizeDelta;
        if (size is { X: > 0, Y: > 0 }) return item;

        var fitter = item.Ensure<FitToContent>();
        (fitter.Width, fitter.Height) = (size.X <= 0, size.Y <= 0);
        return item;
    }

    private static void StretchUnsized(RectTransform rect)
    {
        if (rect.AnchorMin != rect.AnchorMax) return;

        var reach = new Vector2(rect.SizeDelta.X > 0 ? 0 : 0.5f, rect.SizeDelta.Y > 0 ? 0 : 0.5f);
        (rect.AnchorMin, rect.AnchorMax) = (rect.AnchorMin - reach, rect.AnchorMax + reach);
    }

    private static RectTransform Unflow(Component item)
    {
        item.Ensure<LayoutItem>().Ignore = true;
        return item.RectTransform;
    }

    private static Vector2 PointOf(Align align) => new(align.Lead().X, 1 - align.Lead().Y);
}
