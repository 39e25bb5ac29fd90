/*
 * Draws one debug category as a block that folds. The overlay copies the template from Build and
 * calls DrawDebugger, which adds the rows and buttons; from then on Refresh fills each row through
 * the reader stored beside it. The content starts hidden, and a click on the title toggles it.
 */
using Huegate.Kit;

namespace Quon;

/// <summary>One category on the overlay: a title that folds its fields, object dumps and buttons in and out.</summary>
public sealed class DebuggerCategoryGroup : Component
{
    // Each row carries its own source, so that a gap in a category's arrays cannot shift the values.
    private readonly List<(DebuggerElementField Row, string Name, Func<string> Read)> _fieldElements = [];

    private CategoryGroupTitle title = null!;
    private DebuggerElementButton btnPrefab = null!;
    private DebuggerElementField debuggerElementField = null!;
    private SceneObject grid = null!;

    public void DrawDebugger(IDebuggerCategory category)
    {
        title.Set(Name = category.Name);
        foreach (var field in Present(category.Fields)) AddRow(field.Name, field.GetValue);
        // The lambda reads field.Value and walks the object again at each refresh, so the dump
        // follows later changes.
        foreach (var field in Present(category.ObjectFields)) AddRow(field.Name, () => ClassUtility.GetStringDebugData(field.Value));
        foreach (var button in Present(category.Buttons)) btnPrefab.Instantiate(grid.Transform).Set(button.Name, button.Action);
        // AddRow leaves the new rows without text, and this first pass fills them.
        Refresh();
    }

    public void Refresh()
    {
        // A reader that throws ends the pass, and the rows after it keep their text; the overlay's
        // Try logs the error.
        foreach (var (row, name, read) in _fieldElements) row.Set(name, read());
    }

    internal static DebuggerCategoryGroup Build() => Ui.Element<DebuggerCategoryGroup>(group =>
    {
        group.btnPrefab = SceneObject.Template(DebuggerElementButton.Build);
        group.debuggerElementField = SceneObject.Template(DebuggerElementField.Build);
        return Ui.Column(
            group.title = CategoryGroupTitle.Build(),
            Ui.Well().Gap(Theme.SmallGap).Padded(Theme.Gap, Theme.Gap).Keep(out group.grid).Hidden()).Gap(0);
    });

    protected override void OnCreate() => title.Clicked.AddListener(() =>
    {
        grid.SetActive(!grid.ActiveSelf);
        title.ShowOpen(grid.ActiveSelf);
    });

    /// <summary>
    /// A null array counts as empty, and OfType skips null elements: [a, null, b] yields a and b.
    /// </summary>
    private static IEnumerable<T> Present<T>(T[]? entries) => entries?.OfType<T>() ?? [];

    private void AddRow(string name, Func<string> read) =>
        _fieldElements.Add((debuggerElementField.Instantiate(grid.Transform), name, read));
}
