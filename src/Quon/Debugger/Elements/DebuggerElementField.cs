/*
 * Shows a name and a short value in one row, and hands the full text to the overlay's dialog on a
 * click.
 */
using Huegate.Kit;

namespace Quon;

/// <summary>A name and a value. A click shows the value in full.</summary>
public sealed class DebuggerElementField : Button
{
    private const int LongestShownValue = 20;

    private Label title = null!;
    private Label value = null!;
    private string? _value;

    public void Set(string name, string? text)
    {
        (title.Text, _value) = (name, text);
        // A text of 20 characters is still shown, while one of 21 gives the hint. Null shows as
        // NULL here, but as an empty text in the dialog.
        value.Text = text is { Length: > LongestShownValue } ? "Click to show!" : text ?? "NULL";
    }

    internal static DebuggerElementField Build()
    {
        var title = Ui.Note().OneLine().Aligned(Align.Left).Grow(4);
        var value = Ui.Text("", Theme.DataText).OneLine().Aligned(Align.Right).Grow(3);
        var row = Ui.Tappable<DebuggerElementField>(Ui.ListRow(title, value).Height(ButtonSize.Compact.Height));
        (row.title, row.value) = (title, value);
        row.Clicked.AddListener(() => CanvasSdkDebugger.ShowStringInfo(title.Text, row._value));
        return row;
    }
}
