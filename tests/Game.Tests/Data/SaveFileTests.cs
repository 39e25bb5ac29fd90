/*
 * Follows the player's records between memory and their files in the Save folder: the stored form,
 * defaults and repairs, damaged or locked files, failed writes and sudden ends of the process.
 * Most tests plant a file or change a value, let the game loop run so that it saves, then read the
 * JSON back or restart. Fields are stored under numbers, so the tests address them by number.
 * Local is static and stands for the running game, so after a restart it shows what was loaded
 * again.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Runtime.Tests.Data;

public sealed class SaveFileTests
{
    /// <summary>
    /// In this record key 1 holds the level and key 2 the resources, which are stored by name.
    /// </summary>
    private const string BasicInfo = "Save/PlayerBasicInfoData.tqx";
    private const string Settings = "Save/PlayerSettingData.tqx";

    private static LocalDataManager Local => DataManager.Local;

    /// <summary>
    /// Compares the whole text of the files, so a renumbered key, a changed default or an
    /// additional file fails here.
    /// </summary>
    [Fact]
    public void A_first_start_writes_seven_files_in_the_stored_form()
    {
        // Only the data layer is set up here, without a running game, so the files come from
        // Initialize alone.
        using var app = HeadlessApp.Empty(null, typeof(DataManager), typeof(Platform), typeof(LocalServices));
        Local.Initialize();

        Dictionary<string, string> expected = new()
        {
            ["PlayerAuthenticationData"] = $$"""
                {"0":null,"1":"{{Platform.Device.Id}}","2":"{{DeviceInfo.Model}}",
                "3":"1970-01-05T00:00:00Z","4":"1970-01-05T00:00:00Z","5":-2}
                """,
            ["PlayerBasicInfoData"] = """
                {"0":null,"1":1,"2":{"Lives":5,"FreezerBooster":1,"HammerBooster":1,"MagnetBooster":1},"3":0,"4":0,"5":false,
                "6":0,"9":0,"10":0,"11":0,"12":false,"13":0,"14":false,"15":false,"16":0,"17":"","18":"1970-01-05T00:00:00Z",
                "19":0,"20":0.0,"21":0,"22":null,"23":0,"24":0,"25":0,"26":null,"27":null,"28":null,"29":null,"30":null,"31":null}
                """,
            ["PlayerSettingData"] = """{"0":null,"1":true,"2":true,"3":"","4":true,"5":false,"6":false}""",
            ["PlayerBattlePassData"] =
                """{"0":null,"3":0,"4":0,"5":0,"6":false,"7":0,"8":0,"12":[],"13":[],"14":false,"15":false,"16":null}""",
            ["PlayerEventData"] = """{"0":null,"2":{"1":86400,"2":true,"3":[],"4":0,"5":1}}""",
            ["PlayerProfileData"] =
                """{"0":null,"1":[],"2":[],"3":[],"4":[],"5":0,"6":0,"7":1,"8":1,"9":1,"10":{"payments":[]}}""",
            ["PlayerUserSegmentData"] = """
                {"0":null,"1":null,"2":-1,"3":-1,"4":-1,"5":0,"6":0.0,"7":0.0,"8":0,"9":-2,"10":0,"11":0,"12":0,"13":0,"14":0,
                "15":[],"16":false,"17":0,"18":[],"19":false,"20":0.0,"21":0,"22":[],"23":-1,"24":0.0,"25":0,"26":0.0,"27":0,
                "28":-1,"29":0}
                """,
        };
        // The expected texts are wrapped for reading; removing their line breaks gives the single
        // line that is stored. Comparing dictionaries leaves the order in which the folder lists
        // its files out of it.
        Assert.Equal(
            expected.ToDictionary(file => file.Key + ".tqx", file => file.Value.ReplaceLineEndings("")),
            Directory.GetFiles(Path.Combine(app.DataFolder, "Save"))
                .ToDictionary(path => Path.GetFileName(path), File.ReadAllText));
    }

    /// <summary>
    /// A missing or null resource map gets the default one with 5 lives, while an empty map counts
    /// as given and yields 0. Level -3 is raised to 1, the unknown key 99 does no harm, and a file
    /// that is empty or holds only null gives a fresh record.
    /// </summary>
    [Theory]
    [InlineData("""{"1":25}""", 25, 5)]
    [InlineData("""{"1":25,"2":{},"99":"unknown"}""", 25, 0)]
    [InlineData("""{"1":25,"2":null}""", 25, 5)]
    [InlineData("""{"1":-3,"2":{"Lives":2}}""", 1, 2)]
    [InlineData("null", 1, 5)]
    [InlineData("", 1, 5)]
    public void Missing_and_impossible_values_take_their_defaults(string file, int level, int lives)
    {
        using var game = HeadlessGame.Start(options: new() { Files = { [BasicInfo] = file } });
        Assert.Equal((level, lives), (DataManager.Config.LevelIndex, Local.GetResource(ResourceType.Lives)));
    }

    [Fact]
    public void A_hand_written_level_starts_there_with_every_other_value_at_its_default()
    {
        using var game = HeadlessGame.Start(options: new() { Files = { [BasicInfo] = """{"1":25}""" } });
        // The loop has to run before the file is read, since the completed record reaches the disk
        // through a later save.
        game.Run(1);
        var saved = JObject.Parse(game.ReadFile(BasicInfo));

        Assert.Equal(25, (int)saved["1"]!);
        Assert.Equal(
            """{"Lives":5,"FreezerBooster":1,"HammerBooster":1,"MagnetBooster":1}""", saved["2"]!.ToString(Formatting.None));
        Assert.Equal(
            (0, 0, false, 0, false, 0),
            ((int)saved["3"]!, (int)saved["4"]!, (bool)saved["5"]!, (int)saved["6"]!, (bool)saved["12"]!, (int)saved["19"]!));
    }

    /// <summary>
    /// These files are valid JSON with nulls, extreme numbers or malformed text where the game
    /// expects usable values.
    /// </summary>
    [Theory]
    [InlineData("PlayerBattlePassData", """{"8":9223372036854775807,"12":null,"13":null}""")]
    [InlineData("PlayerEventData", """{"2":null}""")]
    [InlineData("PlayerEventData", """{"2":{"1":-99999999999999,"2":false,"3":[null],"5":42}}""")]
    [InlineData("PlayerProfileData", """{"1":[null],"2":null,"3":null,"4":null}""")]
    [InlineData("PlayerUserSegmentData", """{"1":"1_x_3","10":999999999999999,"15":null,"18":null,"22":null}""")]
    public void Values_that_would_crash_every_start_are_repaired(string record, string file)
    {
        using var game =
            HeadlessGame.Start(options: new() { Files = { [BasicInfo] = """{"1":40}""", [$"Save/{record}.tqx"] = file } });
        // Starting is not enough: the coins must also reach the file. The planted record has no
        // resource map and the default one holds no coins, so the 7 can only come from this call
        // and a working save.
        Local.AddResource(ResourceType.Coin, 7, ResourceEarnSourceType.Free);
        game.Run(2);
        Assert.Equal(7, SavedCoins(game));
    }

    [Fact]
    public void A_damaged_file_is_kept_aside_and_spares_the_other_records()
    {
        // Key 1 is complete, and the text breaks off inside the value of key 2.
        const string Damaged = """{"1":false,"2":fa""";
        using var game = HeadlessGame.Start(options: new()
        {
            Files = { [BasicInfo] = """{"1":5}""", [Settings] = Damaged },
            ExpectedErrors = ["PlayerSettingData.tqx is damaged"],
        });

        Assert.Single(game.Errors);
        Assert.Equal(Damaged, game.ReadFile(Settings + ".corrupt"));

        // What was written before the damage is kept; the rest takes its defaults.
        var repaired = JObject.Parse(game.ReadFile(Settings));
        // Key 2 comes back true, its default, although the broken text began like false: a value
        // that was cut off is not guessed at.
        Assert.Equal((false, true), ((bool)repaired["1"]!, (bool)repaired["2"]!));
        Assert.Equal(5, Local.RealCurrentLevel);
    }

    // What was caught is logged with its stack, so that a report from a player can be traced to the line.
    [Theory]
    [InlineData("Save/PlayerSettingData.tqx", """{"1":fa""", "PlayerSettingData.tqx is damaged")]
    [InlineData("settings.json", "{ broken", "[Settings] Ignoring")]
    [InlineData(Preferences.FileName, "{ broken", "is corrupt")]
    public void A_damaged_file_is_logged_with_the_stack_of_what_failed(string file, string text, string error)
    {
        using var game = HeadlessGame.Start(options: new() { Files = { [file] = text }, ExpectedErrors = [error] });
        var logged = Assert.Single(game.Errors, line => line.Contains(error));
        // A line break, three spaces and "at" open a stack frame in the text of a .NET exception,
        // so a log with only the message would fail.
        Assert.Contains("\n   at ", logged);
    }

    [Fact]
    public void An_unreadable_remote_value_is_logged_with_its_stack_and_left_out()
    {
        // No error is announced to the harness here, and the message is looked for among the
        // ordinary log lines. The home screen must still be usable afterwards.
        using var game = HeadlessGame.Start(remote: new { player_elo_config = "{ broken" });
        var logged = Assert.Single(game.LogLines, line => line.Contains("cannot be read as LevelEloRemoteConfig"));
        Assert.Contains("\n   at ", logged);
        Assert.True(game.CanClick("Play"));
    }

    [Fact]
    public void A_file_that_cannot_be_read_is_never_overwritten()
    {
        using var game = HeadlessGame.Start();
        game.ExpectError("left untouched");
        FileStream? exclusive = null;
        // The file is held open without sharing while the game starts again, so the game can
        // neither read nor replace it.
        game.Restart(whileClosed: () =>
            exclusive = File.Open(Path.Combine(game.DataFolder, BasicInfo), FileMode.Open, FileAccess.ReadWrite, FileShare.None));
        // The lock is released before the loop runs. Otherwise the lock itself could prevent a
        // write, and the test would not show that the game holds back.
        exclusive!.Dispose();
        // With its record unreadable the game plays on from level 1, though the file still says 5.
        Assert.Equal(1, Local.RealCurrentLevel);

        // Gives the save loop time to write. The second restart then finds level 5 again, which
        // shows that the temporary level 1 never reached the file.
        game.Run(2);
        game.Restart();
        Assert.Equal(5, Local.RealCurrentLevel);
    }

    [Fact]
    public void A_write_error_loses_nothing_and_saving_goes_on()
    {
        using var game = HeadlessGame.Start();
        game.Run(1);
        game.ExpectError("could not be written");
        // A save goes through a .tmp file beside the record. A folder of that name makes the write
        // fail and leaves the record itself alone.
        var obstacle = Directory.CreateDirectory(Path.Combine(game.DataFolder, BasicInfo + ".tmp"));

        Local.AddResource(ResourceType.Coin, 70, ResourceEarnSourceType.Free);
        Local.ChangeMusicStatus(false);
        game.Run(3);
        // Three seconds of running with the obstacle in place report the failure once. The coin
        // record keeps its last written content, while the settings are still saved.
        Assert.Single(game.Errors);
        Assert.Equal(0, SavedCoins(game));
        Assert.False((bool)JObject.Parse(game.ReadFile(Settings))["1"]!);

        obstacle.Delete();
        // Nothing has changed since the failure, so the 70 coins arrive only because the record
        // stayed due for saving.
        game.Run(0.6);
        Assert.Equal(70, SavedCoins(game));
    }

    [Fact]
    public void A_write_cut_short_by_a_kill_leaves_the_last_whole_record_and_the_next_save_replaces_it()
    {
        using var game = HeadlessGame.Start(level: 12, coins: 30);
        // Leaves what a kill in the middle of a write would: a temporary file cut off inside a
        // name. It says level 13, so reading it by mistake would show against the 12 of the whole
        // record.
        game.Restart(crash: true, whileClosed: () => game.WriteFile(BasicInfo + ".tmp", """{"1":13,"2":{"Coi"""));
        Assert.Equal((12, 30), (Local.RealCurrentLevel, Local.GetResource(ResourceType.Coin)));

        Local.AddResource(ResourceType.Coin, 5, ResourceEarnSourceType.Free);
        game.Run(0.6);
        Assert.Equal(35, SavedCoins(game));
        // The next save must cope with the leftover file and also clear it away.
        Assert.False(File.Exists(Path.Combine(game.DataFolder, BasicInfo + ".tmp")));
    }

    [Theory]
    [InlineData("loop")]
    [InlineData("pause")]
    [InlineData("quit")]
    public void A_change_survives_the_end_of_the_process(string savedBy)
    {
        using var game = HeadlessGame.Start();
        Local.AddResource(ResourceType.Coin, 70, ResourceEarnSourceType.Free);
        if (savedBy == "loop") game.Run(0.6);
        if (savedBy == "pause") App.SetPaused(this, true);

        // For loop and pause the process ends as a crash, so only the save under test can have
        // written the coins. For quit the ending is orderly, and that has to do the saving.
        game.Restart(crash: savedBy != "quit");
        Assert.Equal(70, Local.GetResource(ResourceType.Coin));
    }

    /// <summary>
    /// Gives null if the record has no coin entry, so an expected 0 means that a zero was really
    /// written.
    /// </summary>
    private static int? SavedCoins(HeadlessApp game) => (int?)JObject.Parse(game.ReadFile(BasicInfo))["2"]!["Coin"];
}
