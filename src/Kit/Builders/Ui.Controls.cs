namespace Huegate.Kit;

public static partial class Ui
{
    /// <summary>A raised button named after its text, with an optional icon before it.</summary>
    public static T Button<T>(string text, Tone tone = Tone.Green, ButtonSize? size = null, string? icon = null)
        where T : Button, new() => Button<T>(text, out _, tone, size, icon);

    public static T Button<T>(string text, out Label label, Tone tone = Tone.Green, ButtonSize? size = null, string? icon = null)
        where T : Button, new()
    {
        size ??= ButtonSize.Medium;
        label = ButtonText(text, size);
        return RowButton<T>(tone, size, icon is null ? null : Icon(icon, size.IconSize), label).Named(text);
    }

    /// <summary>A green button with its text, a coin and a price.</summary>
    public static T PriceButton<T>(string text, out Label price, ButtonSize? size = null) where T : Button, new()
    {
        size ??= ButtonSize.Medium;
        var caption = text.Length > 0 ? ButtonText(text, size) : null;
        price = ButtonText("", size);
        return RowButton<T>(Tone.Green, size, caption, Icon("coin", size.IconSize * 0.85f), price).Named(text);
    }

    /// <summary>An orange button that costs a video.</summary>
    public static T VideoButton<T>(string text, ButtonSize? size = null) where T : Button, new() =>
        Button<T>(text, Tone.Orange, size, "video");

    /// <summary>A square button named after its icon.</summary>
    public static T IconButton<T>(string icon, Tone tone = Tone.Blue, float size = 124) where T : Button, new() =>
        TileButton<T>(tone, size, size, Icon(icon, size * 0.6f)).Named(icon);

    /// <summary>A raised button of any size around any stack of children.</summary>
    public static T TileButton<T>(Tone tone, float width, float height, params ReadOnlySpan<Node> children)
        where T : Button, new() =>
        ButtonLook.Dress(Create<T>("Button").Size(width, height), tone, DepthOf(height), children);

    /// <summary>Makes anything a button, of its size, without adding a face.</summary>
    public static T Tappable<T>(Component content) where T : Control, new()
    {
        var control = Create<T>(content.SceneObject.Name);
        control.Rect.SizeDelta = content.RectTransform.SizeDelta;
        return ButtonLook.Dress(control, null, 1, [content.Fill()]);
    }

    /// <summary>A line of text that is clicked, for the lesser choice.</summary>
    public static T LinkButton<T>(string text, float width = 400) where T : Button, new() =>
        Tappable<T>(Caption(text).Size(width, 70).Named(text));

    /// <summary>A switch that shows on or off.</summary>
    public static Toggle Toggle() => Toggle(SwitchFace(true), SwitchFace(false));

    /// <summary>A toggle that shows one of two looks.</summary>
    public static Toggle Toggle(Component on, Component off)
    {
        var toggle = Tappable<Toggle>(Stack(off, on).Named("Toggle"));
        (toggle.OnMark, toggle.OffMark) = (on.SceneObject, off.SceneObject);
        return toggle;
    }

    /// <summary>One of the two looks of a switch.</summary>
    public static Box SwitchFace(bool isOn) => Create<Box>(isOn ? "On" : "Off")
        .Size(220, 92)
        .On(Surfaces.Bead(isOn ? Tone.Green : Tone.Grey))
        .With(
            Caption(isOn ? "ON" : "OFF").Size(110, 60).At(Align.Center, isOn ? -42 : 42, 3),
            Tile(Tone.Cream, 104).At(Align.Center, isOn ? 62 : -62, -2));

    /// <summary>A toggle for <see cref="Tabs"/>.</summary>
    public static Toggle Tab(string text) => Toggle(TabFace(text, Tone.Gold), TabFace(text, Tone.Night)).Named(text).Grow();

    /// <summary>A row of toggles of which one is on, at first the first.</summary>
    public static StackLayout Tabs(params ReadOnlySpan<Toggle> tabs)
    {
        var row = Row().Named("Tabs").Gap(Theme.SmallGap).Add(out ToggleGroup group);
        foreach (var tab in tabs) row.With(tab.Set(it => it.Group = group));
        tabs[0].SetIsOnWithoutNotify(true);
        return row;
    }

    /// <summary>A one-line text input.</summary>
    public static TextField TextField(string placeholder = "")
    {
        var text = Strong().OneLine().Aligned(Align.Left);
        var hint = Body(placeholder).OneLine().Aligned(Align.Left).Tinted(Theme.Muted, 0.7f);
        var field = Create<TextField>().Height(124).On(Surfaces.Field);
        (field.Label, field.Placeholder) = (text, hint);
        return field.With(Stack(hint, text).Clipped().Fill(new Insets(34, 34, 14, 10)));
    }

    /// <summary>A text input as low as a compact button.</summary>
    public static TextField CompactTextField()
    {
        var field = TextField().Height(ButtonSize.Compact.Height).On(Surfaces.Field, 0.7f);
        field.Label.Style = Theme.DataText with { Wrap = false, Alignment = Align.Left };
        return field;
    }

    /// <summary>A compact field that opens a list of choices.</summary>
    public static T Dropdown<T>() where T : Dropdown, new()
    {
        var dropdown = Create<T>().Height(ButtonSize.Compact.Height).On(Surfaces.Field, 0.7f);
        dropdown.ItemTemplate = SceneObject.Template(() => Button<Button>("", Tone.Night, ButtonSize.Compact)
            .Set(option => option.Ensure<Image>().Tinted(Theme.Ink)).SceneObject);
        dropdown.Caption = Text("", Theme.DataText).OneLine().Aligned(Align.Left).Fill(new Insets(34, 76, 14, 10));
        return dropdown.With(dropdown.Caption, Icon("arrow_down", 40).At(Align.Right, -46, -2));
    }

    private static T RowButton<T>(Tone tone, ButtonSize size, params ReadOnlySpan<Node> children) where T : Button, new()
    {
        var row = Row(children).Gap(size.Height * 0.08f).Padded(size.Height * 0.18f, size.Height * 0.12f);
        return TileButton<T>(tone, size.Width, size.Height, row);
    }

    private static Label ButtonText(string text, ButtonSize size) => Text(text, Theme.HeadingText with { Size = size.FontSize });

    private static Box TabFace(string text, Tone tone) => Create<Box>("Face")
        .Height(ButtonSize.Small.Height)
        .On(Surfaces.Raised(tone), DepthOf(ButtonSize.Small.Height))
        .With(ButtonText(text, ButtonSize.Small).Fill(new Insets(20, 20, 8, 22)));
}
