/*
 * Forms a category's clickable title bar from an arrow and a label; the owning
 * DebuggerCategoryGroup handles the click and reports the new state through ShowOpen.
 */
using Huegate.Kit;

namespace Quon;

/// <summary>The bar that names a category and opens it.</summary>
public sealed class CategoryGroupTitle : Button
{
    private Label _txtTitle = null!;
    private Image _arrow = null!;

    public void Set(string title) => _txtTitle.Text = title;

    public void ShowOpen(bool isOpen) => _arrow.Sprite = Sprite.Load(isOpen ? "arrow_down" : "arrow_right");

    internal static CategoryGroupTitle Build()
    {
        // Starts with the closed arrow, because DebuggerCategoryGroup builds its content hidden.
        var (arrow, text) = (Ui.Icon("arrow_right", 48), Ui.Text().OneLine().Aligned(Align.Left).Grow());
        var title = Ui.TileButton<CategoryGroupTitle>(Tone.Blue, 0, ButtonSize.Small.Height, Ui.Row(arrow, text).Padded(36, 0));
        (title._arrow, title._txtTitle) = (arrow, text);
        return title;
    }
}
