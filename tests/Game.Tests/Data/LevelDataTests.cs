/*
 * Checks level data on its way from coded integers in a file to a playable board, and the
 * configuration tables shipped beside it. The codec and design tests work on plain objects; the
 * others start a game or a nearly empty app, some with an asset replaced under its key. A bad
 * asset must raise an AssetException that names the key and the reason. The last two tests read
 * the shipped tables and hold them to rules that an edit of the data could break.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Runtime.Tests.Data;

public sealed class LevelDataTests
{
    /// <summary>
    /// The level acts as the key, so decoding with the level below must give another value. The
    /// last row puts both arguments at the limits of int, where the arithmetic is most likely to
    /// overflow.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(-10000, 570)]
    [InlineData(int.MaxValue, 600)]
    [InlineData(int.MinValue, int.MaxValue)]
    public void The_codec_round_trips_only_with_its_own_level(int value, int level)
    {
        var coded = IntegerEncryptor.Encode(value, level);
        Assert.Equal(value, IntegerEncryptor.Decode(coded, level));
        Assert.NotEqual(value, IntegerEncryptor.Decode(coded, level - 1));
    }

    [Fact]
    public void Every_level_decodes_every_value_it_codes_and_no_two_values_alike()
    {
        for (var level = 1; level <= 600; level++)
        {
            // A new set for each level, since codes must differ only within one level.
            var codes = new HashSet<int>();
            for (var value = -10000; value <= 10000; value++)
            {
                var coded = IntegerEncryptor.Encode(value, level);
                // Add returns false for a code already seen. Some 12 million pairs pass through
                // here, so the message is built only on failure.
                if (!codes.Add(coded) || IntegerEncryptor.Decode(coded, level) != value) Assert.Fail($"{value} in level {level}");
            }
        }
    }

    [Fact]
    public void A_design_survives_coding_and_its_file()
    {
        // The path cell with colour -1 must be gone after coding, which leaves a single path. The
        // halves in the positions test the rounding.
        var design = new LevelDesignData
        {
            gridWidth = 4,
            gridHeight = 5,
            gridColorPathsData = [new(new(1, 1), -1), new(new(2, 3), 7)],
            obstacleCoordinates = [new(3, 0)],
            gatesData = [new() { gateId = 6, horizontalPositionValue = -2.5f, verticalPositionValue = 3.5f }],
            blocksData = [new() { blockType = BlockType.U, hasIce = true, horizontalPositionValue = 2.5f, rotationZ = 270 }],
        };
        // 77 is the level the values are coded with. The trip through JSON comes before Decrypt,
        // so the coded form is what must survive the file.
        var level = JsonConvert.DeserializeObject<LevelData>(JsonConvert.SerializeObject(new LevelData(design, 77)))!;
        level.Decrypt();

        var (path, gate, block) = (Assert.Single(level.colorPathsData), level.gatesData[0], level.blocksData[0]);
        Assert.Equal((4, 5, 3), (level.DecryptedGridWidth, level.DecryptedGridHeight, level.obstacleCoordinates[0].DecryptedX));
        Assert.Equal((2, 3, 7), (path.DecryptedGridCoordinateX, path.DecryptedGridCoordinateY, path.colorTypeValue));
        // Halves round to the even neighbour: -2.5 gives -2, 3.5 gives 4, and the block's 2.5
        // gives 2.
        Assert.Equal((6, new Vector3(-2, 4, 0)), (gate.DecryptedGateId, gate.DecryptedPosition));
        Assert.Equal((BlockType.U, 2, 270), (block.DecryptedBlockType, block.DecryptedPosition.X, block.DecryptedRotation.Z));
        // The design sets no crates, and the level must then hold an empty list rather than null.
        Assert.Empty(level.cratesData);
        // Shifts bind tighter than the bitwise or, so this is 8 + 1024, or 1032.
        Assert.Equal(1 << 3 | 1 << 10, design.GetMechanicTypeBitMask());
    }

    [Fact]
    public void Progress_loops_over_the_files_before_the_remote_table_swaps_them()
    {
        using var game = HeadlessGame.Start(remote: new { changed_levels = "21-300" });
        (int, int, int)[] cases = [(570, 570, 0), (571, 20, 1), (572, 300, 1), (1121, 570, 1), (1122, 20, 2)];
        foreach (var (progress, file, loops) in cases)
        {
            DataManager.Local.SetCurrentLevel(progress);
            Assert.Equal((file, loops), (DataManager.Local.GetDataCurrentLevel(), DataManager.Local.GetLooppedLevelTimes()));
        }
    }

    /// <summary>
    /// The rows break the file at successive depths: cut-off JSON, no level in it, a null list, and
    /// a level whose board is unusable.
    /// </summary>
    [Theory]
    [InlineData("""{"levelData":{"levelIndex":6,""", "is malformed")]
    [InlineData("{}", "levelData")]
    [InlineData("""{"levelData":{"levelIndex":6,"gatesData":null}}""", "null in place of a list")]
    [InlineData("""{"levelData":{"levelIndex":6,"gridWidth":4,"gridHeight":5}}""", "its board is")]
    public void A_bad_level_file_is_named_and_leaves_the_loaded_level(string file, string reason)
    {
        using var game = HeadlessGame.Start(options: new() { Assets = { ["DefaultLevel_6"] = file } });
        // The game started on level 5, so moving to 6 makes the next load ask for the replaced
        // file.
        DataManager.Local.SetCurrentLevel(6);

        var error = Assert.Throws<AssetException>(() => game.Await(DataManager.Config.CheckLoadLevelDataAsync(default)));
        Assert.Contains("'DefaultLevel_6'", error.Message);
        Assert.Contains(reason, error.Message);
        // The failed load must not have replaced level 5, so a file has to be checked before it
        // takes the loaded level's place.
        Assert.Equal(5, DataManager.Config.LevelIndex);
    }

    /// <summary>
    /// The keys must match the asset names exactly, including the spelling BatllePass.
    /// </summary>
    [Theory]
    [InlineData("Runtime.Data.PlayerEvent.TurboRace", """{"turboRaceData":{"eventDays":[]}}""", "at least two races")]
    [InlineData("Runtime.Data.PlayerEvent.BatllePass", """{"battlePass":[]}""", "at least one season")]
    [InlineData("Runtime.Data.UserSegment", """{"cycles":[],"scripts":[{"id":1}],"mapper":[]}""", "script 2 is missing")]
    [InlineData("Runtime.Data.Profile", "{}", "profileData")]
    public void A_configuration_that_the_game_cannot_run_on_is_named(string key, string file, string reason)
    {
        // The app is started with just these types and the test runs InitializeAsync itself, so
        // the exception can be caught here.
        using var app = HeadlessApp.Empty(new() { Assets = { [key] = file } }, typeof(DataManager), typeof(Platform), typeof(LocalServices));

        var error = Assert.Throws<AssetException>(() => app.Await(DataManager.Config.InitializeAsync(default)));
        Assert.Contains($"'{key}'", error.Message);
        Assert.Contains(reason, error.Message);
    }

    [Fact]
    public void The_shipped_tables_agree_with_themselves()
    {
        using var game = HeadlessGame.Start();
        var config = DataManager.Config;
        config.PlayerUserSegmentInfoData.Validate();

        Assert.NotNull(config.GetUserSegmentConfig("0_0_0_0_0_0_0").Cycle);
        Assert.All(config.PlayerUserSegmentInfoData.cycles, cycle =>
            Assert.Equal(cycle.cycles.Length, cycle.levelDifficultyTypes.Length));
        Assert.All(config.PlayerEventBattlePassInfo.battlePass, season =>
        {
            // totalPoint is stored beside the stages, so changing a stage's points means changing
            // the total too.
            Assert.Equal(season.stages.Sum(stage => stage.point), season.totalPoint);
            Assert.DoesNotContain(season.stages, stage => stage.rewards.Length == 0 || stage.deluxeRewards.Length == 0);
            // A stage with several rewards needs a chest to hold them; the next line asks the same
            // of the deluxe track.
            Assert.DoesNotContain(season.stages, stage => stage.rewards.Length > 1 && stage.chestNormal == ChestType.None);
            Assert.DoesNotContain(season.stages, stage => stage.deluxeRewards.Length > 1 && stage.chestDeluxe == ChestType.None);

            // The first stage is reached by joining and the second by a win or two, or the pass looks out of reach.
            Assert.InRange(season.stages.Length, 25, 35);
            Assert.Equal(0, season.stages[0].point);
            Assert.InRange(season.stages[1].point, 1, 2);
        });
        // Compares two pairs at once: the phase lengths must add up to the number of steps, and
        // each phase needs a target. Lengths of 2 and 3 call for five steps and two targets.
        Assert.All(config.PlayerUserSegmentInfoData.cycles, cycle =>
            Assert.Equal((cycle.cycles.Length, cycle.cyclesLength.Length), (cycle.cyclesLength.Sum(), cycle.cycleTargets.Length)));

        var race = config.PlayerEventTurboRaceInfo.turboRaceData;
        Assert.Equal(6, race.eventDays.Distinct().Count());
        Assert.True(race.racesMinow.Length >= 2);
        // Races must run from the strongest first bot down. The sort is stable, so equal entries
        // keep their places and pass.
        Assert.Equal(race.racesMinow.OrderByDescending(entry => entry.botMaxPoint[0]), race.racesMinow);
    }

    [Fact]
    public void The_shipped_scripts_set_every_field_offer_every_reward_and_never_require_the_internet()
    {
        using var app = HeadlessApp.Empty(null, typeof(DataManager), typeof(Platform), typeof(LocalServices));
        // Read as raw JSON, because a deserialized script would hide a missing field behind its
        // default value.
        var scripts = JObject.Parse(AssetLibrary.Load<string>("Runtime.Data.UserSegment"))["scripts"]!.Cast<JObject>().ToList();
        var fields = typeof(UserSegmentScriptData).GetFields().Select(field => field.Name).ToList();
        string[] rewardGates =
            ["reward_lives_lv", "reward_endgame_lv", "reward_booster_lv", "reward_revive_lv", "reward_coin_lv"];

        // The first argument is the larger set: scripts 1 to 4 must exist, and more are allowed.
        Assert.Subset(scripts.Select(script => (int)script["id"]!).ToHashSet(), new HashSet<int> { 1, 2, 3, 4 });
        Assert.All(scripts, script =>
        {
            // Comparing sorted names catches a field missing from the script as well as a name the
            // class does not have.
            Assert.Equal(fields.Order(), script.Properties().Select(property => property.Name).Order());
            Assert.Equal(-1, (int)script["check_internet_lv"]!);
            Assert.All(rewardGates, gate => Assert.InRange((int)script[gate]!, 0, 100));
        });
    }
}
