/*
 * Photographs the developer tools: the password-guarded debug panel, auto-solve, the SDK overlay
 * and the ad canvas debugger. GalleryRunner finds each method by its Picture attribute and passes
 * it a Studio whose base path already holds the picture's name. A method starts its own headless
 * game, drives it by the texts on screen, lets game time run and then snaps. Snap draws whichever
 * game is running at that moment, so it has to come before the game is disposed.
 */
using Quon.Advertisement.Max;

namespace Huegate.Playtest.Gallery;

/// <summary>The debug panel, auto-play and the SDK's overlay.</summary>
internal static class DeveloperPictures
{
    [Picture]
    private static void Panel(Studio studio)
    {
        // The number of taps that the hidden button needs is not written here: the loop tests
        // before each click and stops once PasswordPanel shows.
        using var game = HeadlessGame.Start(settings: HeadlessGame.DebugSettings);
        while (!game.Shows("PasswordPanel")) game.Click("HiddenButton");
        game.Type("secret");
        studio.Snap("password");
        game.Click("Close");

        foreach (var page in (string[])["Cheat Level", "Cheat FB", "User", "User Segment", "Resource"])
        {
            game.OpenDebugPanel(page);
            game.Run(0.5);
            // The page title doubles as the file's variant, so "Cheat FB" ends up in
            // developer-panel-cheat-fb.png.
            studio.Snap(page.ToLowerInvariant().Replace(' ', '-'));
        }

        // The loop above ends on the Resource page, and that is where Coin is clicked; the search
        // is limited to the panel.
        game.Click("Coin", within: "DebugPanel");
        game.Run(0.5);
        studio.Snap("choices");
    }

    [Picture]
    private static void AutoPlay(Studio studio)
    {
        using var game = HeadlessGame.Start(level: 8, settings: HeadlessGame.DebugSettings);
        game.EnterLevel();
        game.OpenDebugPanel("Cheat Level");
        game.Cheat("Start Auto Solve Level");
        // Closing the panel uncovers the level, so the picture shows the solver at work after one
        // second.
        game.Click("Close");
        game.Run(1);
        studio.Snap();
    }

    [Picture]
    private static void Overlay(Studio studio)
    {
        using var game = HeadlessGame.Start(level: 11, settings: HeadlessGame.DebugSettings);
        game.OpenDebugPanel("Quon SDK");
        game.Cheat("Show Visualizer");
        game.Run(0.5);
        studio.Snap();

        foreach (var category in (string[])["AdService", "Adjust Debugger"])
        {
            game.ScrollTo(category);
            game.Click(category);
        }

        // Moves on from the category clicked last, so that the picture is framed at Environment.
        game.ScrollTo("Environment");
        game.Run(0.5);
        studio.Snap("categories");

        // The two events are tracked before the list is opened, so that it has entries to show.
        AdjustEventTracking.TrackLevel(11);
        AdjustEventTracking.TrackLevel(25);
        game.ScrollTo("Event List (Success & Failure)");
        game.Run(1.5);
        game.Click("Event List (Success & Failure)");
        studio.Snap("report");

        SdkDebugger.ShowStringInfo("Store", ClassUtility.GetStringDebugData(Platform.Settings.Store));
        game.Run(0.5);
        studio.Snap("dump");
    }

    [Picture]
    private static void AdCanvas(Studio studio)
    {
        using var game = HeadlessGame.Start(level: 11, settings: HeadlessGame.DebugSettings);
        game.OpenDebugPanel("Quon SDK");
        game.Cheat("Show Visualizer");
        game.Run(1.5);
        game.ScrollTo("Ad Max Debugger");
        game.Click("Ad Max Debugger");
        game.ScrollTo("Check Sorting Status");
        game.Run(0.5);
        studio.Snap("category");

        game.Click("Show Max Debugger");
        game.Run(0.5);
        studio.Snap("mediation");
        // Close is also the label that dismisses the debug panel, so the search is limited to the
        // mediation window.
        game.Click("Close", within: "MediationDebugger");

        game.ScrollTo("Ad Canvas Debugger");
        game.Click("Ad Canvas Debugger");
        game.Click("Show Canvas Debugger");
        game.Run(0.5);
        studio.Snap("default");

        game.Click("CloseBtn");
        PanelAdMaxDebugger.Show();
        game.Run(0.5);
        studio.Snap("panel");
    }

    [Picture]
    private static void AdCanvasFloors(Studio studio)
    {
        // The two entries are different anonymous types, since WaitingTime is an int in one and a
        // double in the other; only an explicit object array can hold both.
        object[] floors = [new { WaitingTime = 1, FloorLevel = 2 }, new { WaitingTime = 1.5, FloorLevel = 1 }];
        (string Strategy, object AdData)[] strategies =
        [
            ("MaxBidfloorSuper", new
            {
                BidfloorConfig = new
                {
                    Interstitial = new { DefaultId = "i-def", BidfloorIds = new[] { "i-8", "i-4", "i-2" } },
                    Rewarded = new { DefaultId = "r-def", BidfloorIds = new[] { "r-5" } },
                    Banner = "b",
                },
            }),
            ("MaxBidfloorDynamic", new
            {
                BidfloorDynamicConfig = new
                {
                    Interstitial = new { DefaultId = "i-def", BidfloorIds = new[] { "d-1", "d-2" }, Stages = new[] { new { Floors = floors } } },
                    Rewarded = new { DefaultId = "r-def" },
                    Banner = "b",
                },
            }),
        ];
        foreach (var (strategy, adData) in strategies)
        {
            // The strategy is handed over at start, so each one needs a game of its own, disposed
            // at the end of its pass.
            using var game = HeadlessGame.StartWithAdStrategy(strategy, adData);
            game.OpenDebugPanel("Quon SDK");
            game.Cheat("Show Visualizer");
            game.ScrollTo("Ad Canvas Debugger");
            game.Click("Ad Canvas Debugger");
            game.Click("Show Canvas Debugger");
            game.Run(6);
            studio.Snap(strategy == "MaxBidfloorSuper" ? "bidfloor-super" : "dynamic");
        }
    }
}
