namespace Huegate.Engine.UI;

/// <summary>Lays out again what has changed, once a frame. A frame without changes costs nothing.</summary>
public static class UiLayout
{
    // Far more than any settling layout needs: it only stops two rules that keep undoing each other.
    private const int MaxRebuildsPerFrame = 10_000;

    private static Queue<RectTransform> Dirty => EngineState.Current.DirtyLayouts;

    /// <summary>The frame's layout pass. Code outside the loop asks through <see cref="RectTransform.EnsureLaidOut"/>.</summary>
    internal static void Settle()
    {
        for (var rebuilds = 0; rebuilds < MaxRebuildsPerFrame && Dirty.TryDequeue(out var rect); rebuilds++)
        {
            if (!rect.IsLayoutDirty) continue;

            rect.IsLayoutDirty = false;
            if (rect.SceneObject.ActiveInHierarchy) Rebuild(rect);
        }
    }

    /// <summary>Lays out at once the whole arrangement that a rectangle is part of, active or not.</summary>
    public static void Rebuild(RectTransform rect)
    {
        while (GroupOf(rect) is { } group) rect = group.Rect;

        var fitter = rect.GetComponent<FitToContent>();
        for (var axis = Axis.Horizontal; axis <= Axis.Vertical; axis++)
        {
            if (fitter?.Fits(axis) == true) rect.ResizeByLayout(axis, Measure(rect, axis).Preferred);
            Arrange(rect, axis);
        }
    }

    /// <summary>The room an object asks for: by its layout item, else the size it was given, else its content.</summary>
    public static LayoutSize Measure(RectTransform rect, Axis axis)
    {
        var item = rect.GetComponent<LayoutItem>() is { Enabled: true } enabled ? enabled : null;
        var (min, preferred, flexible) = axis == Axis.Horizontal
            ? (item?.MinWidth, item?.PreferredWidth, item?.FlexibleWidth)
            : (item?.MinHeight, item?.PreferredHeight, item?.FlexibleHeight);
        if (preferred is null && rect.GivenSize(axis) is > 0 and var given
            && rect.GetComponent<FitToContent>()?.Fits(axis) != true)
        {
            preferred = given;
        }

        var size = preferred is { } exact ? new LayoutSize(exact, exact, IsExplicit: true) : MeasureContent(rect, axis);
        return size with { Min = min ?? size.Min, Preferred = Math.Max(size.Preferred, min ?? 0), Flexible = flexible ?? 0 };
    }

    internal static void MarkDirty(RectTransform rect)
    {
        if (!rect.SceneObject.ActiveInHierarchy) return;

        while (GroupOf(rect) is { } group) rect = group.Rect;
        if (rect.IsLayoutDirty) return;
        if (rect.GetComponent<LayoutGroup>() is null && rect.GetComponent<FitToContent>() is null) return;

        rect.IsLayoutDirty = true;
        Dirty.Enqueue(rect);
    }

    internal static void Arrange(RectTransform rect, Axis axis)
    {
        if (rect.GetComponent<LayoutGroup>() is { Enabled: true } group) group.Arrange(axis);
    }

    internal static bool IsIgnored(RectTransform rect) =>
        rect.GetComponent<LayoutItem>() is { Enabled: true, Ignore: true };

    private static LayoutGroup? GroupOf(RectTransform rect) =>
        rect.Parent?.GetComponent<LayoutGroup>() is { Enabled: true } group && !IsIgnored(rect) ? group : null;

    // A group's background image has no say in its size.
    private static LayoutSize MeasureContent(RectTransform rect, Axis axis) =>
        (rect.GetComponent<LayoutGroup>() ?? rect.GetComponent<ILayoutSource>())?.Measure(axis) ?? default;
}
