using Huegate.Harness;
using Huegate.Headless;
using Runtime.Gameplay.Manager;
using Runtime.Manager.Data;

namespace Huegate.Levels;

/// <summary>
/// Plays a stored solution through the real game by pointer, at a person's pace, with the timer and bombs running.
/// </summary>
public static class GameProof
{
    /// <summary>Null when the level is won, otherwise where and why not.</summary>
    public static string? Failure(int number, LevelSolvingData solution, HeadlessOptions? options = null)
    {
        var moment = "the start";
        try
        {
            using var game = Enter(number, options);
            foreach (var (index, move) in solution.solvingMovesData.Index())
            {
                moment = SolutionRecords.Describe(index, move);
                if (index > 0) game.RunFast(Solution.SecondsPerMove);
                if (GameDirector.IsGameEnded)
                {
                    return $"{moment} comes too late: the level has ended as {GameDirector.LastLevelEndType}";
                }

                game.Drag(move);
                if (!GameDirector.IsGameEnded && !GameDirector.IsGameplayCountDownRunning)
                {
                    return $"the timer stands still after {moment}";
                }
            }

            return GameDirector.IsGameWin ? null : $"the level is not won after {moment}";
        }
        catch (HeadlessException error)
        {
            return $"{moment} fails: {error.Message.ReplaceLineEndings(" ")}";
        }
    }

    /// <summary>Starts the game as a player who has reached the level, and goes to its board.</summary>
    public static HeadlessGame Enter(int number, HeadlessOptions? options = null)
    {
        // The profile window would otherwise cover the Play button on one level.
        var game = HeadlessGame.Start(number, remote: new { profile_show_level = int.MaxValue }, options: options);
        try
        {
            // The first level starts by itself.
            if (number > 1) game.Click("Play");
            game.WaitForBoard();
            var loaded = DataManager.Config.LevelIndex;
            return loaded == number ? game : throw new HeadlessException($"The game loaded level {loaded}.");
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }
}
