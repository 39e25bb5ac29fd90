using System.Diagnostics;
using Huegate.Desktop;
using Huegate.Drawing;
using Raylib_cs;

namespace Huegate.Playtest.Bench;

/// <summary>A new player wins level after level by the stored solutions, as one run of the game.</summary>
internal static class MemoryBench
{
    // By the 20th win the player has met the windows, boosters and first mechanics that every later level shows
    // again, and the pools and caches hold what those need; what grows after that is what a long game must bound.
    private const int SettledLevel = 20;
    private const int WinsBetweenCheckpoints = 10;
    private const int StepsBetweenSamples = 60;
    private const double Patience = 60;
    private static readonly string[] s_onward =
        ["Play", "Next", "Got it!", "Continue", "Claim", "Tap", "Close", "No, thanks", "Later"];

    public static IEnumerable<(string Name, double Value, string Unit)> Run(int levels)
    {
        using var game = StartNewPlayer();
        var played = Play(game, won => won < levels);
        return [("rss_mb", played.Last, "MB"), ("rss_growth_mb", played.Last - played.Settled, "MB")];
    }

    /// <summary>
    /// The same for a time of play, every frame drawn by the real renderer into a hidden window: what a window holds,
    /// such as the textures of texts, grows only there. Every ten wins a line on standard error says what is held.
    /// </summary>
    public static IEnumerable<(string Name, double Value, string Unit)> RunDrawn(double minutes, Vector2Int size)
    {
        using var window = new OffscreenWindow(size);
        using var renderer = new FrameRenderer();
        using var game = StartNewPlayer();
        Raylib.BeginDrawing();
        var (start, wall, cpu) = (game.Clock.UtcNow, Stopwatch.GetTimestamp(), CpuClock.Process);
        double GameMinutes() => (game.Clock.UtcNow - start).TotalMinutes;
        var held = new List<(double Minute, double Anonymous)>();
        var steps = 0;
        game.Stepped += () =>
        {
            window.Window.Present(renderer.Draw(game.Frame, GameWindow.Viewport), 0);
            if (++steps % StepsBetweenSamples == 0) held.Add((GameMinutes(), HeldMemory.PrivateMegabytes()));
        };
        var readings = new List<(int Won, double Resident, double Minute)>();
        void Checkpoint(int won, double resident)
        {
            readings.Add((won, resident, GameMinutes()));
            Console.Error.WriteLine(
                $"won {won} game_min {GameMinutes():0.0} wall_s {Stopwatch.GetElapsedTime(wall).TotalSeconds:0} "
                + $"cpu_s {(CpuClock.Process - cpu) / 1e3:0} rss_mb {resident:0.0} {HeldMemory.Describe(renderer.Holdings)}");
        }

        var played = Play(game, _ => GameMinutes() < minutes, Checkpoint);
        return
        [
            ("drawn_play_minutes", GameMinutes(), "min"),
            ("drawn_levels", played.Won, "levels"),
            ("drawn_wall_s", Stopwatch.GetElapsedTime(wall).TotalSeconds, "s"),
            ("drawn_cpu_s", (CpuClock.Process - cpu) / 1e3, "s"),
            ("drawn_rss_settled_mb", played.Settled, "MB"),
            ("drawn_rss_mb", played.Last, "MB"),
            ("drawn_rss_growth_mb", played.Last - played.Settled, "MB"),
            ("drawn_rss_peak_growth_mb", played.Peak - played.Settled, "MB"),
            ("drawn_anon_settled_mb", played.SettledPrivate, "MB"),
            ("drawn_anon_mb", played.LastPrivate, "MB"),
            ("drawn_anon_growth_mb", played.LastPrivate - played.SettledPrivate, "MB"),
            ("drawn_rss_median_growth_mb", MedianGrowth([.. readings.Select(reading => (reading.Won, reading.Resident))]), "MB"),
            ("drawn_anon_mean_growth_mb", MeanGrowth(held, readings), "MB"),
        ];
    }

    /// <summary>
    /// The median resident size over the last quarter of the checkpoints less that over the first three from the
    /// settled level on. One reading moves by several MB with where the C heap's free blocks happen to lie at that
    /// moment, which the median of several rides over; what the game keeps holding still shows.
    /// </summary>
    public static double MedianGrowth(IReadOnlyList<(int Won, double Resident)> readings)
    {
        var settled = readings.Where(reading => reading.Won >= SettledLevel).Select(reading => reading.Resident).ToList();
        if (settled.Count < 2) return double.NaN;
        var first = settled.Take(Math.Min(3, settled.Count / 2)).ToList();
        var last = settled.Skip(settled.Count - Math.Min(settled.Count - first.Count, Math.Max(first.Count, settled.Count / 4))).ToList();
        return Median(last) - Median(first);
    }

    /// <summary>
    /// The mean anonymous memory sampled through the last quarter of the time played less that from the 20th win to
    /// the 40th. Sampled through play, not only as a level is won: it shows what the game holds most of the time,
    /// whatever it gives back, or takes, just before a reading.
    /// </summary>
    private static double MeanGrowth(List<(double Minute, double Anonymous)> held, List<(int Won, double Resident, double Minute)> readings)
    {
        var (from, to) = (readings.Find(reading => reading.Won == SettledLevel), readings.Find(reading => reading.Won == 2 * SettledLevel));
        if (to.Won == 0 || held.Count == 0) return double.NaN;
        var lastQuarter = held[^1].Minute * 3 / 4;
        var early = held.Where(sample => sample.Minute >= from.Minute && sample.Minute <= to.Minute).Select(sample => sample.Anonymous);
        var late = held.Where(sample => sample.Minute >= Math.Max(lastQuarter, to.Minute)).Select(sample => sample.Anonymous);
        return late.DefaultIfEmpty(double.NaN).Average() - early.DefaultIfEmpty(double.NaN).Average();
    }

    private static double Median(List<double> values)
    {
        values.Sort();
        var middle = values.Count / 2;
        return values.Count % 2 == 1 ? values[middle] : (values[middle - 1] + values[middle]) / 2;
    }

    private static HeadlessGame StartNewPlayer() =>
        HeadlessGame.Start(level: 1, remote: new { profile_show_level = int.MaxValue }, options: FrameMeter.Options);

    /// <summary>
    /// Also the resident size once the first levels are behind, when the usual windows and art have been seen, and the
    /// largest resident size at a checkpoint after that; beside each, what of it is the game's own (not the libraries'
    /// file pages, which the system drops and reloads as it likes).
    /// </summary>
    /// <param name="goesOn">Whether to play another level, given how many have been won.</param>
    /// <param name="checkpoint">Told every ten wins the number won and the resident size.</param>
    private static (int Won, double Settled, double Peak, double Last, double SettledPrivate, double LastPrivate) Play(
        HeadlessGame game, Func<int, bool> goesOn, Action<int, double>? checkpoint = null)
    {
        var (won, settled, peak, settledPrivate) = (0, 0.0, 0.0, 0.0);
        while (goesOn(won))
        {
            game.DragSolution();
            game.WaitToSee("Well done!");
            won++;
            if (won == SettledLevel)
            {
                peak = settled = ResidentMegabytes();
                settledPrivate = HeldMemory.PrivateMegabytes();
            }

            if (checkpoint is not null && won % WinsBetweenCheckpoints == 0)
            {
                var resident = ResidentMegabytes();
                if (won > SettledLevel) peak = Math.Max(peak, resident);
                checkpoint(won, resident);
            }

            GoOn(game);
        }

        var last = ResidentMegabytes();
        return (won, settled, Math.Max(peak, last), last, settledPrivate, HeldMemory.PrivateMegabytes());
    }

    // Whatever stands between one win and the next board: the result window, rewards, the home screen.
    private static void GoOn(HeadlessGame game)
    {
        // The harness lists every sound played, which the game itself does not keep.
        game.Sounds.Clear();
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
