using Huegate.Levels;

namespace Runtime.Tests;

/// <summary>
/// A running game on a board that is drawn as a level <see cref="Sketch"/>. Blocks and gates go by their symbols.
/// </summary>
public sealed class BoardPlay : IDisposable
{
    /// <summary>All boosters are unlocked, and nothing is being introduced.</summary>
    public const int PlainLevel = 17;

    /// <summary>Four blocks, each one step below its own gate. Rules that are appended add mechanics or change colours.</summary>
    public const string Lanes = """
        #1234#
        #....#
        #abcd#
        #abcd#
        ######
        red 1 a; orange 2 b; yellow 3 c; lime 4 d

        """;

    private const int BoosterStock = 9;
    private const float BombSeconds = 10;

    private readonly string _blockSymbols;
    private readonly string _gateSymbols;

    public BoardPlay(string sketch, int level = PlainLevel, Action<LevelDesignData>? adjust = null)
    {
        var map =
            sketch.Split('\n').Where(line => !line.Trim().Contains(' ')).SelectMany(line => line).Distinct().Order().ToList();
        _blockSymbols = string.Concat(map.Where(char.IsAsciiLetterLower));
        _gateSymbols = string.Concat(map.Where(char.IsAsciiDigit));

        var design = DesignWriter.ToRecord(Sketch.Parse(sketch), playTime: 60, LevelDifficultyType.Normal);
        design.blocksData = design.blocksData.ConvertAll(block => block with { bombDuration = BombSeconds });
        adjust?.Invoke(design);
        Game =
            HeadlessGame.Start(level: level, options: new HeadlessOptions { Assets = HeadlessGame.LevelAssets(level, design) });
        Game.Click("Play");
        Game.WaitForBoard();
        GameDirector.EventDispatcher.LevelEnded += Endings.Add;
    }

    public HeadlessGame Game { get; }
    public List<LevelEndType> Endings { get; } = [];

    /// <summary>The blocks that are left and what is on them, then the crates, the gates that are shut, and any ending.</summary>
    public string State => string.Join(' ', (string[])
    [
        .. Game.Blocks.Select(Describe),
        .. Game.Board.CrateEntities.Select(crate => $"crate{crate.CurrentCounter}"),
        .. Game.Board.GridGateEntities.Select(Describe).Where(gate => gate.Length > 1),
        .. Endings.Select(ending => ending.ToString()),
    ]);

    public BlockEntity this[char symbol] => Game.Blocks.Single(block => SymbolOf(block) == symbol);

    public GridGateEntity Gate(char symbol) => Game.Board.GridGateEntities[_gateSymbols.IndexOf(symbol)];

    /// <summary>The top cell of a block's leftmost column. Fails unless the block rests exactly on its cells.</summary>
    public (int X, int Y) CellOf(char symbol)
    {
        var block = this[symbol];
        var drift = Vector3.Distance(block.Transform.Position, GameDirector.GridManager.GetBlockCenterWorldPosition(block));
        Assert.True(drift < 0.001f, $"{symbol} lies {drift} off its cells");
        var (x, y) = block.GetAnchorCoordinate();
        return (x, y);
    }

    /// <summary>"aUUL" drags a up, up and left, "a" taps it, and "Hammer:a" or "Magnet:a" uses a booster on it.</summary>
    public void Play(string moves)
    {
        foreach (var move in moves.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (move.Split(':') is [var booster, [var target]])
            {
                Aim(booster, target);
                Game.RunUntil(() => GameDirector.GridManager.CurrentGridHandlingType == GridHandlingType.Normal);
                Game.Run(0.5);
            }
            else
            {
                Game.Drag(this[move[0]], Steps(move[1..]));
            }

            Game.WaitForFlights();
        }
    }

    /// <summary>Arms a booster and taps its target, without waiting for it to act.</summary>
    public void Aim(string booster, char target)
    {
        Arm(booster);
        Game.Tap(this[target]);
    }

    public void Arm(string booster)
    {
        var type = Enum.Parse<ResourceType>(booster + "Booster");
        if (DataManager.Local.GetResource(type) == 0) Give(type, BoosterStock);
        // Boosters wait for the timer, which starts at the first touch.
        if (!GameDirector.IsGameCountDownStarted) Game.Tap(Game.Blocks.Last(block => !block.IsCoveredByCrate));
        Game.Click(booster);
    }

    public void ClickPlayOn()
    {
        Give(ResourceType.Coin, Constant.REVIVE_LEVEL_PLAY_ON_REQUIRED_COIN);
        Endings.Clear();
        Game.Click("Play On");
    }

    public void Continue()
    {
        ClickPlayOn();
        Game.WaitForBoard();
    }

    public void Replay()
    {
        GameDirector.Raise(GameActionType.ReplayLevel);
        Game.WaitForBoard();
    }

    public void Dispose() => Game.Dispose();

    public static IEnumerable<Vector2Int> Steps(string directions) => directions.Select(direction => direction switch
    {
        'U' => Vector2Int.Up,
        'D' => Vector2Int.Down,
        'L' => Vector2Int.Left,
        'R' => Vector2Int.Right,
        _ => throw new ArgumentException($"{direction} is no direction"),
    });

    private static void Give(ResourceType type, int amount) =>
        DataManager.Local.AddResource(type, amount, ResourceEarnSourceType.Cheat, true, false, null);

    private static string Tag(bool applies, string text) => applies ? ":" + text : "";

    // Ids are handed out to the board, then to the gates, then to the blocks.
    private char SymbolOf(BlockEntity block) => _blockSymbols[(int)block.UId - 1 - _gateSymbols.Length];

    private string Describe(BlockEntity block) => SymbolOf(block)
        + Tag(block.StillHasLayerCovered, "layer")
        + Tag(block.StillHasIceCovered, $"ice{block.CurrentIceCount}")
        + Tag(block.StillHasLockedCovered, $"lock{block.CurrentLockedCount}")
        + Tag(block.StillHasKeyCovered, "key")
        + Tag(block.StillHasScrewLockedCovered, $"screws{block.CurrentLockedCount}")
        + Tag(block.StillHasScrewdriverCovered, "screwdriver")
        + Tag(block.IsTriggeringBomb, "bomb")
        + Tag(block.IsControlledInGroup, "joined");

    private string Describe(GridGateEntity gate, int index) => _gateSymbols[index]
        + Tag(gate.IsGateCurrentlyClosed, "closed")
        + Tag(gate.StillHasIceCovered, $"ice{gate.CurrentIceCount}")
        + Tag(gate.StillHasLockedCovered, $"lock{gate.CurrentLockedCount}")
        + Tag(gate.CurrentlyHasMovingOpenCloseMechanic, "cover")
        + Tag(gate.OwnerModel.GateId != gate.OwnerModel.OriginalGateId, $"color{gate.OwnerModel.GateId}");
}
