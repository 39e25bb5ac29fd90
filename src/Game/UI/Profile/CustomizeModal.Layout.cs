/*
 * Builds the profile editor: a preview and name field above three tabs, whose pages lie side by
 * side in a clipped window. CustomizeModal slides the strip to bring one page into view, so the
 * pages must share one width and keep the order of the tabs. Each choice is an avatar, a toggle
 * and a CustomToggle on a single object, which lets the modal get from one to the other.
 */
namespace Runtime.UI;

public sealed partial class CustomizeModal
{
    private const float ItemSize = 200;
    private const float PageHeight = 720;
    private const float PencilSize = 84;
    private const float PencilRoom = 96;

    [Template(Constant.MODAL_CUSTOMIZE)]
    internal static SceneObject BuildTemplate() => Ui.Dialog<CustomizeModal>("Edit Profile", modal =>
    {
        // This order is repeated by the strip below, by the page numbers in Init and by PageNames;
        // change all of them together.
        Toggle[] tabs = [Ui.Tab("Avatar"), Ui.Tab("Frame"), Ui.Tab("Theme")];
        (modal.toggleAvatar, modal.toggleFrame, modal.toggleTheme) =
            (CustomToggle.On(tabs[0]), CustomToggle.On(tabs[1]), CustomToggle.On(tabs[2]));
        // Three pages of 848 make a strip 2544 wide, with no gaps, so that moving by a whole page
        // width lands exactly on a page.
        var strip = Ui.Row(
            ChoicePage(out modal.pageAvatar).Width(modal.pageWidth),
            ChoicePage(out modal.pageFrame).Width(modal.pageWidth),
            Ui.Column(Ui.Icon("padlock"), Ui.Strong("Coming Soon")).Width(modal.pageWidth));

        return Ui.Column(
            Ui.Row(
                modal.avatar = UIAvatar.Build(220),
                modal.nameInput = NameInput()),
            Ui.Column(
                Ui.Tabs(tabs),
                Ui.Stack(strip.Gap(0).Aligned(Align.Left).Fill().Keep(out modal.pageContent))
                    .Height(PageHeight)
                    .On(Surfaces.Sunken(Theme.Well))
                    .Clipped()).Gap(Theme.SmallGap),
            modal.btnSave = Ui.Button("Save"),
            modal.btnClose = Ui.CloseButton());
    });

    // The pencil stands over the field's right end, so a long name stops short of it.
    private static TextField NameInput()
    {
        var field = Ui.TextField("Your name").Grow().With(Ui.Icon("pencil", PencilSize).At(Align.TopRight, -24, -14));
        ((RectTransform)field.Label.Transform.Parent!).FillParent(new Insets(34, PencilRoom, 14, 10));
        return field;
    }

    private static GridLayout ChoicePage(out List<UIAvatar> items)
    {
        // Three items of 200 and two gaps of 56 take 712, which fits the page width of 848.
        var page = Ui.Grid(3, ItemSize, ItemSize).Padded(0, 34).GrowTall().Add(out ToggleGroup group);
        (page.Alignment, page.Spacing) = (Align.Top, new Vector2(56, 26));
        // The list starts with one hidden item, placed in the grid, for the modal to obtain items
        // from; it shows nothing until AddItem activates it.
        items = [UIAvatar.Build(ItemSize, pictures => CustomToggle.On(Choice(pictures, group)))];
        return page.With(items[0].Hidden());
    }

    private static Toggle Choice(Box pictures, ToggleGroup group)
    {
        // The tick sits inside a stack that serves as the on mark, so the whole stack is shown or
        // hidden with the choice. There is no off mark here.
        var mark = Ui.Stack(Ui.Badge(Ui.Icon("tick", 42), Tone.Green).At(Align.BottomRight, -24, 24));
        var toggle = Ui.Tappable<Toggle>(pictures.With(mark));
        (toggle.OnMark, toggle.Group) = (mark.SceneObject, group);
        return toggle;
    }
}
