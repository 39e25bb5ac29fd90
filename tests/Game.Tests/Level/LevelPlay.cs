using Huegate.Levels;

namespace Runtime.Tests;

/// <summary>Two-block boards that end quickly, and what a test reads off them.</summary>
internal static class LevelPlay
{
    public const int Seconds = 50;

    /// <summary>Past the unlocking of all three boosters, and before interstitials begin.</summary>
    public const int Level = 17;

    public const string Bomb = "bomb b";

    /// <summary>The second block's doors close behind the first block.</summary>
    public const string ClosingDoors = "open 2";

    private const string Board = """
        #1##2#
        #....#
        #a..b#
        #....#
        #....#
        ######
        red 1 a; blue 2 b
        """;

    private static readonly string[] s_outcomeKeys = ["action_name", "result", "lose_reason", "revive_type"];

    public static HeadlessOptions Options(string mechanics = "", int level = Level, LevelDifficultyType difficulty = default) =>
        OptionsFor($"{Board}\n{mechanics}", level, difficulty);

    public static HeadlessOptions OptionsFor(string sketch, int level, LevelDifficultyType difficulty = default)
    {
        var design = DesignWriter.ToRecord(Sketch.Parse(sketch), Seconds, difficulty);
        design.blocksData = design.blocksData.ConvertAll(block => block with { bombDuration = Seconds / 4f });
        return new HeadlessOptions { Assets = HeadlessGame.LevelAssets(level, design) };
    }

    public static HeadlessGame Enter(
        string mechanics = "", int lives = 5, long coins = 0, int level = Level, int boosters = 1, bool interstitials = false,
        string? settings = null)
    {
        var game = HeadlessGame.Start(level, lives, coins, interstitials: interstitials, settings: settings, options: Options(mechanics, level), save: record =>
        {
            foreach (var booster in Enum.GetValues<BoosterType>())
                record.ResourcesDictionary[booster.ConvertToResourceType()] = boosters;
        });
        game.EnterLevel();
        game.WaitForBoard();
        return game;
    }

    /// <summary>The seconds that the timer shows.</summary>
    public static int ShownSeconds(this HeadlessGame game) => game.VisibleTexts
        .Where(text => text.Length == 5 && text.StartsWith("00:"))
        .Select(text => int.Parse(text[3..]))
        .First();

    public static void ClearBlock(this HeadlessGame game) => game.Drag(game.Blocks[0], Vector2Int.Up);

    public static void Win(this HeadlessGame game)
    {
        while (game.Blocks.Count > 0) game.ClearBlock();
        game.WaitForWindow(Constant.MODAL_RESULT_WIN);
    }

    public static void GiveUnlimitedLives(this HeadlessGame game)
    {
        DataManager.Local.AddResource(ResourceType.UnlimitedPlayTime, 60, ResourceEarnSourceType.Cheat, true, true, null);
        game.Step();
    }

    /// <summary>Clicks two things as quickly as a hand can, before the first has answered.</summary>
    public static void ClickBoth(this HeadlessGame game, string first, string second)
    {
        var (firstPoint, secondPoint) = (game.PointOf(first), game.PointOf(second));
        game.ClickAt(firstPoint);
        game.ClickAt(secondPoint);
        game.Run(0.2);
        game.ClickAt(firstPoint);
        game.Run(0.2);
    }

    /// <summary>The level records sent so far, each as its action and any result and reason: "_end _lose _replay".</summary>
    public static IEnumerable<string> LevelRecords(this HeadlessGame game) => game.Events("level_track").Select(record =>
        string.Join(' ', s_outcomeKeys.Select(key => record.GetValueOrDefault(key)).OfType<string>()));
}
