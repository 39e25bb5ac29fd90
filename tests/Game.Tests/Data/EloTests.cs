/*
 * Tests how wins, retries and boosters move the player's rating, and how the next level is picked
 * from pools of levels with similar ratings. Start launches a headless game whose level ratings,
 * block counts and mechanics come from the test itself, and most tests then call the rating
 * methods directly in the order a play would. Choose runs a fresh search and reads its result,
 * while the cycle test steps through a segment's cycle instead. The last test plays real boards
 * through the buttons and checks the saved record.
 */
using Newtonsoft.Json;

namespace Runtime.Tests.Data;

public sealed class EloTests
{
    /// <summary>
    /// The level that Start uses by default. The win tests move progress to the next level before
    /// they report the win.
    /// </summary>
    private const int Progress = 300;

    /// <summary>
    /// Looked up on each use, so it follows the game the running test has started; use it only
    /// after Start.
    /// </summary>
    private static LocalDataManager Local => DataManager.Local;
    private static PlayerUserSegmentData Record => Local.PlayerUserSegmentData;

    /// <summary>
    /// The player starts at 1000, so the rest of the expected rating is the movement. An equal
    /// level gives 35, one 100 higher gives 70, and one 300 higher gives 100. Three starts are two
    /// retries and leave 0.6 of 35, which is 21; the magnet leaves a tenth, 3.5. On a level of 900
    /// five starts bring no change, and with six or nine the win costs 24 or 50.
    /// </summary>
    [Theory]
    [InlineData(1000, 1, null, 1035)]
    [InlineData(1100, 1, null, 1070)]
    [InlineData(1300, 1, null, 1100)]
    [InlineData(1000, 3, null, 1021)]
    [InlineData(1000, 1, EloPenaltyType.Magnet, 1003.5f)]
    [InlineData(900, 5, null, 1000)]
    [InlineData(900, 6, null, 976)]
    [InlineData(900, 9, null, 950)]
    public void A_win_moves_the_rating_by_the_gap_and_the_help(float levelElo, int starts, EloPenaltyType? help, float expected)
    {
        using var game = Start([(101, levelElo, 5, 0)]);
        Local.SetPlayerElo(1000);
        Local.SetCheatPlayingLevelId(101);
        for (var i = 0; i < starts; i++)
        {
            // The loss is worked out before the start is counted, so on each pass it sees only the
            // earlier starts.
            Local.CalculatePlayerEloLose();
            Local.OnStartLevelEloSystem();
        }

        if (help is { } penalty) Local.OnGetEloPenalty(penalty);
        Local.SetCurrentLevel(Progress + 1);
        Local.OnPlayerWinLevelEloSystem();
        Assert.Equal(expected, Local.PlayerElo, tolerance: 0.01);
    }

    [Theory]
    [InlineData(700, 102)] // The first of the pool's levels with the fewest blocks.
    [InlineData(800, 104)] // Upwards through empty pools.
    [InlineData(1200, 104)] // Turns round above the top pool.
    public void The_search_finds_the_nearest_pool_above(int playerElo, int expected)
    {
        // Ratings 800, 850 and 899 share the pool 800, where 102 and 103 tie at nine blocks and
        // the earlier one wins. Pools 900 to 1100 are empty, so a player on 800 climbs to 1200.
        using var game = Start([(101, 800, 12, 0), (102, 850, 9, 0), (103, 899, 9, 0), (104, 1200, 20, 0)]);
        Local.SetPlayerElo(playerElo);
        Local.SetNextPredictLevelByEloSystem();
        Assert.Equal(expected, Local.GetDataCurrentLevel());
    }

    [Fact]
    public void Pools_round_to_whole_hundreds_and_the_outermost_bound_the_search()
    {
        using var game = Start([(101, 800, 5, 0), (104, 1200, 5, 0)]);
        // Declared ahead because the second search below finds nothing and logs this.
        game.ExpectError("Can not find any suitable level");
        var config = DataManager.Config;

        // The edges matter here: 1050.5 still belongs to 1000, and -150 goes to -100.
        Assert.Equal([1000, 1000, 1100, -100], new[] { 1049.5f, 1050.5f, 1099.6f, -150f }.Select(config.RoundToEloPool));
        Assert.Equal((true, false), (config.IsHaveValueLevelEloPool(1250), config.IsHaveValueLevelEloPool(1350)));
        // The upper bound is 1300, one pool above the highest level's 1200, while the lower bound
        // is the lowest level's own pool.
        Assert.Equal((1300f, 800f), (config.ClampToEloPoolSize(5000), config.ClampToEloPoolSize(100)));

        // A searching player aims one pool above their rating, turns at the top and gives up at the second end.
        Local.SetPlayerElo(1200);
        Local.SetNextPredictLevelByEloSystem();
        Local.SetPlayerElo(1300);
        Local.SetNextPredictLevelByEloSystem();
        // From 1200 the search aims at 1300, turns and finds level 104 in 1200. From 1300 it finds
        // nothing, and the event carries -1 as the level.
        Assert.Equal(
            ["1300_1200 104", "1300_1300 -1"],
            game.Events("level_cycle").Select(sent => $"{sent["pools"]} {sent["finalLevelId"]}"));
    }

    [Fact]
    public void Three_small_gains_in_a_row_settle_the_rating_and_retries_count_from_the_second_start()
    {
        using var game = Start([(101, 1000, 5, 0)]);
        for (var i = 0; i < 4; i++) Local.OnStartLevelEloSystem();
        // The first start is not a retry, so four starts give three, each adding 1 to the penalty.
        Assert.Equal((3, 3f), (Record.EloRetry, Record.Penalty));

        // Two retries leave 0.6 of the gain of 35 on a level of the player's own rating, and one retry 0.8.
        int[] retries = [2, 1, 2, 2, 2];
        // The gains are 21, 28, 21, 21, 21. The 28 breaks the run begun by the first 21, so the
        // third small gain in a row comes only at the last win.
        bool[] stable = [false, false, false, false, true];
        for (var i = 0; i < retries.Length; i++)
        {
            Local.SetCheatPlayingLevelId(101);
            // Put back to 1000 before each win, so that every gain is measured on a level of the
            // player's own rating.
            Local.SetPlayerElo(1000);
            for (var retry = 0; retry < retries[i]; retry++) Local.OnGetEloPenalty(EloPenaltyType.Retry);
            Local.SetCurrentLevel(Progress + 1);
            Local.OnPlayerWinLevelEloSystem();
            Assert.Equal((stable[i], retries[i] == 2 ? 1021 : 1028), (Local.IsEloStable, Local.PlayerElo));
        }
    }

    [Fact]
    public void Levels_return_to_their_pool_once_nothing_rules_them_out()
    {
        // Mechanics are a bit mask with one bit for each GameplayMechanicType value.
        const int Crates = 1 << (int)GameplayMechanicType.Box;
        // All three levels share the pool 800, and the fewest blocks win, so the order of
        // preference is 101, 102, 103. Each result below shows which levels are ruled out at that
        // moment: 101 for its crates, 102 while it is among the last played.
        using var game = Start([(101, 800, 1, Crates), (102, 800, 2, 0), (103, 800, 3, 0)], level: 269);
        Local.SetPlayerElo(700);

        Record.LastPlayLevels = [102];
        Assert.Equal(103, Choose());
        Record.LastPlayLevels = [];
        Assert.Equal(102, Choose());
        // Nothing but the progress changes, from 269 to 271, and that lets the level with crates
        // back in.
        Local.SetCurrentLevel(271);
        Assert.Equal(101, Choose());
    }

    [Fact]
    public void A_failed_search_and_a_stale_choice_both_end_on_a_file_that_exists()
    {
        // The only pool is 800 and the player is on 1300, so each search fails. It must log one
        // error and still leave a level from 1 to 570.
        using var game = Start([(101, 800, 5, 0)], level: 5000);
        game.ExpectError("Can not find any suitable level");
        Local.SetPlayerElo(1300);
        for (var i = 0; i < 20; i++)
        {
            Local.SetNextPredictLevelByEloSystem();
            Assert.InRange(Record.PlayingLevelId, 1, 570);
        }

        Assert.Equal(20, game.Errors.Count());
        Local.SetCheatPlayingLevelId(4321);
        // No file has the number 4321, so the level follows from progress. After 570 files it
        // repeats 20 to 570, a loop of 551: (5000 - 571) % 551 is 21, and 20 + 21 is 41.
        Assert.Equal(41, Local.GetDataCurrentLevel());
    }

    [Fact]
    public void A_cycle_sets_each_level_and_a_costly_phase_ends_early()
    {
        // One level in each pool around the player's 1000, so the chosen id tells the step's
        // offset: 101 is a pool below, 102 level with the player, 103 and 104 one and two above.
        using var game = Start([(101, 900, 1, 0), (102, 1000, 1, 0), (103, 1100, 1, 0), (104, 1200, 1, 0)]);
        Local.SetPlayerElo(1000);
        Local.StablePlayerElo();
        game.Await(GameDirector.UserSegmentManager.CheckUserIndex());
        Assert.Equal((1, 0, 101), (Record.CycleIndex, Record.CycleProgress, Choose()));

        int[] chosen = [Step(), Step(), Step(), Step()];
        Assert.Equal([102, 102, 103, 104], chosen);
        Assert.Equal(LevelDifficultyType.Hard, Local.CurrentLevelDifficultType);

        Step();
        // Pushes the phase's value high enough that the next step starts the cycle over, with
        // progress and value both back at 0.
        Local.UpdateCycleValue(901);
        Step();
        Assert.Equal((0, 0), (Record.CycleProgress, Record.CycleValue));

        Record.CycleProgress = 99;
        Assert.Equal(LevelDifficultyType.Normal, Local.CurrentLevelDifficultType);

        static int Step()
        {
            // Advancing the cycle also sets the level to play, so no search is called here.
            Local.NextUserSegmentCycleProgress();
            return Local.GetDataCurrentLevel();
        }
    }

    [Fact]
    public void A_changed_segment_starts_the_cycle_over_and_an_unchanged_one_keeps_its_step()
    {
        using var game = Start([(101, 900, 1, 0), (102, 1000, 1, 0), (103, 1100, 1, 0)]);
        Local.SetPlayerElo(1000);
        Local.StablePlayerElo();
        var segments = GameDirector.UserSegmentManager;

        // Applying the first segment moves the monet sub type, which the next check then sees.
        game.Await(segments.CheckUserIndex());
        game.Await(segments.CheckUserIndex());
        Local.NextUserSegmentCycleProgress();
        // Read after the second check, once the segment has settled; an earlier index could differ
        // later for reasons other than the coins.
        var index = Local.UserSegmentIndex;
        game.Await(segments.CheckUserIndex());
        Assert.Equal((index, 1), (Local.UserSegmentIndex, Record.CycleProgress));

        // Enough coins and boosters make the player rich in resources.
        Local.AddResource(ResourceType.Coin, 6000, ResourceEarnSourceType.Undefined);
        game.Await(segments.CheckUserIndex());
        Assert.NotEqual(index, Local.UserSegmentIndex);
        Assert.Equal(0, Record.CycleProgress);
    }

    [Fact]
    public void With_a_low_threshold_wins_are_rated_and_the_cycle_takes_over()
    {
        using var game = HeadlessGame.Start(level: 16, remote: new { player_elo_config = """{"FTUE":15,"maxFindElo":1}""" });
        game.Click("Play");
        List<int> played = [];
        for (var i = 0; i < 3; i++)
        {
            game.WaitForBoard();
            var level = DataManager.Config.CurrentLoadedLevelData;
            // Recorded from the loaded board, because the level played need not equal the progress
            // number.
            played.Add(level.levelIndex);
            var standardTime = DataManager.Config.GetLevelPlayTime(level.levelIndex);
            // The play time is 1.3 times the standard, rounded, but at least 45: a standard of 40
            // gives 52, and one of 30 gives 39 and so 45.
            Assert.Equal(Math.Max(45, (int)MathF.Round(1.3f * standardTime)), level.playTime);
            game.DragSolution();
            game.Click("Next");
            game.WaitForTransition();
        }

        var saved = game.SavedRecord<PlayerUserSegmentData>();
        Assert.Equal(played, saved.LastPlayLevels);
        Assert.NotEqual([16, 17, 18], played);
        Assert.InRange(saved.PlayerElo, 100, 300);
        Assert.Equal((1, 3, 19), (saved.CycleIndex, saved.CycleProgress, game.Saved.Level));
    }

    private static int Choose()
    {
        Local.SetNextPredictLevelByEloSystem();
        return Local.GetDataCurrentLevel();
    }

    /// <summary>
    /// Feeds each entry into two assets under the same id: the rating into one, blocks and
    /// mechanics into the other. The ids must belong to existing level files, or
    /// GetDataCurrentLevel falls back to progress, as it does for 4321.
    /// </summary>
    private static HeadlessGame Start((int Id, float Elo, int Blocks, int Mechanics)[] levels, int level = Progress) =>
        HeadlessGame.Start(
        level,
        options: new()
        {
            Assets =
            {
                ["_DefaultLevelsOutput"] = JsonConvert.SerializeObject(new LevelOutputScriptableObject
                {
                    levelOutputConfigs = [.. levels.Select(entry => new LevelOutputConfig(entry.Id, entry.Elo, 0, null))],
                }),
                ["_DefaultLevelsMechanics"] = JsonConvert.SerializeObject(new LevelMechanicScriptableObject
                {
                    datas = [.. levels.Select(entry => new LevelMechanicData(entry.Id, entry.Blocks, entry.Mechanics))],
                }),
            },
        },
        remote: new { player_elo_config = """{"FTUE":2,"gapMultiplier":0.1}""" });
}
