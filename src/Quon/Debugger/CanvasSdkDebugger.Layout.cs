/*
 * Builds the overlay's template in code: a canvas with the validator and category lists, a close
 * button and the text dialog. It also fills the fields that the overlay needs before it is first
 * enabled.
 */
using Huegate.Kit;

namespace Quon;

public sealed partial class CanvasSdkDebugger
{
    // Under the advertisements and debug views that its buttons open.
    private const int SortingOrder = 320;

    [Template(TemplateKey)]
    internal static SceneObject BuildTemplate()
    {
        var canvas = Canvas.Create(TemplateKey, SortingOrder).Add(out CanvasSdkDebugger overlay);
        overlay.autoRefresh = true;
        // InitializeValidators and CreateGroup copy these two templates, once for each validator
        // or category.
        overlay.elementPrefab = SceneObject.Template(ValidatorElement.Build);
        overlay.debuggerElementPrefab = SceneObject.Template(DebuggerCategoryGroup.Build);

        // The overlay keeps both transforms because it empties and refills these containers
        // whenever it is enabled.
        var (validators, categories) = (Ui.Inset().Gap(0), Ui.Column().Gap(Theme.SmallGap));
        (overlay.validationGrid, overlay.categoryGrid) = (validators.Transform, categories.Transform);
        var close = Ui.PageCloseButton<Button>();
        close.Clicked.AddListener(() => canvas.Hidden());

        var lists = Ui.Column(Ui.Text("Validators"), validators, Ui.Text("Categories"), categories).Padded(16, Theme.Gap);
        return canvas.With(
            Ui.Page<Box>("SDK Debugger", _ => Ui.Column(Ui.ScrollList(lists), close)),
            overlay.dialogStringInfo = DialogStringInfo.Build()).SceneObject;
    }
}
