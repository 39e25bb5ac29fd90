/*
 * Runs the game as a child process on a given X display and drives it from outside, as a player
 * and a system would. The constructor launches it and begins collecting its error output; the
 * window is then found by name through xdotool, which also moves the pointer. WaitForExit expects
 * the game to end by itself or after Terminate, while Dispose kills it if it still runs.
 */
using System.Diagnostics;

namespace Huegate.Desktop.Tests;

/// <summary>The real executable, running.</summary>
internal sealed class GameProcess : IDisposable
{
    public static readonly Vector2 WindowSize = new(540, 960);
    public static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    private readonly string _display;
    private readonly Process _process;
    private readonly Task<string> _errors;

    /// <param name="crash">Once started, the game fails with this text on a thread of its own.</param>
    public GameProcess(string dataFolder, string display, string? crash = null)
    {
        _display = display;
        // The runtime loads the assembly named in DOTNET_STARTUP_HOOKS before the game's own Main.
        // Without a crash text neither variable is set.
        var hook = crash is null
            ? []
            : new Dictionary<string, string>
            {
                ["DOTNET_STARTUP_HOOKS"] = typeof(StartupHook).Assembly.Location,
                [StartupHook.CrashVariable] = crash,
            };
        _process = Launch("dotnet", hook, Path.Combine(AppContext.BaseDirectory, "Huegate.dll"),
            "--data-dir", dataFolder, "--size", $"{WindowSize.X}x{WindowSize.Y}");
        // Reading starts at once, so a game that writes many errors cannot block on a full pipe
        // before it exits.
        _errors = _process.StandardError.ReadToEndAsync();
    }

    /// <summary>
    /// Searched for once and then remembered. With --sync xdotool waits until a visible window
    /// matches, so the first use may block for as long as Patience.
    /// </summary>
    private string Window => field ??= Run("xdotool", "search", "--sync", "--onlyvisible", "--name", "^Huegate$").Trim();

    public void WaitForWindow() => Assert.NotEmpty(Window);

    /// <summary>Moves the real pointer to a point of the game's screen and sets its button.</summary>
    public void Point(Vector2 point, bool isDown)
    {
        // The game's y grows upwards and the window's downwards: a point at y = Screen.Height
        // lands on pixel row 0, one at y = 0 on row 960.
        var pixel = Vector2.Round(new Vector2(point.X, Screen.Height - point.Y) / Screen.Size * WindowSize);
        // One xdotool call chains the move, the button and a pause of 50 ms, so the button changes
        // only once the pointer is there.
        Run("xdotool", "mousemove", "--window", Window, $"{pixel.X}", $"{pixel.Y}", isDown ? "mousedown" : "mouseup", "1",
            "sleep", "0.05");
    }

    /// <summary>
    /// Process.Kill would send SIGKILL, which the game cannot handle; SIGTERM lets it shut down by
    /// itself.
    /// </summary>
    public void Terminate() => Run("sh", "-c", $"kill -TERM {_process.Id}");

    public (int Code, string[] Errors) WaitForExit()
    {
        Assert.True(_process.WaitForExit(Patience), "The game is still running.");
#pragma warning disable RS0030 // The process has exited, so its error stream has ended.
        return (_process.ExitCode, _errors.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries));
#pragma warning restore RS0030
    }

    public void Dispose()
    {
        _process.Kill();
        _process.WaitForExit();
        _process.Dispose();
    }

    private string Run(string tool, params string[] arguments)
    {
        using var process = Launch(tool, [], arguments);
        if (process.WaitForExit(Patience)) return process.StandardOutput.ReadToEnd();

        process.Kill();
        throw new TimeoutException($"{tool} {string.Join(' ', arguments)}");
    }

    private Process Launch(string program, Dictionary<string, string> environment, params string[] arguments)
    {
        var start = new ProcessStartInfo(program, arguments)
        {
            Environment = { ["DISPLAY"] = _display },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        // Set after DISPLAY, on top of the environment inherited from the test run.
        foreach (var (name, value) in environment) start.Environment[name] = value;
        return Process.Start(start)!;
    }
}
