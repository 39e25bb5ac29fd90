namespace Huegate.Kit;

public static partial class Ui
{
    private const float RibbonHeight = 170;
    private const float CloseButtonSize = 112;

    /// <summary>A centred window as tall as its column, under a title ribbon. Pinned children are placed on its panel.</summary>
    public static SceneObject Dialog<T>(string title, Func<T, StackLayout> build, Tone tone = Tone.Purple)
        where T : Component, new() => Dialog<T>(window => build(window).Titled(title, out _, tone));

    /// <summary>A dialog without a ribbon, or with one that its column adds through <see cref="Titled"/>.</summary>
    public static SceneObject Dialog<T>(Func<T, StackLayout> build) where T : Component, new()
    {
        var window = Create<T>().Fill();
        var panel = Panel(build(window));
        (window as IPanelWindow)?.Attach(panel.SceneObject, null);
        return window.With(panel).SceneObject;
    }

    /// <summary>Turns a column into the centred slab of a dialog.</summary>
    public static StackLayout Panel(StackLayout column) => column
        .Named("Panel")
        .Padded(new Insets(46, 46, Math.Max(column.Padding.Top, 52), 72))
        .On(Surfaces.Slab(Tone.Blue))
        .Solid()
        .Width(Theme.DialogWidth)
        .At(Align.Center);

    /// <summary>Hangs a title ribbon over the top edge of a dialog's column.</summary>
    public static StackLayout Titled(this StackLayout column, string title, out Label label, Tone tone = Tone.Purple) => column
        .Padded(column.Padding with { Top = 118 })
        .With(Ribbon(title, out label, tone).At(Align.Top, 0, -6));

    /// <summary>A window that covers the screen: a header with the title, then the column on the patterned backdrop.</summary>
    public static SceneObject Page<T>(string title, Func<T, StackLayout> build) where T : Component, new()
    {
        var window = Create<T>().Fill();
        var content = build(window).Named("Panel").GrowTall();
        content.Padded(new Insets(Theme.PageMargin, Theme.PageMargin, Theme.HeaderHeight, 0));

        // The header lies over what scrolls, and under what is pinned on it.
        var pinned = content.Transform.Children.OfType<RectTransform>().Where(Placement.IsPinned).ToList();
        content.With(Header(Title(title).Fill(new Insets(200, 20))));
        foreach (var child in pinned) child.SiblingIndex = content.Transform.Children.Count - 1;

        var bannerSlot = BannerSlot().Hidden();
        (window as IPanelWindow)?.Attach(content.SceneObject, bannerSlot.SceneObject);
        return window.With(Backdrop().Solid(), Column(content, bannerSlot).Gap(0).Fill()).SceneObject;
    }

    /// <summary>A window with no frame, whose content stands on the dimmed screen.</summary>
    public static SceneObject Overlay<T>(Func<T, Node> build) where T : Component, new()
    {
        var window = Create<T>().Fill();
        var panel = Create<Box>("Panel").With(build(window));
        (window as IPanelWindow)?.Attach(panel.SceneObject, null);
        return window.With(panel).SceneObject;
    }

    /// <summary>The strip along the top of a page.</summary>
    public static Box Header(params ReadOnlySpan<Node> children) =>
        Create<Box>("Header").On(Surfaces.Bar(Tone.Blue)).Solid().Dock(Align.Top, Theme.HeaderHeight + 14, 14).With(children);

    public static Image BannerSlot() => Shade(Theme.Ink).Named("BannerSlot").Height(Theme.BannerHeight);

    public static Box Ribbon(string title, Tone tone = Tone.Purple) => Ribbon(title, out _, tone);

    public static Box Ribbon(string title, out Label label, Tone tone = Tone.Purple) => Create<Box>("Ribbon")
        .Size(730, RibbonHeight)
        .On(Surfaces.Ribbon(tone), 1.1f)
        .With(label = Title(title).Fill(new Insets(96, 96, 12, 46)));

    /// <summary>The red cross on the corner of a dialog; list it anywhere in the dialog's column.</summary>
    public static T CloseButton<T>() where T : Button, new() =>
        IconButton<T>("close", Tone.Red, CloseButtonSize).Named("Close").At(Align.TopRight, -36, -36);

    /// <summary>The red cross in the header of a page; list it anywhere in the page's column.</summary>
    public static T PageCloseButton<T>() where T : Button, new() =>
        CloseButton<T>().At(Align.TopRight, -96, -Theme.HeaderHeight / 2);
}
