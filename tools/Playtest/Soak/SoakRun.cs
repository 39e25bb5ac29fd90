/*
 * Plays one seeded game with a random player and returns what it reached, plus a failure text if
 * anything threw. The same dice go to the scenario and then to the player. Both outcomes return
 * the same tally, so counts gathered before a failure are kept. Each action restarts a real-time
 * watchdog.
 */
namespace Huegate.Playtest.Soak;

/// <summary>How one seed went.</summary>
internal sealed record SoakResult(int Seed, Tally Reached, string? Failure);

/// <summary>One seed, played in this process.</summary>
internal static class SoakRun
{
    private static readonly TimeSpan s_longestAction = TimeSpan.FromMinutes(2);

    /// <param name="isTraced">Prints every action and log line.</param>
    /// <param name="sabotage">Is done to the game before the player starts.</param>
    public static SoakResult Play(int seed, double minutes, bool isTraced = false, Action<HeadlessGame>? sabotage = null)
    {
        var (dice, tally) = (new Dice(seed), new Tally());
        RandomPlayer? player = null;
#pragma warning disable RS0030 // A watchdog on the real clock, for a frame that never ends.
        // Without a due time the timer stays idle until the first action arms it. It ends the
        // whole process, since a thread stuck in a frame cannot be made to throw.
        using var hang = new Timer(_ => Environment.FailFast($"Seed {seed} hangs within a frame.\n{Trail()}"));
#pragma warning restore RS0030
        HeadlessGame? game = null;
        try
        {
            game = Scenario.Start(dice);
            if (isTraced) game.Host.Logged += (level, message) => Console.WriteLine($"            {level}: {message}");
            player = new RandomPlayer(game, dice, tally);
            player.Acting += action =>
            {
#pragma warning disable RS0030 // The watchdog restarts at every action.
                hang.Change(s_longestAction, Timeout.InfiniteTimeSpan);
#pragma warning restore RS0030
                if (isTraced) Console.WriteLine(action);
            };
            sabotage?.Invoke(game);
            player.Play(minutes * 60);
            game.Dispose();
            return new SoakResult(seed, tally, null);
        }
        catch (Exception exception)
        {
            // A HeadlessException is told by its message alone, while other exceptions keep their
            // type and stack trace.
            var problem = exception is HeadlessException ? exception.Message : exception.ToString();
            // If Scenario.Start threw, game and player are still null and both lists come out
            // empty.
            var failure = $"{problem}\nOn the screen: {string.Join(" | ", game?.VisibleTexts ?? [])}\n{Trail()}";
            game?.ExpectError("");
            game?.Dispose();
            return new SoakResult(seed, tally, failure);
        }

        string Trail() => $"Last actions:\n{string.Join('\n', player?.LastActions ?? [])}";
    }
}
