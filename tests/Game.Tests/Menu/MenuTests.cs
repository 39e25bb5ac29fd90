/*
 * Drives the menu's three pages by swipes, tabs, wheel and buttons, and checks what the home page
 * and the coin counter show after wins, claims and spending. Pages are known by index: 0 is the
 * shop, 1 is home, where the menu starts, and 2 is the leaderboard. Most page tests end in
 * AssertRestsOn, which lets the movement finish before it looks at pages and tabs.
 */
namespace Runtime.Tests.Menu;

public sealed class MenuTests
{
    /// <summary>
    /// The order is the page index used by the test data, and it must match the tab titles listed
    /// in AssertRestsOn.
    /// </summary>
    private static readonly string[] s_pages = ["MenuScreenShopPanel", "MenuScreenHomePanel", "MenuScreenLeaderboardPanel"];

    /// <summary>
    /// Speed and distance both count. Moving 120 in 6 frames is 20 a frame and turns the page,
    /// while 300 in 40 frames is 7.5 a frame and falls back to home. A slow 700 passes the midpoint
    /// and settles on the next page; a quick 40 is too short to turn anything.
    /// </summary>
    [Theory]
    [InlineData(-120, 6, 2)]
    [InlineData(120, 6, 0)]
    [InlineData(-300, 40, 1)]
    [InlineData(-700, 40, 2)]
    [InlineData(40, 3, 1)]
    public void A_quick_swipe_turns_the_page_and_a_slow_one_settles_on_the_nearest(float distance, int frames, int page)
    {
        using var game = HeadlessGame.Start();
        game.Drag(new Vector2(800, 900), new Vector2(800 + distance, 900), frames);
        AssertRestsOn(game, page);
    }

    /// <summary>
    /// The tab changes hands somewhere between 430 and 650: at 430 home is still nearer and keeps
    /// its title, at 650 the leaderboard has taken over. Releasing must then settle on the page
    /// already named.
    /// </summary>
    [Theory]
    [InlineData(-430, 1, 2)]
    [InlineData(-650, 2, 1)]
    [InlineData(430, 1, 0)]
    public void While_a_swipe_holds_the_view_between_two_pages_only_the_nearer_tab_names_its_page(
        float distance, int named, int plain)
    {
        using var game = HeadlessGame.Start();
        game.PressAt(new Vector2(540, 900));
        game.MovePointer(new Vector2(540 + distance, 900), 30);
        string[] titles = ["Shop", "Home", "Leaderboard"];
        Assert.Equal((true, false), (TabNames(game, titles[named]), TabNames(game, titles[plain])));

        game.ReleasePointer();
        AssertRestsOn(game, named);
    }

    [Fact]
    public void The_shop_scrolls_up_and_down_itself_and_passes_sideways_swipes_on()
    {
        using var game = HeadlessGame.Start();
        game.Click("Coins");
        AssertRestsOn(game, 0);
        // Moves 1200 vertically and only 40 sideways, so the shop takes the drag for itself and
        // scrolls its bundle out of reach.
        game.Drag(new Vector2(540, 400), new Vector2(500, 1600));
        AssertRestsOn(game, 0);
        Assert.False(game.CanClick(Constant.PACK_REMOVE_ADS_BUNDLE));

        // Here the sideways part dominates, 300 against 40, and the drag has to reach the pager
        // although it began on the shop.
        game.Drag(new Vector2(800, 900), new Vector2(500, 940));
        AssertRestsOn(game, 1);
        game.Click("Shop");
        AssertRestsOn(game, 0);
        Assert.True(game.CanClick(Constant.PACK_REMOVE_ADS_BUNDLE));
        // One pair for the first visit and an open one for the second; scrolling inside the shop
        // must not record a new visit.
        Assert.Equal(["_show", "_end", "_show"], game.Events("iap_track").Select(record => record["action_name"]));
    }

    [Fact]
    public void Neither_the_wheel_nor_a_swipe_past_the_last_page_leaves_the_view_between_pages()
    {
        using var game = HeadlessGame.Start();
        game.ScrollAt(new Vector2(800, 900), 2);
        AssertRestsOn(game, 1);
        // Two quick swipes from page 1 ask for one page more than exists, so the view must stop at
        // index 2.
        game.Drag(new Vector2(800, 900), new Vector2(700, 900), 4);
        game.Drag(new Vector2(800, 900), new Vector2(700, 900), 4);
        AssertRestsOn(game, 2);
    }

    [Fact]
    public void Resizing_twice_and_hiding_midway_leave_one_set_of_pages()
    {
        using var game = HeadlessGame.Start();
        var pager = Scene.Find<NavigationScrollSnapBehaviour>()!;
        // Setup is repeated with single steps between, and the pager is hidden one step after the
        // second call, to catch work that is spread over frames. Pages added twice would make the
        // count 6 instead of 3.
        pager.Setup();
        game.Step();
        pager.Setup();
        game.Step();
        pager.SceneObject.SetActive(false);
        game.Step();
        pager.SceneObject.SetActive(true);
        game.Step(5);
        Assert.Equal(s_pages.Length, pager.Items.Count);
        game.Click("Leaderboard");
        AssertRestsOn(game, 2);
    }

    [Fact]
    public void A_menu_first_shown_after_the_first_levels_has_laid_out_its_pages_and_tabs()
    {
        // Launch goes straight into the first level, so the menu is built only when the player
        // comes home from level 2.
        using var game = HeadlessGame.Launch();
        game.DragSolution();
        game.WaitToSee("Well done!");
        game.Click("Next");
        game.WaitToSee("LEVEL 2");
        game.WaitForTransition();
        game.Click("Settings");
        game.Click("Home");
        game.WaitForTransition();

        AssertRestsOn(game, 1);
        game.Click("Shop");
        AssertRestsOn(game, 0);
        game.Drag(new Vector2(800, 900), new Vector2(680, 900), 4);
        AssertRestsOn(game, 1);
    }

    /// <summary>
    /// Level 22 is the hard one in both rows: it comes next after winning 21, and it is the level
    /// just won in the other.
    /// </summary>
    [Theory]
    [InlineData(21, true)]
    [InlineData(22, false)]
    public void After_a_win_the_path_and_the_hard_look_belong_to_the_next_level(int won, bool isNextHard)
    {
        using var game = HeadlessGame.Start(level: won);
        Assert.Equal(!isNextHard, game.Sees("HARD"));
        game.Click("Play");
        game.DragSolution();
        game.RunUntil(() => GameDirector.IsGameWin);
        GameDirector.Instance.GoHomeAndSwitchContext();
        game.WaitForTransition();

        Assert.Equal(isNextHard, game.Sees("HARD", within: s_pages[1]));
        // After winning 21 the path must show 22 to 25. The search covers 21 to 26, so the level
        // just won and the one past the end are proved absent.
        Assert.Equal(Enumerable.Range(won + 1, 4), Enumerable.Range(won, 6).Where(level => game.Sees($"{level}", "LevelPath")));
    }

    [Fact]
    public void The_social_reward_is_paid_once_wherever_it_is_claimed()
    {
        const string page = "https://social.example/huegate";
        using var game = HeadlessGame.Start(settings: $$"""{ "links": { "socialPage": "{{page}}" } }""");
        game.Click("Join us");
        game.Click("Follow");
        game.WaitToSee("200", within: "Coins");
        Assert.False(game.Sees("+200"));

        game.Click("Join us");
        game.Click("Settings");
        game.Click("Join us", within: Constant.MODAL_MENU_SETTINGS);
        Assert.Equal(200, game.Saved.Coins);
        // The link still opens on later claims, three times in all, while the coins stay at 200.
        Assert.Equal([page, page, page], game.Host.OpenedLinks);
    }

    [Fact]
    public void The_coin_counter_waits_for_earned_coins_to_land_and_drops_at_once_for_spent_ones()
    {
        using var game = HeadlessGame.Start(coins: 100);
        // The save holds 655 at the end of this, but the counter must still read 100 after 0.9
        // seconds and catch up within the next second.
        DataManager.Local.AddResource(ResourceType.Coin, 555, ResourceEarnSourceType.Free, true, true, null);
        game.Run(0.9);
        Assert.True(game.Sees("100", within: "Coins"));
        game.WaitToSee("655", within: "Coins", seconds: 1);

        DataManager.Local.RemoveResource(ResourceType.Coin, 222, ResourceSpendSourceType.BuyHeart, true, true);
        game.WaitToSee("433", within: "Coins", seconds: 0.9);
    }

    private static bool TabNames(HeadlessGame game, string title) => game.Sees(title, within: nameof(NavigationTabBar));

    /// <summary>
    /// Comparing the whole list of visible pages also fails when a neighbour is still partly in
    /// view, not just when the wanted page is missing.
    /// </summary>
    private static void AssertRestsOn(HeadlessGame game, int page)
    {
        game.Run(2);
        Assert.Equal([s_pages[page]], s_pages.Where(name => game.Shows(name)));
        Assert.True(game.Sees(new[] { "Shop", "Home", "Leaderboard" }[page], within: nameof(NavigationTabBar)));
    }
}
