namespace Huegate.Kit;

/// <summary>The builders from which every layout is written.</summary>
public static partial class Ui
{
    /// <summary>A component on a new rectangle that has no size of its own yet.</summary>
    public static T Create<T>(string? name = null) where T : Component, new() => UiObject.Create<T>(name ?? typeof(T).Name);

    /// <summary>A component of the game around its layout, whose size it takes.</summary>
    public static T Element<T>(Func<T, Node> build) where T : Component, new()
    {
        var element = Create<T>();
        return Around(element, build(element));
    }

    /// <summary>Children from top to bottom, as wide as the column unless they have a width of their own.</summary>
    public static StackLayout Column(params ReadOnlySpan<Node> children) =>
        Create<StackLayout>("Column").Gap(Theme.Gap).Set(column => column.StretchAcross = true).With(children);

    /// <summary>Children from left to right, centred.</summary>
    public static StackLayout Row(params ReadOnlySpan<Node> children) =>
        Create<StackLayout>("Row").Gap(Theme.Gap).Set(row => row.Axis = Axis.Horizontal).With(children);

    /// <summary>Children over one another, the last in front; as large as the largest that is not pinned.</summary>
    public static Box Stack(params ReadOnlySpan<Node> children)
    {
        var stack = Create<Box>("Stack");
        foreach (var child in children)
        {
            if (child.Rect is not { } rect || Placement.IsPinned(rect)) continue;

            stack.Rect.SizeDelta = Vector2.Max(stack.Rect.SizeDelta, rect.SizeDelta);
        }

        return stack.With(children);
    }

    public static GridLayout Grid(int columns, float cellWidth, float cellHeight, params ReadOnlySpan<Node> children)
    {
        var grid = Create<GridLayout>("Grid");
        (grid.Columns, grid.CellSize, grid.Spacing) = (columns, new Vector2(cellWidth, cellHeight), new Vector2(Theme.Gap));
        return grid.With(children);
    }

    /// <summary>Takes up the spare room of a row or column.</summary>
    public static Box Spacer() => Create<Box>("Spacer").Grow().GrowTall();

    public static Box Spacer(float size) => Create<Box>("Spacer").Size(size);

    /// <summary>A cream hollow that holds a column. Dark text goes here.</summary>
    public static StackLayout Well(params ReadOnlySpan<Node> children) =>
        Column(children).Named("Well").Padded(36, 40).On(Surfaces.Sunken(Theme.Well));

    /// <summary>A darker hollow in a coloured surface that holds a column. Outlined text goes here.</summary>
    public static StackLayout Inset(params ReadOnlySpan<Node> children) =>
        Column(children).Named("Inset").Padded(24, 20).On(Surfaces.Rounded, tint: Theme.Ink with { A = 0.35f });

    /// <summary>A raised slab that holds a column.</summary>
    public static StackLayout Card(Tone tone, params ReadOnlySpan<Node> children) =>
        Column(children).Named("Card").Gap(Theme.SmallGap).Padded(new Insets(26, 26, 26, 42)).On(Surfaces.Slab(tone), 0.7f);

    /// <summary>A glossy square like a button's, which is not one.</summary>
    public static Box Tile(Tone tone, float size, params ReadOnlySpan<Node> children) =>
        Create<Box>("Tile").Size(size).On(Surfaces.Raised(tone), DepthOf(size))
            .With(Stack(children).Fill(new Insets(size * 0.1f, size * 0.1f, size * 0.08f, size * 0.18f)));

    /// <summary>One line of a list inside a well.</summary>
    public static StackLayout ListRow(params ReadOnlySpan<Node> children) =>
        Row(children).Named("ListRow").Aligned(Align.Left).Padded(26, 16).On(Surfaces.Rounded, 0.8f, Theme.Sand);

    /// <summary>One raised line of a list on a page.</summary>
    public static StackLayout ListRow(Tone tone, params ReadOnlySpan<Node> children) =>
        ListRow(children).Padded(new Insets(30, 30, 20, 34)).On(Surfaces.Slab(tone), 0.55f);

    /// <summary>A vertical list that takes the spare room. Further rows go into its <c>Content</c>.</summary>
    public static ScrollView ScrollList(params ReadOnlySpan<Node> rows) => ScrollList<ScrollView>(Column(rows));

    public static T ScrollList<T>(LayoutGroup content) where T : ScrollView, new()
    {
        var view = Create<T>("ScrollList").Grow().GrowTall().With(content.Dock(Align.Top, 0));
        content.Ensure<FitToContent>().Height = true;
        view.Content = content.Rect;
        return view;
    }

    private static T Around<T>(T holder, Node content) where T : Component
    {
        var rect = content.Rect ?? throw new ArgumentNullException(nameof(content));
        var wish = rect.SceneObject.GetComponent<LayoutItem>() ?? rect.SceneObject.AddComponent<LayoutItem>();
        if (wish.Ignore) return holder.With(content);

        holder.RectTransform.SizeDelta = rect.SizeDelta;
        (wish.FlexibleWidth, wish.FlexibleHeight) = (1, 1);
        (wish.MinWidth, wish.MinHeight) = (0, 0);
        holder.Ensure<StackLayout>();
        return holder.With(content);
    }

    private static float DepthOf(float height) => Math.Min(height / Surfaces.RaisedHeight, 1.3f);
}
