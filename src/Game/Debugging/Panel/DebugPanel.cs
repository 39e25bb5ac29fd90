/*
 * Holds one view and one tab for each added page, and shows the view whose tab is on. AddPage
 * builds both and links them by a listener. The tabs share a ToggleGroup, so choosing one turns
 * the former one off, and that tab's listener hides its view. Show and Hide switch the whole
 * panel, and a view that becomes active again has its page read the game's state anew.
 */
using System.Reflection;

namespace Runtime.Debugging;

/// <summary>A sheet with a tab for each page. It leaves the top bar in view, so that a cheat can be seen to work.</summary>
public sealed class DebugPanel : Component
{
    private const float SheetHeight = 1640;
    private const float SheetMargin = 16;
    private const int TabColumns = 5;
    private const float TabWidth = 188;
    private const float TabHeight = 116;

    private GridLayout _tabs = null!;
    private ToggleGroup _tabGroup = null!;
    private ScrollView _pages = null!;

    public void Show() => SceneObject.SetActive(true);

    public void Hide() => SceneObject.SetActive(false);

    public void AddPage(Component page)
    {
        var title = page.GetType().GetCustomAttribute<DebugPageAttribute>()?.Title ?? page.GetType().Name;
        // Read before the new tab is added, so that the first page alone starts visible, with its
        // tab on.
        var isFirst = _tabs.Transform.ChildCount == 0;
        var view = SceneObject.Build(() => DebugPageView.Build(page).SceneObject, _pages.Content);
        view.SetActive(isFirst);

        var tab = SceneObject.Build(() => BuildTab(title), _tabs.Transform).RequireComponent<Toggle>();
        tab.SetIsOnWithoutNotify(isFirst);
        tab.Group = _tabGroup;
        tab.ValueChanged.AddListener(isOn =>
        {
            view.SetActive(isOn);
            // The pages share one scroll view, so it goes back to the top for the newly chosen
            // page.
            _pages.VerticalNormalizedPosition = 1;
        });
    }

    internal static DebugPanel Build()
    {
        var panel = Ui.Create<DebugPanel>().Fill();
        var close = Ui.CloseButton<Button>().At(Align.TopRight, -56, -20);
        close.Clicked.AddListener(panel.Hide);
        // A full row of tabs is 5 * 188 + 4 * 8 = 972 wide; a sixth page starts a second row.
        panel._tabs = Ui.Grid(TabColumns, TabWidth, TabHeight).Set(grid => grid.Spacing = new Vector2(8)).Add(out panel._tabGroup);
        var well = Ui.Well(panel._pages = Ui.ScrollList()).Padded(Theme.SmallGap, Theme.SmallGap).GrowTall();
        var sheet = Ui.Panel(Ui.Column(panel._tabs, well).Titled("Debug", out _).With(close));
        // The offset is half the height, 820, so the sheet stands on the bottom edge.
        return panel.With(sheet
            .Padded(sheet.Padding with { Left = 36, Right = 36, Top = 100 })
            .Size(Screen.Width - 2 * SheetMargin, SheetHeight)
            .At(Align.Bottom, 0, SheetHeight / 2));
    }

    private static SceneObject BuildTab(string title)
    {
        return Ui.Toggle(Face(Tone.Gold), Face(Tone.Night)).Named(title).SceneObject;

        Box Face(Tone tone) => Ui.Create<Box>("Face").On(Surfaces.Raised(tone), 0.6f)
            .With(Ui.Caption(title).Wrapped().Fill(new Insets(14, 14, 10, 22)));
    }
}
