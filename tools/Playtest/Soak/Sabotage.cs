namespace Huegate.Playtest.Soak;

/// <summary>Breaks the game in each way that the soak looks for, to prove that it notices.</summary>
internal static class Sabotage
{
    private const int Seed = 1;
    private const double Minutes = 4;

    private static readonly (string Expected, Action<HeadlessGame> EveryFrame)[] s_faults =
    [
        ("logged an error", _ => Log.Error("Sabotage")),
        ("went negative: -1", _ => DataManager.Local.BasicInfo.ResourcesDictionary[ResourceType.HammerBooster] = -1),
        ("Lives spent out of", _ => DataManager.Local.RemoveResource(ResourceType.Lives, 99, ResourceSpendSourceType.DepositLevel)),
        ("Blocks overlap", game => MoveFirstBlock(game, game.Blocks.LastOrDefault()?.BlockEntitySlots[0].Transform.Position)),
        ("off the board", game => MoveFirstBlock(game, new Vector3(100, 0, 0))),
        ("stalled in a blocked screen", _ => ScreenInteractionBlocker.Instance.Block()),
        ("No input leads back to play", _ => GameDirector.GridManager.Enabled = false),
    ];

    public static int ProveChecks()
    {
        var missed = 0;
        foreach (var (expected, everyFrame) in s_faults)
        {
            var failure = SoakRun.Play(Seed, Minutes, sabotage: game => game.Stepped += () =>
            {
                if (Referee.IsUp) everyFrame(game);
            }).Failure;
            var isNoticed = failure?.Contains(expected) == true;
            if (!isNoticed) missed++;
            Console.WriteLine(isNoticed ? $"noticed: {expected}" : $"MISSED: {expected}\n{failure ?? "The run was clean."}");
        }

        return missed == 0 ? 0 : 1;
    }

    private static void MoveFirstBlock(HeadlessGame game, Vector3? target)
    {
        if (game.Blocks is [var block, ..] && target is { } point)
            block.Transform.Position += point - block.BlockEntitySlots[0].Transform.Position;
    }
}
