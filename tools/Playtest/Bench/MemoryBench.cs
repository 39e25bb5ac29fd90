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
        using var game = HeadlessGame.Start(level: 1, remote: new { profile_show_level = int.MaxValue });
        var settled = 0.0;
        for (var level = 1; level <= levels; level++)
        {
            game.DragSolution();
            game.WaitToSee("Well done!");
            if (level == SettledLevel) settled = ResidentMegabytes();
            GoOn(game);
        }

        var last = ResidentMegabytes();
        return [("rss_mb", last, "MB"), ("rss_growth_mb", last - settled, "MB")];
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
