/*
 * Builds the menu's node tree: a pager with three pages above the tab bar and the banner slot,
 * then the top bar and the coin effect stacked over them. BuildPager lays the panels out in a row
 * of screen-wide pages, and BuildTopBar fills the coin and settings fields. The two event buttons
 * are built before the panels, because the home panel places them while the screen keeps them for
 * its own updates.
 */
namespace Runtime.UI;

public sealed partial class MenuScreen
{
    /// <summary>
    /// Passed to the pager as its deceleration rate. The scroll view's own inertia is off, so it
    /// does not compete with the glide.
    /// </summary>
    private const float PageGlideRate = 10;

    internal static SceneObject BuildTemplate() => Ui.Element<MenuScreen>(menu =>
    {
        menu.Add(out menu.ownerCanvasGroup);
        (menu._battlePassButton, menu._turboRaceButton) = (BattlePassButton.Build(), TurboRaceButton.Build());
        // This is the order of the pages from left to right. The tabs below are listed in the same
        // order, so a change to one has to be made to the other.
        menu._menuScreenPanels =
        [
            MenuScreenShopPanel.Build(out var shopScroller),
            MenuScreenHomePanel.Build(menu._battlePassButton, menu._turboRaceButton),
            MenuScreenLeaderboardPanel.Build(),
        ];
        var pager = menu._controlledNavigationScrollSnapBehaviour = BuildPager(menu._menuScreenPanels);
        // The shop scrolls inside a page that is itself swiped, so the pager is given that inner
        // scroller.
        pager.innerScrolls.Add(shopScroller);

        return Ui.Stack(
            Ui.Backdrop().CoveringScreen().Solid(),
            Ui.Column(
                pager,
                NavigationTabBar.Build(
                    pager,
                    NavigationTabBarItem.Build("Shop", "shop"),
                    NavigationTabBarItem.Build("Home", "home"),
                    NavigationTabBarItem.Build("Leaderboard", "trophy", "padlock")),
                Ui.BannerSlot().Hidden().Keep(out menu._activeOffsetBottomAdsBannerSlotObject)).Gap(0),
            menu.BuildTopBar(),
            menu._currencyCollectEffect = CurrencyCollectEffect.Build()).Fill();
    }).SceneObject;

    private static NavigationScrollSnapBehaviour BuildPager(MenuScreenPanel[] panels)
    {
        foreach (var panel in panels)
        {
            // Each page is exactly one screen wide and the row has no gap, so at a width of 1080
            // the second page starts at 1080 and the third at 2160.
            panel.Width(Screen.Width).GrowTall().Clipped().Add(out NavigationScrollSnapItem page);
            page.ownerMenuScreenPanel = panel;
        }

        // The row is then anchored and pivoted at the left edge and takes its width from its
        // content, so it grows rightwards to three screens instead of staying as wide as its
        // parent.
        var pages = Ui.Row(Node.Each(panels)).Named("Pages").Gap(0).Fill().Add(out FitToContent fitter);
        (pages.Rect.AnchorMax, pages.Rect.Pivot, fitter.Width) = (Vector2.UnitY, new Vector2(0, 0.5f), true);

        // The pager comes before its scroll view, so that it sees where a swipe began before the first step moves the pages.
        var pager = Ui.Create<NavigationScrollSnapBehaviour>("Pager").Add(out PagedScrollView view);
        (view.Content, view.Horizontal, view.Vertical, view.Inertia, view.Elastic) = (pages.Rect, true, false, false, false);
        (pager.startingPage, pager.snapToFirst, pager.decelerationRate) = (pager.homePageIndex, true, PageGlideRate);
        return pager.Add(out NavigationResponsiveScroll _).GrowTall().With(pages);
    }

    private StackLayout BuildTopBar()
    {
        // The coin icon is kept because AnimateCoins uses it as the target of the collect effect.
        var coins = Ui.Pill(Ui.Icon("coin", 100).Keep(out _coinEffectTargetTransform), out _coinsText, 316).Named("Coins");
        _coinsText.Fill(new Insets(104, 52, 14, 14));
        _buyCoinsButton = Ui.Tappable(coins.With(LevelLayouts.PlusBadge().At(Align.Right, -14)));
        var lives = LivesResourceElement.Build();
        _settingsButton = Ui.IconButton("gear").Named("Settings");
        return Ui.Row(AvatarButton.Build(156), _buyCoinsButton, Ui.Spacer(), lives, Ui.Spacer(), _settingsButton)
            .Named("TopBar")
            .Gap(Theme.SmallGap)
            .Dock(Align.Top, Theme.HeaderHeight, margin: 24);
    }
}
