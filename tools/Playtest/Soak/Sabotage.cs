/*
 * Runs the soak once per fault, with the fault applied on each frame, and checks that the run
 * fails for the expected reason. Each entry of s_faults pairs a piece of the failure text with the
 * action that should provoke it, so rewording a message in Referee or RandomPlayer means changing
 * the entry here too.
 */
namespace Huegate.Playtest.Soak;

/// <summary>Breaks the game in each way that the soak looks for, to prove that it notices.</summary>
internal static class Sabotage
{
    private const int Seed = 1;
    private const double Minutes = 20;

    /// <summary>
    /// The restart fault adds another quit handler on each frame, which does no more than set level
    /// 1 again.
    /// </summary>
    private static readonly (string Expected, Action<HeadlessGame> EveryFrame)[] s_faults =
    [
        ("logged an error", _ => Log.Error("Sabotage")),
        ("went negative: -1", _ => DataManager.Local.BasicInfo.ResourcesDictionary[ResourceType.HammerBooster] = -1),
        ("Coin spent out of", _ => DataManager.Local.RemoveResource(ResourceType.Coin, 999_999, ResourceSpendSourceType.Revive)),
        ("Blocks overlap", game => ScaleBlockPositions(game, 0.1f)),
        ("off the board", game => ScaleBlockPositions(game, 2f)),
        ("stalled in a board that takes no input", _ => GameDirector.GridManager.SetUpGridHandlingType(GridHandlingType.None)),
        ("No input leads back to play", _ => SceneManager.ShowForceUpdate(isForceUpdate: true)),
        ("lost in the restart", _ => App.Quitting += () => DataManager.Local.SetCurrentLevel(1)),
    ];

    public static int ProveChecks()
    {
        var missed = 0;
        foreach (var (expected, everyFrame) in s_faults)
        {
            var failure = SoakRun.Play(Seed, Minutes, sabotage: game => game.Stepped += () =>
            {
                // Held back until the game has started up, as the faults reach into its data and
                // managers.
                if (Referee.IsUp) everyFrame(game);
            }).Failure;
            // A clean run has no failure text and counts as missed, as does a run that failed for
            // some other reason.
            var isNoticed = failure?.Contains(expected) == true;
            if (!isNoticed) missed++;
            Console.WriteLine(isNoticed ? $"noticed: {expected}" : $"MISSED: {expected}\n{failure ?? "The run was clean."}");
        }

        // Serves as the exit code: 0 when all faults were noticed, otherwise 1.
        return missed == 0 ? 0 : 1;
    }

    private static void ScaleBlockPositions(HeadlessGame game, float factor)
    {
        // Repeated on each frame, so it compounds wherever nothing sets the position back: a
        // factor of 2 takes a block from 1 to 2 to 4, and 0.1 draws them all together at the
        // centre.
        foreach (var block in game.Blocks) block.Transform.Position *= factor;
    }
}
