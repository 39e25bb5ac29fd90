/*
 * Builds the bar from ready-made tabs and connects each to the page with the same index, so the
 * order of the tabs matters. A click only asks the pager to glide; the bar itself changes through
 * the pager's scroll signals.
 */
namespace Runtime.UI;

public sealed partial class NavigationTabBar
{
    private const float BarHeight = 180;

    /// <param name="tabs">One for each page, in page order.</param>
    internal static NavigationTabBar Build(NavigationScrollSnapBehaviour pager, params NavigationTabBarItem[] tabs) =>
        Ui.Element<NavigationTabBar>(bar =>
        {
            (bar.scrollSnapRect, bar.buttonsTabItem) = (pager, [.. tabs]);
            foreach (var (page, tab) in tabs.Index()) tab.Button.Clicked.AddListener(() => pager.LerpToPage(page));

            return Ui.Row(
                    Ui.Picture(Surfaces.Bar(Tone.Night)).Solid().Fill(new Insets(0, 0, 0, -16)),
                    Ui.Stack().On(Surfaces.Slab(Tone.Blue), 0.8f).At(Align.Top).Size(1).Keep(out bar.selector))
                .With(Node.Each(tabs))
                .Gap(0)
                .Height(BarHeight);
        });
}
