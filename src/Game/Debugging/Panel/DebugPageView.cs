/*
 * Turns one page into a column of inputs above a two-column grid of buttons, by reflection over
 * its marked members. Each input writes its edits into the page's field, and leaves a reader in
 * _valueReaders that copies the field back into the input. ShowValues runs these readers after the
 * page is enabled, after a button press and after a text edit, because the page's own methods may
 * have changed the fields.
 */
using System.Globalization;
using System.Reflection;

namespace Runtime.Debugging;

/// <summary>The inputs and buttons of one page, made from its marked fields and methods.</summary>
public sealed class DebugPageView : Component
{
    private const BindingFlags Members = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;
    private const float ButtonWidth = 450;

    private readonly List<Action> _valueReaders = [];
    private Component _page = null!;

    internal static DebugPageView Build(Component page) => Ui.Element<DebugPageView>(view =>
    {
        (view._page, view.Name) = (page, page.GetType().Name);
        // This query is lazy and has side effects: BuildRow needs _page, which is therefore set
        // first, and adds to _valueReaders, so running the query twice would add each reader
        // twice.
        var inputs = Marked<FieldInfo, DebugInputAttribute>(page.GetType().GetFields(Members))
            .Select(input => view.BuildRow(input.Mark.Label, input.Member));
        var buttons = Marked<MethodInfo, DebugButtonAttribute>(page.GetType().GetMethods(Members))
            .Select(button => view.BuildButton(button.Mark.Title ?? button.Member.Name.TrimStart('_').CamelCaseToWords(), button.Member));
        var grid = Ui.Grid(2, ButtonWidth, ButtonSize.Compact.Height, Node.Each(buttons));
        grid.Spacing = new Vector2(Theme.SmallGap);
        return Ui.Column([.. Node.Each(inputs), grid]).Gap(Theme.SmallGap).Padded(16, 20);
    });

    protected override void OnEnable()
    {
        // A page reads the game's state when it is enabled, and the last reading may be many levels old.
        _page.Enabled = false;
        // The page's OnEnable may fill its fields, so ShowValues has to come after it.
        _page.Enabled = true;
        ShowValues();
    }

    /// <summary>
    /// Reflection promises no order of members, so they are sorted by DeclarationOrder.
    /// </summary>
    private static IEnumerable<(TMember Member, TMark Mark)> Marked<TMember, TMark>(TMember[] members)
        where TMember : MemberInfo where TMark : Attribute =>
        from member in members
        let mark = member.GetCustomAttribute<TMark>()
        where mark is not null
        orderby DeclarationOrder.Of(member)
        select (member, mark);

    /// <summary>
    /// Returns null for text that is not a valid number: "12.5" fails for an int, and "NaN" fails
    /// the finite check for a float. The invariant culture reads "0.5" alike under each system
    /// language.
    /// </summary>
    private static object? Parse(string text, Type type)
    {
        if (type == typeof(string)) return text;
        if (type == typeof(int)) return int.TryParse(text, CultureInfo.InvariantCulture, out var whole) ? whole : null;
        return float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var real) && float.IsFinite(real) ? real : null;
    }

    private void ShowValues() => _valueReaders.ForEach(read => read());

    private Button BuildButton(string title, MethodInfo method)
    {
        // Binding to Action needs a method that takes no parameters and returns void; a static one
        // is bound without the page.
        var action = method.CreateDelegate<Action>(method.IsStatic ? null : _page);
        var button = Ui.Button<Button>(title, Tone.Teal, ButtonSize.Compact);
        button.Clicked.AddListener(() =>
        {
            Log.Guard(action);
            ShowValues();
        });
        return button;
    }

    private StackLayout BuildRow(string label, FieldInfo field)
    {
        // The input is chosen by the field's current value, not its declared type, so a string
        // field that holds null would throw and needs a starting value.
        Component input = field.GetValue(_page) switch
        {
            bool => BuildToggle(field),
            Enum => BuildDropdown(field).Grow(),
            int or float or string => BuildTextField(field).Grow(),
            _ => throw new NotSupportedException($"The debug panel has no input for {field.DeclaringType}.{field.Name}."),
        };
        return Ui.Row(Ui.Text(label, Theme.DataText).Aligned(Align.Left).Grow(0.8f), input.Named(field.Name)).Gap(Theme.SmallGap);
    }

    private Toggle BuildToggle(FieldInfo field)
    {
        var toggle = Ui.Toggle();
        toggle.ValueChanged.AddListener(isOn => field.SetValue(_page, isOn));
        // Set without notifying, so that showing a value does not write it to the field again.
        _valueReaders.Add(() => toggle.SetIsOnWithoutNotify((bool)field.GetValue(_page)!));
        return toggle;
    }

    private DebuggerElementEnum BuildDropdown(FieldInfo field)
    {
        var dropdown = DebuggerElementEnum.Build();
        dropdown.ValueChanged.AddListener(_ => field.SetValue(_page, dropdown.GetSelectedEnum()));
        _valueReaders.Add(() => dropdown.Init((Enum)field.GetValue(_page)!));
        return dropdown;
    }

    private TextField BuildTextField(FieldInfo field)
    {
        var input = Ui.CompactTextField();
        input.EndEdit.AddListener(text =>
        {
            // Typing abc where an int field holds 5 leaves the field alone: a message appears, and
            // ShowValues puts the 5 back into the input.
            if (Parse(text, field.FieldType) is { } value) field.SetValue(_page, value);
            else ToastManager.Instance.Show(field.FieldType == typeof(int) ? "That is not a whole number." : "That is not a number.");

            ShowValues();
        });
        _valueReaders.Add(() => input.SetTextWithoutNotify($"{field.GetValue(_page)}"));
        return input;
    }
}
