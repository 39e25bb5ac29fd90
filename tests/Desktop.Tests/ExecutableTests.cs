/*
 * Runs the game as a process of its own and judges it from outside, by its exit code, its error
 * lines and the files in its data folder. A test usually starts a GameProcess on a temporary
 * folder and a virtual display, waits for its window or plays with the mouse, terminates it and
 * waits for the exit before checking. Runs within one test share the folder, so a later one finds
 * what the earlier one wrote. The mouse movements come from a headless game played inside the test
 * process.
 */
using Newtonsoft.Json;
using Runtime.Definition;
using Runtime.Manager.Data;

namespace Huegate.Desktop.Tests;

public sealed class ExecutableTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("huegate-").FullName;
    /// <summary>
    /// Started on first use, so tests that pass an empty display need no Xvfb.
    /// </summary>
    private readonly Lazy<VirtualDisplay> _display = new(() =>
        VirtualDisplay.TryStart() ?? throw new IOException("Xvfb did not start."));

    public void Dispose()
    {
        // Reading Value unasked would start a display just to dispose it.
        if (_display.IsValueCreated) _display.Value.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [WindowFact]
    public void A_new_player_wins_the_first_level_with_the_mouse_and_the_game_closes_cleanly()
    {
        var gestures = RecordFirstLevel();
        using var game = new GameProcess(_folder, _display.Value.Name);

        // Drags made while the game is still loading do nothing, so they are simply made again, until the win and its
        // coins are saved.
#pragma warning disable RS0030 // The game runs as a process of its own, on the real clock.
        for (var deadline = DateTime.UtcNow + GameProcess.Patience; Saved() != (2, WinCoins) && DateTime.UtcNow < deadline;)
        {
            // The save is looked at only between passes, so a recording plays to its end, with the
            // click on "Next" included.
            foreach (var (point, isDown) in gestures) game.Point(point, isDown);
        }
#pragma warning restore RS0030

        game.Terminate();
        var (code, errors) = game.WaitForExit();
        Assert.DoesNotContain(errors, line => !line.StartsWith("Warning:", StringComparison.Ordinal));
        // Running out of time is noticed only here, as the loop then just ends. The save is read
        // again after the exit, so closing must not have changed it.
        Assert.Equal((0, (2, WinCoins)), (code, Saved()));
    }

    [WindowFact]
    public void Each_run_writes_its_log_to_the_data_folder_and_keeps_the_one_before()
    {
        foreach (var _ in (int[])[1, 2])
        {
            using var game = new GameProcess(_folder, _display.Value.Name);
            game.WaitForWindow();
            game.Terminate();
            Assert.Equal(0, game.WaitForExit().Code);
        }

        var logs = Path.Combine(_folder, FileLog.FolderName);
        // GetFiles promises no order, hence the sorting, which puts "huegate.1.log" first because
        // a digit sorts before a letter.
        Assert.Equal(["huegate.1.log", "huegate.log"], Directory.GetFiles(logs).Select(Path.GetFileName).Order());
        Assert.All(Directory.GetFiles(logs), file => Assert.Contains("Info: ", File.ReadAllText(file)));
    }

    [WindowFact]
    public void A_crash_leaves_a_report_with_the_version_the_system_the_level_and_the_stack()
    {
        using var game = new GameProcess(_folder, _display.Value.Name, crash: "Thrown to see the report");
        // No Terminate here: the exception itself has to end the process.
        var (code, errors) = game.WaitForExit();

        var logs = Path.Combine(_folder, FileLog.FolderName);
        var report = File.ReadAllText(Assert.Single(Directory.GetFiles(logs, CrashReport.Prefix + "*.txt")));
        Assert.NotEqual(0, code);
        Assert.Contains(errors, line => line.Contains("Huegate has crashed; the report is"));
        Assert.Contains($"Huegate {Runtime.GameApp.Definition.Version} crashed at", report);
        Assert.Contains($"Operating system: {System.Runtime.InteropServices.RuntimeInformation.OSDescription}", report);
        // The folder is new, so the player is still at the first level.
        Assert.Contains("Level: 1", report);
        Assert.Contains("System.InvalidOperationException: Thrown to see the report", report);
        Assert.Contains("at StartupHook", report);
        Assert.Contains("The game has crashed", File.ReadAllText(Path.Combine(logs, FileLog.FileName)));
    }

    [WindowFact]
    public void Without_a_display_it_says_so() => AssertRefuses(_folder, display: "", "needs a display");

    [Fact]
    public void A_data_folder_that_cannot_be_written_is_named()
    {
        var file = Path.Combine(_folder, "file");
        SafeFile.WriteAllText(file, "");

        // No directory can be made beneath a regular file, whatever the user's rights. The display
        // is empty as well, and since AssertRefuses allows a single error line, the folder must be
        // the problem reported.
        AssertRefuses(Path.Combine(file, "data"), display: "", "cannot write to its data folder");
    }

    [WindowFact]
    public void A_second_copy_leaves_the_first_running()
    {
        using var first = new GameProcess(_folder, _display.Value.Name);
        // The first copy must be up before the second starts, or it would be open which of them is
        // refused.
        first.WaitForWindow();

        AssertRefuses(_folder, _display.Value.Name, "already running");

        first.Terminate();
        Assert.Equal(0, first.WaitForExit().Code);
    }

    [WindowFact]
    public void Corrupt_preferences_are_reported_once_and_kept()
    {
        var path = Path.Combine(_folder, Preferences.FileName);
        SafeFile.WriteAllText(path, "{ broken");
        using var game = new GameProcess(_folder, _display.Value.Name);
        game.WaitForWindow();

        game.Terminate();

        var (code, errors) = game.WaitForExit();
        // Single fails on a repeated report as well as on a missing one.
        Assert.Single(errors, line => line.Contains("is corrupt"));
        Assert.Equal((0, "{ broken"), (code, File.ReadAllText(path + SafeFile.CorruptSuffix)));
    }

    /// <summary>
    /// Expects the game to give up by itself with exit code 1 and exactly one error line; nothing
    /// here terminates it.
    /// </summary>
    private static void AssertRefuses(string folder, string display, string message)
    {
        using var game = new GameProcess(folder, display);
        var (code, errors) = game.WaitForExit();
        Assert.Contains(message, Assert.Single(errors));
        Assert.Equal(1, code);
    }

    /// <summary>
    /// Plays the level headless and notes the pointer at each step, giving the real process the
    /// same drags and the final click to repeat.
    /// </summary>
    private static List<(Vector2 Point, bool IsDown)> RecordFirstLevel()
    {
        var gestures = new List<(Vector2, bool)>();
        using var game = HeadlessGame.Launch();
        game.Stepped += () =>
        {
            // Movement with the button up is left out, but the step of the release is kept with
            // IsDown false; without it the replay would never let go of the button.
            if (PointerInput.IsDown || PointerInput.WentUp) gestures.Add((PointerInput.Position, PointerInput.IsDown));
        };
        Assert.True(game.Sees("LEVEL 1"));
        game.DragSolution();
        game.WaitToSee("Well done!");
        game.Click("Next");
        // Makes sure the recording really earns the coins before another process is made to repeat
        // it.
        Assert.Equal(WinCoins, game.Saved.Coins);
        return gestures;
    }

    private static int WinCoins => Constant.WIN_LEVEL_REWARDED_COIN;

    /// <summary>
    /// Reads level and coins from the save file; (0, 0) before the first save never equals the
    /// awaited (2, WinCoins), so the loop goes on.
    /// </summary>
    private (int Level, int Coins) Saved()
    {
        var path = Path.Combine(_folder, HeadlessGame.SavePath<PlayerBasicInfoData>());
        if (!File.Exists(path)) return (0, 0);

        var player = new SavedPlayer(JsonConvert.DeserializeObject<PlayerBasicInfoData>(File.ReadAllText(path))!);
        return (player.Level, player.Coins);
    }
}
