/*
 * Plays pointer, wheel and key input into a headless app and checks which controls answer. xUnit
 * makes a new instance for each test case, so each starts from an empty app with one canvas, and
 * Dispose closes that app again. The Add helpers build the controls, whose listeners write to
 * _heard. Several tests compare that list in order, so an extra event fails them as surely as a
 * missing one.
 */
namespace Huegate.Engine.Tests;

public sealed class UiInputTests : IDisposable
{
    private readonly HeadlessApp _app = HeadlessApp.Empty();
    private readonly Canvas _canvas = Canvas.Create("Canvas");
    private readonly List<string> _heard = [];

    public void Dispose() => _app.Dispose();

    [Theory]
    [InlineData("decoration over it", true)]
    [InlineData("transparent group", true)]
    [InlineData("catching cover on a lower canvas", true)]
    [InlineData("catching cover", false)]
    [InlineData("catching cover on a higher canvas", false)]
    [InlineData("group not interactable", false)]
    [InlineData("group lets rays through", false)]
    [InlineData("clipped away", false)]
    [InlineData("scaled to nothing", false)]
    public void A_click_reaches_a_button_unless_something_stands_in_the_way(string situation, bool isClicked)
    {
        var group = Add<UiGroup>("Group", _canvas, 10, 10);
        var button = AddButton("Button", group);
        // The button is 300 wide and moved 200 sideways, which puts it clear of its 10 by 10
        // group, so a ClipRect on the group hides all of it.
        button.Rect.AnchoredPosition = new Vector2(200, 0);
        // Taken before the arrangement, since scaling the group to zero would also collapse the
        // button's rectangle and move the point.
        var point = button.Rect.WorldRect.Center;
        // The last arm stands for "scaled to nothing" and takes any name not listed, so a new
        // situation needs an arm of its own above it.
        Action arrange = situation switch
        {
            "decoration over it" => () => Add<Image>("Cover", _canvas, 1080, 1920),
            "transparent group" => () => group.Alpha = 0,
            "catching cover on a lower canvas" => () => Cover(Canvas.Create("Lower", -1)),
            "catching cover" => () => Cover(_canvas),
            "catching cover on a higher canvas" => () => Cover(Canvas.Create("Higher", 1)),
            "group not interactable" => () => group.Interactable = false,
            "group lets rays through" => () => group.BlocksRays = false,
            "clipped away" => () => group.SceneObject.AddComponent<ClipRect>(),
            _ => () => group.Transform.LocalScale = Vector3.Zero,
        };
        arrange();
        _app.ClickAt(point);

        Assert.Equal(isClicked, _heard.Contains("Button"));

        static void Cover(Canvas canvas) => Add<Image>("Cover", canvas, 1080, 1920).CatchesRays = true;
    }

    [Fact]
    public void A_press_that_slides_off_a_button_releases_it_without_a_click()
    {
        var button = AddButton("Button", _canvas);
        // State names share the list with the click, so a click would show up as an extra
        // "Button".
        button.StateChanged.AddListener(state => _heard.Add($"{state}"));
        _app.MovePointer(button.Rect.WorldRect.Center);
        _app.Drag(button.Rect.WorldRect.Center, Vector2.Zero);

        Assert.Equal(["Hovered", "Pressed", "Normal"], _heard);
    }

    [Fact]
    public void A_drag_from_a_button_scrolls_coasts_and_stops_at_the_end_without_clicking()
    {
        var view = AddList();
        var start = _app.PointOf("Row 3");
        _app.PressAt(start);
        // The move ends short of the list's end, so the content follows the pointer one for one;
        // coasting after the release covers the rest.
        _app.MovePointer(start + new Vector2(0, 300), frames: 5);
        Assert.Equal(300, view.Content.AnchoredPosition.Y, 0.1);

        _app.ReleasePointer();
        _app.Run(5);
        Assert.Equal(0, view.VerticalNormalizedPosition, 0.001);
        Assert.False(_app.CanClick("Row 0"));
        _app.Click("Row 9");
        Assert.Equal(["Row 9"], _heard);
    }

    [Fact]
    public void The_wheel_moves_only_the_list_that_the_ray_reaches_and_never_past_its_end()
    {
        var view = AddList();
        _app.ScrollAt(view.Rect.WorldRect.Center, -100);
        Assert.Equal(0, view.VerticalNormalizedPosition, 0.001);

        // The list is at its end, so a wheel turn the other way would move it if the cover let the
        // ray through.
        Add<Image>("Cover", _canvas, 1080, 1920).CatchesRays = true;
        _app.ScrollAt(view.Rect.WorldRect.Center, 100);
        Assert.Equal(0, view.VerticalNormalizedPosition, 0.001);
    }

    [Fact]
    public void In_a_group_the_old_toggle_reports_off_before_the_new_one_reports_on_and_one_stays_on()
    {
        var row = Add<StackLayout>("Tabs", _canvas, 400, 400);
        var group = row.SceneObject.AddComponent<ToggleGroup>();
        foreach (var name in (string[])["A", "B"])
        {
            var toggle = Add<Toggle>(name, row, 100, 100);
            toggle.Group = group;
            toggle.ValueChanged.AddListener(isOn => _heard.Add($"{name} {isOn}"));
        }

        _app.Click("A");
        _app.Click("B");
        // Clicking the toggle that is on leaves it on and raises nothing; the click before it gave
        // two reports, A off and then B on.
        _app.Click("B");

        Assert.Equal(["A True", "A False", "B True"], _heard);
    }

    [Fact]
    public void A_text_field_edits_at_its_caret_within_its_limit_until_the_player_clicks_elsewhere()
    {
        var field = Add<TextField>("Field", _canvas, 600, 100);
        (field.Label, field.CharacterLimit) = (Add<Label>("Text", field, 600, 100), 10);
        field.EndEdit.AddListener(_heard.Add);
        _app.Type("unheard");
        _app.Click("Field");
        _app.Type("a😀c");
        // Left puts the caret before c, and Backspace takes out the whole emoji, though it is two
        // chars, leaving "ac" with the caret between.
        _app.Press(Key.Left);
        _app.Press(Key.Backspace);
        // The line break is dropped, and "ac" leaves room for 8 of the 10 characters, so
        // "<b>12345" goes in at the caret.
        App.Clipboard = "<b>\n123456789";
        _app.Press(Key.Paste);
        _app.ClickAt(Vector2.One);
        _app.Type("unheard");

        Assert.Equal(["a<b>12345c"], _heard);
        Assert.True(_app.Sees("a<b>12345c"));
    }

    [Fact]
    public void A_slider_follows_the_pointer_and_holds_at_its_ends()
    {
        var slider = Add<Slider>("Slider", _canvas, 400, 50);
        slider.MaxValue = 8;
        // 100 right of the centre is 300 along a slider of 400, or 0.75 of the way, and 0.75 * 8 =
        // 6.
        _app.PressAt(slider.Rect.WorldRect.Center + new Vector2(100, 0));
        Assert.Equal(6, slider.Value);

        // The press is still held, so the slider follows the pointer even outside its own area.
        _app.MovePointer(Vector2.Zero);
        Assert.Equal(0, slider.Value);
    }

    [Fact]
    public void A_dropdown_opens_its_list_and_closes_it_on_a_choice()
    {
        var dropdown = Add<Dropdown>("Dropdown", _canvas, 400, 80);
        dropdown.Options.AddRange([new("One"), new("Two")]);
        dropdown.ItemTemplate = SceneObject.Template(() =>
            Add<Button>("Item", null, 0, 80).SceneObject.With<Label>());
        _app.Click("Dropdown");
        _app.Click("Two");

        Assert.Equal((1, false), (dropdown.Value, _app.Sees("One")));
    }

    private static T Add<T>(string name, Component? parent, float width, float height) where T : Component, new()
    {
        var component = UiObject.Create<T>(name, parent?.Transform);
        component.RectTransform.SizeDelta = new Vector2(width, height);
        return component;
    }

    /// <summary>
    /// The name is both what a test clicks and what the listener reports.
    /// </summary>
    private Button AddButton(string name, Component parent)
    {
        var button = Add<Button>(name, parent, 300, 100);
        button.Clicked.AddListener(() => _heard.Add(name));
        return button;
    }

    private ScrollView AddList()
    {
        var view = Add<ScrollView>("List", _canvas, 400, 400);
        var column = Add<StackLayout>("Rows", view, 400, 0);
        column.SceneObject.AddComponent<FitToContent>().Height = true;
        // With anchors and pivot at the top edge, FitToContent grows the column downwards, and
        // AnchoredPosition.Y is the distance scrolled from the first row.
        column.Rect.AnchorMin = column.Rect.AnchorMax = column.Rect.Pivot = new Vector2(0.5f, 1);
        view.Content = column.Rect;
        for (var i = 0; i < 10; i++) AddButton($"Row {i}", column);
        return view;
    }
}
