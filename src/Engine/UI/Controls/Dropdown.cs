/*
 * Lets one option be picked from a list built afresh on each opening. Show makes a separate canvas
 * with a scrolling column of rows copied from ItemTemplate, and Hide destroys it. A click on a row
 * goes through Choose to Value, which limits the index, updates the caption and raises
 * ValueChanged.
 */
namespace Huegate.Engine.UI;

/// <summary>One choice of a dropdown.</summary>
public record DropdownOption(string Text);

/// <summary>A button that opens a list of options over everything else.</summary>
public class Dropdown : Button
{
    private const int ListSortingOrder = 30_000;

    private Canvas? _list;
    private int _value;

    public List<DropdownOption> Options { get; } = [];
    public Signal<int> ValueChanged { get; } = new();

    /// <summary>Shows the chosen option.</summary>
    public Label? Caption { get; set; }

    /// <summary>The template of a row: a button with a label in it.</summary>
    public SceneObject ItemTemplate { get; set; } = null!;

    public int Value
    {
        get => _value;
        set
        {
            var before = _value;
            SetValueWithoutNotify(value);
            // Compared after limiting: with 3 options and 2 chosen, setting 9 gives 2 again and
            // raises nothing.
            if (_value != before) ValueChanged.Invoke(_value);
        }
    }

    public void SetValueWithoutNotify(int value)
    {
        // With no options this gives 0, where Math.Clamp would throw because its upper bound is
        // below its lower.
        _value = Math.Max(Math.Min(value, Options.Count - 1), 0);
        Caption?.Text = Options.ElementAtOrDefault(_value)?.Text ?? "";
    }

    /// <summary>
    /// The base is not called, so opening the list does not raise Clicked.
    /// </summary>
    public override void OnPointerClick(PointerEvent pointer)
    {
        if (AcceptsInput) Show();
    }

    public void Show()
    {
        Hide();
        _list = Canvas.Create("Dropdown List", ListSortingOrder);
        // The canvas covers the screen, so a click beside the list closes it.
        _list.SceneObject.AddComponent<Button>().Clicked.AddListener(Hide);
        var view = UiObject.Create<ScrollView>("Options", _list.Transform);
        var column = UiObject.Create<StackLayout>("Column", view.Transform);
        (view.Content, column.StretchAcross) = (column.Rect, true);
        foreach (var (index, option) in Options.Index())
        {
            var item = ItemTemplate.Instantiate(column.Transform);
            FillItem(item, option);
            item.RequireComponent<Button>().Clicked.AddListener(() => Choose(index));
        }

        var anchor = Rect.WorldRect;
        column.Rect.Size = new Vector2(anchor.Width, column.Measure(Axis.Vertical).Preferred);
        // At most half the screen high; the remaining rows are reached by scrolling.
        view.Rect.Size = Vector2.Min(column.Rect.Size, new Vector2(Screen.Width, Screen.Height / 2f));
        // The list hangs from the control's lower edge, but is raised if it would leave the
        // screen: with YMin 200 and height 300, the top is at 300 and the middle at 150.
        view.Rect.Position = new Vector3(anchor.Center.X, Math.Max(anchor.YMin, view.Rect.Size.Y) - view.Rect.Size.Y / 2, 0);
        // Set last, because the scroll range depends on both sizes.
        view.VerticalNormalizedPosition = 1;
    }

    public void Hide()
    {
        _list?.SceneObject.Destroy();
        _list = null;
    }

    protected virtual void FillItem(SceneObject item, DropdownOption option) =>
        item.GetComponentInChildren<Label>()?.Text = option.Text;

    protected override void OnDisable()
    {
        base.OnDisable();
        Hide();
    }

    private void Choose(int index)
    {
        // Hidden first, so a ValueChanged listener that opens the list again keeps its new one.
        Hide();
        Value = index;
    }
}
