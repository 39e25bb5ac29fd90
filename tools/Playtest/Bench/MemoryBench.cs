using Huegate.Desktop;
using Huegate.Drawing;
using Raylib_cs;

namespace Huegate.Playtest.Bench;

/// <summary>A new player wins level after level by the stored solutions, as one run of the game.</summary>
internal static class MemoryBench
{
    private const int SettledLevel = 20;
    private const double Patience = 60;
    private static readonly string[] s_onward =
        ["Play", "Next", "Got it!", "Continue", "Claim", "Tap", "Close", "No, thanks", "Later"];

    public static IEnumerable<(string Name, double Value, string Unit)> Run(int levels)
    {
        using var game = StartNewPlayer();
        var (_, settled, last) = Play(game, won => won < levels);
        return [("rss_mb", last, "MB"), ("rss_growth_mb", last - settled, "MB")];
    }

    /// <summary>
    /// The same for a time of play, every frame drawn by the real renderer into a hidden window: what a window holds,
    /// such as the textures of texts, grows only there.
    /// </summary>
    public static IEnumerable<(string Name, double Value, string Unit)> RunDrawn(double minutes, Vector2Int size)
    {
        using var window = new OffscreenWindow(size);
        using var renderer = new FrameRenderer();
        using var game = StartNewPlayer();
        Raylib.BeginDrawing();
        game.Stepped += () => window.Window.Present(renderer.Draw(game.Frame, GameWindow.Viewport), 0);
        var start = game.Clock.UtcNow;
        var (levels, settled, last) = Play(game, _ => (game.Clock.UtcNow - start).TotalMinutes < minutes);
        return
        [
            ("drawn_play_minutes", (game.Clock.UtcNow - start).TotalMinutes, "min"),
            ("drawn_levels", levels, "levels"),
            ("drawn_rss_mb", last, "MB"),
            ("drawn_rss_growth_mb", last - settled, "MB"),
        ];
    }

    private static HeadlessGame StartNewPlayer() => HeadlessGame.Start(level: 1, remote: new { profile_show_level = int.MaxValue });

    /// <summary>Also the resident size once the first levels are behind, when the usual windows and art have been seen.</summary>
    /// <param name="goesOn">Whether to play another level, given how many have been won.</param>
    private static (int Won, double Settled, double Last) Play(HeadlessGame game, Func<int, bool> goesOn)
    {
        var (won, settled) = (0, 0.0);
        while (goesOn(won))
        {
            game.DragSolution();
            game.WaitToSee("Well done!");
            if (++won == SettledLevel) settled = ResidentMegabytes();
            GoOn(game);
        }

        return (won, settled, ResidentMegabytes());
    }

    // Whatever stands between one win and the next board: the result window, rewards, the home screen.
    private static void GoOn(HeadlessGame game)
    {
        game.Click("Next");
        var ok = game.TryRunUntil(() =>
        {
            if (game.IsBoardReady()) return true;
            if (s_onward.FirstOrDefault(text => game.CanClick(text)) is { } onward) game.Click(onward);
            return false;
        }, Patience);
        if (!ok) throw new HeadlessException($"No way back to a board: {string.Join(" | ", game.VisibleTexts)}");
    }

    private static double ResidentMegabytes()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return Environment.WorkingSet / (1024.0 * 1024.0);
    }
}
