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

        Assert.Single(Scene.FindAll<UnifiedAdCanvasDebugger>());
        Assert.True(game.Sees("DEFAULT DEBUGGER", within: "UnifiedAdCanvasDebugger"));
        Assert.True(game.Sees("> INTERSTITIAL   Ready=False   Retry=0", within: "Header_INTERSTITIAL"));
        Assert.True(game.Sees("> REWARDED   Ready=True   Retry=0", within: "Header_REWARDED"));
        Assert.True(game.Sees("sample-rewarded", within: "DefaultRewVis"));

        game.Click("DefaultInterVis");
        Assert.Equal("FFEB04", StateColour(game, "DefaultInterVis", "Loading"));

        game.Click("DefaultRewVis");
        game.RunUntil(() => game.Shows("AdCard"), seconds: 2);
        Assert.Equal("00FFFF", StateColour(game, "DefaultRewVis", "Displayed"));
        Assert.False(game.Sees("$", within: "DefaultRewVis"));

        game.Run(3.5);
        game.Click("Close", within: "AdCard");
        game.RunUntil(() => !game.Shows("AdCard"));

        // Shown by hand, the unit waits for its strategy's next load, and a tap meanwhile does nothing.
        game.Click("DefaultRewVis");
        game.Run(1);
        Assert.Equal(("Displayed", false), (StateOf(game, "DefaultRewVis"), game.Shows("AdCard")));
        game.Click("CloseBtn", within: "UnifiedAdCanvasDebugger");
        game.Run(0.1);
        Assert.Empty(Scene.FindAll<UnifiedAdCanvasDebugger>());
    }

    private static void OpenCanvas(HeadlessGame game)
    {
        game.OpenDebugPanel("Quon SDK");
        game.Cheat("Show Visualizer");
        game.ScrollTo("Ad Canvas Debugger");
        game.Click("Ad Canvas Debugger");
        game.Click("Show Canvas Debugger");
        game.Run(0.1);
    }

    private static string StateOf(HeadlessGame game, string row) =>
        Scene.Find(row)!.RequireComponent<AdUnitVisualizer>().AdUnit!.State.ToString();

    private static string StateColour(HeadlessGame game, string row, string state)
    {
        game.Run(0.05);
        return Scene.Find(row)!.GetComponentsInChildren<Label>().Single(label => label.Text == state).Color.ToHex();
    }
}
