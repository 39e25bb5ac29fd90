/*
 * Drives the advertisement debug screens as a tester would, by opening panels, tapping rows and
 * reading labels. Each canvas test starts the game with a different ad strategy, opens the canvas
 * through the debug panel and waits until the units reach a state, because loading takes game
 * time. The last test covers the network's own screen and the unit panel. Helpers at the end find
 * rows and labels by the names of scene objects.
 */
using Quon.Advertisement.Max;

namespace Runtime.Tests;

public sealed class AdCanvasTests
{
    [Fact]
    public void The_canvas_follows_the_default_strategy_and_a_tap_loads_or_shows_a_unit()
    {
        // The stand-in fills no interstitial here, so that unit fails and the rewarded one loads.
        using var game = HeadlessGame.Start(settings: HeadlessGame.DebugSettings);
        OpenCanvas(game);
        AdCanvasDebugger.ShowCanvas();
        game.RunUntil(() => game.Sees("LoadFailed", within: "DefaultInterVis") && game.Sees("Loaded", within: "DefaultRewVis"));

        // The canvas has been asked for twice by now, once by the button and once by the direct
        // call, and there must still be only one.
        Assert.Single(Scene.FindAll<UnifiedAdCanvasDebugger>());
        Assert.True(game.Sees("DEFAULT DEBUGGER", within: "UnifiedAdCanvasDebugger"));
        Assert.True(game.Sees("> INTERSTITIAL   Ready=False   Retry=0", within: "Header_INTERSTITIAL"));
        Assert.True(game.Sees("> REWARDED   Ready=True   Retry=0", within: "Header_REWARDED"));
        Assert.True(game.Sees("sample-rewarded", within: "DefaultRewVis"));

        // This unit has failed, so the tap starts a new load. The rewarded one below is loaded, so
        // the same tap shows it.
        game.Click("DefaultInterVis");
        Assert.Equal("FFEB04", StateColour(game, "DefaultInterVis", "Loading"));

        game.Click("DefaultRewVis");
        game.RunUntil(() => game.Shows("AdCard"), seconds: 2);
        Assert.Equal("00FFFF", StateColour(game, "DefaultRewVis", "Displayed"));
        // While the ad is on screen its row carries no price.
        Assert.False(game.Sees("$", within: "DefaultRewVis"));

        game.Run(3.5);
        game.Click("Close", within: "AdCard");
        game.RunUntil(() => !game.Shows("AdCard"));

        // Shown by hand, the unit waits for its strategy's next load, and a tap meanwhile does nothing.
        game.Click("DefaultRewVis");
        game.Run(1);
        // The row still says Displayed although the card is closed, and the tap has opened no new
        // card.
        Assert.Equal(("Displayed", false), (StateOf(game, "DefaultRewVis"), game.Shows("AdCard")));
        game.Click("CloseBtn", within: "UnifiedAdCanvasDebugger");
        game.Run(0.1);
        Assert.Empty(Scene.FindAll<UnifiedAdCanvasDebugger>());
    }

    [Fact]
    public void The_canvas_follows_the_bidfloor_super_strategy_with_a_row_for_each_floor_unit()
    {
        var adData = new
        {
            BidfloorConfig = new
            {
                Interstitial = new { DefaultId = "i-def", BidfloorIds = new[] { "i-8", "i-4", "i-2" } },
                Rewarded = new { DefaultId = "r-def", BidfloorIds = new[] { "r-5" } },
                Banner = "b",
            },
        };
        using var game = HeadlessGame.StartWithAdStrategy("MaxBidfloorSuper", adData);
        OpenCanvas(game);
        // One loaded floor unit is enough here; the others may still be loading or may have
        // failed.
        game.RunUntil(() => game.Sees("Loaded", within: "InterDefaultVis") && game.Sees("Loaded", within: "InterBfContainer"), seconds: 60);

        Assert.True(game.Sees("BIDFLOOR SUPER DEBUGGER", within: "UnifiedAdCanvasDebugger"));
        // Sorting the ids leaves the order of the rows open, so only their presence is checked.
        Assert.Equal(["i-2", "i-4", "i-8"], Rows(game, "InterBfContainer").Select(row => row.AdUnit!.AdId).Order());
        Assert.Equal(["r-5"], Rows(game, "RewBfContainer").Select(row => row.AdUnit!.AdId));
        Assert.True(game.Sees("> INTERSTITIAL   Ready=True   Retry=0", within: "Header_INTERSTITIAL"));
        // The pattern accepts both states and any single-digit cache, as these depend on how far
        // the other floor units have got.
        Assert.Matches(@"^Bidfloor: (Loading|Idle)  Cache=\d  Retry=0$", Scene.Find("InterStatus")!.RequireComponent<Label>().Text);

        // Which floor unit fills is not fixed, so the test takes a loaded one and compares its row
        // with that unit's own prices, to two decimals.
        var filled = Rows(game, "InterBfContainer").First(row => row.AdUnit!.State == EAdUnitState.Loaded);
        Assert.True(game.Sees($"Floor: ${filled.AdUnit!.BidPrice:F2}", within: filled.Name));
        Assert.True(game.Sees($"ECPM: ${filled.AdUnit.Ecpm:F2}", within: filled.Name));
        Assert.True(game.Sees("[Bidfloor] ", within: filled.Name));
    }

    [Fact]
    public void The_canvas_follows_the_dynamic_strategy_and_its_count_buttons_move_the_stage()
    {
        // AdsStartCount is the number of ads from which a stage applies, here 0 and 1. The two
        // entries have different anonymous types, since the first has no refresh part, and so need
        // an array of object.
        var stages = new object[]
        {
            new { AdsCountConfig = new { AdsStartCount = 0 }, PriceConfig = new { BfLimit = 0.02, BfStep = 10, BfGrowth = 1.2 }, Floors = new[] { new { WaitingTime = 1, FloorLevel = 4 } } },
            new
            {
                AdsCountConfig = new { AdsStartCount = 1 },
                PriceConfig = new { BfLimit = 0.5, BfStep = 2, BfGrowth = 1.5 },
                RefreshConfig = new { RefreshEnable = true, RefreshInterval = 30, RefreshCount = 2 },
                Floors = new[] { new { WaitingTime = 2.0, FloorLevel = 1 }, new { WaitingTime = 2.5, FloorLevel = 3 } },
            },
        };
        var adData = new
        {
            BidfloorDynamicConfig = new
            {
                Interstitial = new { DefaultId = "i-def", BidfloorIds = new[] { "d-1", "d-2" }, Stages = stages },
                Rewarded = new { DefaultId = "r-def" },
                Banner = "b",
            },
        };
        using var game = HeadlessGame.StartWithAdStrategy("MaxBidfloorDynamic", adData);
        OpenCanvas(game);
        game.RunUntil(() => game.Sees("BF DYNAMIC DEBUGGER", within: "UnifiedAdCanvasDebugger"));
        Assert.Equal(["d-1", "d-2"], Rows(game, "InterDynContainer").Select(row => row.AdUnit!.AdId));

        // The first stage runs its floors as soon as the default unit has loaded, and then stands idle.
        game.RunUntil(() => Text(game, "RightCol", "StageInfo").StartsWith("Stage Loading", StringComparison.Ordinal));
        game.RunUntil(() => Text(game, "RightCol", "StageInfo") == "Stage: Idle (Waiting for Default)");

        // The count is already 0 and must not fall below it.
        game.Click("BtnDec", within: "LeftCol");
        game.Run(0.1);
        Assert.Equal("Ad Count: 0", Text(game, "LeftCol", "CountLabel"));
        // The one floor of the first stage, level 4 with a wait of 1, is printed as L4(1s).
        Assert.StartsWith("Stage | AdCount: 0 (cur=0)\nFloors: L4(1s)\n", Text(game, "LeftCol", "StageConfig"));

        game.Click("BtnInc", within: "LeftCol");
        game.Run(0.1);
        Assert.Equal("Ad Count: 1", Text(game, "LeftCol", "CountLabel"));
        // The second stage in print: a wait of 2.0 becomes 2s and 2.5 stays 2.5s, prices get two
        // decimals, and an interval of 30 with a count of 2 becomes "every 30s x2".
        Assert.Equal(
            "Stage | AdCount: 1 (cur=1)\nFloors: L1(2s), L3(2.5s)\nPrice  Limit=0.50  Step=2.00  Growth=1.50\nRefresh: every 30s x2",
            Text(game, "LeftCol", "StageConfig"));
        // The other column keeps its own count.
        Assert.Equal("Ad Count: 0", Text(game, "RightCol", "CountLabel"));

        // A closed interstitial starts the new stage's floors once the default unit has filled again.
        game.Click("ShowInterBtn");
        game.RunUntil(() => game.Shows("AdCard"));
        game.Click("Close", within: "AdCard");
        // The pattern gives the text a name inside the lambda, so both conditions look at the same
        // reading of a label that keeps changing.
        game.RunUntil(() => Text(game, "LeftCol", "StageInfo") is var line
            && line.StartsWith("Stage Loading: Refresh=0  FloorsLeft=") && line.Contains("\nLoading: InterstitialBidfloor"), seconds: 30);
        Assert.Contains(Rows(game, "InterDynContainer"), row => game.Sees("Floor: $", within: row.Name));
    }

    [Fact]
    public void The_advertisement_category_opens_the_network_s_own_screen_and_the_unit_panel()
    {
        // Here the sample interstitial is allowed to fill. The first test starts without this
        // option, and its interstitial fails.
        using var game = HeadlessGame.Start(interstitials: true, settings: HeadlessGame.DebugSettings);
        game.OpenDebugPanel("Quon SDK");
        game.Cheat("Show Visualizer");
        game.ScrollTo("Ad Max Debugger");
        game.Click("Ad Max Debugger");
        game.ScrollTo("Check Sorting Status");
        game.Click("Check Sorting Status");
        Assert.True(game.Sees("Every waterfall is sorted, highest floor first.", within: "DialogStringInfo"));
        game.Click("Close", within: "DialogStringInfo");

        game.Click("Show Max Debugger");
        Assert.True(game.Sees("sample-rewarded", within: "MediationDebugger"));
        Assert.True(game.Sees("ready: $", within: "sample-interstitial"));
        game.Click("Close", within: "MediationDebugger");

        game.Click("Show Debugger Panel");
        Assert.Equal(["sample-interstitial", "sample-rewarded"], Scene.Find<PanelAdMaxDebugger>()!.GetComponentsInChildren<AdUnitVisualizer>().Select(row => row.AdUnit!.AdId));
        game.Click("Show Interstitial", within: "PanelAdMaxDebugger");
        game.RunUntil(() => game.Shows("AdCard"));
        game.Click("Close", within: "AdCard");
        // The card's disappearance is not the end: the log line shows that the closing was also
        // reported to the game.
        game.RunUntil(() => game.LogLines.Contains("Interstitial closed"));
    }

    /// <summary>
    /// Goes through the debug panel step by step, each step opening what holds the next button. The
    /// short run at the end gives the canvas time to appear before a test reads it.
    /// </summary>
    private static void OpenCanvas(HeadlessGame game)
    {
        game.OpenDebugPanel("Quon SDK");
        game.Cheat("Show Visualizer");
        game.ScrollTo("Ad Canvas Debugger");
        game.Click("Ad Canvas Debugger");
        game.Click("Show Canvas Debugger");
        game.Run(0.1);
    }

    /// <summary>
    /// Expects the container to be in the scene already; a missing one ends in a null reference
    /// exception, so callers first wait for the canvas.
    /// </summary>
    private static List<AdUnitVisualizer> Rows(HeadlessGame game, string container) =>
        Scene.Find(container)!.GetComponentsInChildren<AdUnitVisualizer>();

    /// <summary>
    /// Both columns use the same label names, so the search has to start from one column. Single
    /// throws if the name is missing or occurs twice there.
    /// </summary>
    private static string Text(HeadlessGame game, string column, string name) =>
        Scene.Find(column)!.GetComponentsInChildren<Label>().Single(label => label.SceneObject.Name == name).Text;

    /// <summary>
    /// Reads the state from the ad unit itself and not from the text on screen.
    /// </summary>
    private static string StateOf(HeadlessGame game, string row) =>
        Scene.Find(row)!.RequireComponent<AdUnitVisualizer>().AdUnit!.State.ToString();

    /// <summary>
    /// Lets the row redraw first, then finds the label by the state's own text. It therefore checks
    /// the wording as well as the colour, as Single throws when no label shows that state.
    /// </summary>
    private static string StateColour(HeadlessGame game, string row, string state)
    {
        game.Run(0.05);
        return Scene.Find(row)!.GetComponentsInChildren<Label>().Single(label => label.Text == state).Color.ToHex();
    }
}
