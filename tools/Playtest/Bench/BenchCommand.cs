/*
 * Runs the benchmark's parts in turn and prints their figures, and doubles as the entry point of
 * the child processes that some parts need. Run first looks for a child marker and, if it finds
 * one, does only that probe; otherwise it reads the options and runs the parts that --only
 * selects. Starts, rests and events go through RunChild, which launches the bench command again
 * with a marker and returns what the child printed. Start and rest probes answer with bare numbers
 * separated by spaces, so probe and parser must agree on their order.
 */
using System.Diagnostics;

namespace Huegate.Playtest.Bench;

/// <summary>Measures speed and memory and prints one "name value unit" line per figure.</summary>
internal static class BenchCommand
{
    public const string Usage = "bench [--levels 200] [--play-minutes 10] [--only start|rest|rest_<scene>|frames|events|first_events|memory|drawn]";

    private const string StartChild = "--start-child";
    private const string EventsChild = "--events-child";
    private const string RestChild = "--rest-child";

    /// <summary>
    /// Returns null for arguments it cannot use and 0 once the chosen parts have run. A failing
    /// child throws out of here, after the figures of earlier parts have already been printed.
    /// </summary>
    public static int? Run(string[] arguments, Vector2Int size)
    {
        // The markers are tested before the options because --events-child alone, or --rest-child
        // with its two values, is an odd number of arguments and would be refused below. Each
        // pattern matches an exact length, so an added value needs a change both here and where
        // the child is launched.
        if (arguments is [StartChild, var folder]) return StartProbe.Run(folder, size);
        if (arguments is [EventsChild]) return PrintEvents(size);
        if (arguments is [RestChild, var dataFolder, var scene]) return RestProbe.Run(dataFolder, Enum.Parse<RestProbe.Scene>(scene), size);

        if (arguments.Length % 2 != 0) return null;

        var options = new Dictionary<string, string> { ["--levels"] = "200", ["--play-minutes"] = "10", ["--only"] = "" };
        for (var i = 0; i < arguments.Length; i += 2)
        {
            // The defaults double as the list of accepted names, so a new option needs an entry
            // there. A name given twice keeps its last value.
            if (!options.ContainsKey(arguments[i])) return null;
            options[arguments[i]] = arguments[i + 1];
        }

        if (!int.TryParse(options["--levels"], out var levels) || !double.TryParse(options["--play-minutes"], out var minutes)) return null;

        var only = options["--only"];
        // The match is exact, so "rest_home" satisfies none of these tests; the rest part has a
        // prefix test of its own for it.
        bool Runs(string part) => only == "" || only == part;
        if (Runs("start"))
        {
            var (first, (covered, shown, ready, cpu, jitMs, jitMethods)) = MeasureStart(size);
            Print("first_start_ms", first.Ready, "ms");
            Print("first_start_cpu_ms", first.Cpu, "ms");
            Print("window_ms", covered, "ms");
            Print("first_frame_ms", shown, "ms");
            Print("start_ms", ready, "ms");
            Print("start_cpu_ms", cpu, "ms");
            Print("start_jit_ms", jitMs, "ms");
            Print("start_jit_methods", jitMethods, "methods");
        }

        // One scene alone, as rest_<scene>, for a quick comparison.
        if (Runs("rest") || only.StartsWith("rest_", StringComparison.Ordinal))
        {
            foreach (var (name, restScene) in s_restScenes)
            {
                // Compares the whole name, so "rest_level" picks "level" alone and not
                // "still_level" or "bomb_level" too.
                if (only.StartsWith("rest_", StringComparison.Ordinal) && only != $"rest_{name}") continue;

                var (first, steady) = MeasureRest(size, restScene);
                Print($"rest_{name}_first_cpu", first.Process, "%core");
                Print($"rest_{name}_first_thread_cpu", first.Thread, "%core");
                Print($"rest_{name}_cpu", steady.Process, "%core");
                Print($"rest_{name}_thread_cpu", steady.Thread, "%core");
            }
        }

        if (Runs("frames")) Print(FrameBench.Run(size));
        // The child has already laid out its table and figures, so its text is passed on
        // unchanged.
        if (Runs("events")) Console.Write(RunChild(size, EventsChild));
        if (Runs("first_events")) Console.Write(MeasureFirstEvents(size));
        if (Runs("memory")) Print(MemoryBench.Run(levels));
        if (Runs("drawn")) Print(MemoryBench.RunDrawn(minutes, size));
        return 0;
    }

    private static void Print(IEnumerable<(string Name, double Value, string Unit)> figures)
    {
        foreach (var (name, value, unit) in figures) Print(name, value, unit);
    }

    /// <summary>
    /// Keeps at most three decimals and drops trailing zeros: 12.5 prints as "12.5" and 3 as "3".
    /// </summary>
    private static void Print(string name, double value, string unit) => Console.WriteLine($"{name} {value:0.###} {unit}");

    // The software rasteriser keeps the shader programs it compiled in a cache of the user's, which a game played before
    // has filled. A first start on the machine is timed with an empty cache of its own; the start after it with the
    // user's, since a start that quits at once leaves some of its programs out of a new one.
    private const string ShaderCacheVariable = "MESA_SHADER_CACHE_DIR";

    /// <summary>The events as a first play on the machine meets them, with no shader program compiled before.</summary>
    private static string MeasureFirstEvents(Vector2Int size)
    {
        var shaders = Directory.CreateTempSubdirectory("huegate-bench-shaders-").FullName;
        try
        {
            Dictionary<string, string?> environment = new() { [ShaderCacheVariable] = shaders };
            var table = RunChild(size, environment, EventsChild);
            // Renames both summary figures, so event_worst_panel_thread_cpu_ms becomes
            // first_event_worst_panel_thread_cpu_ms and does not clash with the plain events part.
            // The table's header has spaces after "event" and is left alone.
            return $"first play, no shader compiled before:\n{table.Replace("event_worst", "first_event_worst", StringComparison.Ordinal)}";
        }
        finally
        {
            Directory.Delete(shaders, recursive: true);
        }
    }

    private static (StartFigures First, StartFigures Later) MeasureStart(Vector2Int size)
    {
        var shaders = Directory.CreateTempSubdirectory("huegate-bench-shaders-").FullName;
        try
        {
            // Tuple elements are evaluated from left to right, so the start with the empty cache
            // comes first.
            return (MeasureStart(size, shaders), MeasureStart(size, shaders: null));
        }
        finally
        {
            Directory.Delete(shaders, recursive: true);
        }
    }

    /// <summary>
    /// Each call gives the child a new, empty data folder, so the two starts differ in their shader
    /// cache and not in saved data. With null shaders the variable is not set here and the child
    /// inherits this process's environment.
    /// </summary>
    private static StartFigures MeasureStart(Vector2Int size, string? shaders)
    {
        var folder = Directory.CreateTempSubdirectory("huegate-bench-").FullName;
        try
        {
            Dictionary<string, string?> environment = shaders is null ? [] : new() { [ShaderCacheVariable] = shaders };
            var output = RunChild(size, environment, StartChild, folder);
            // Trimming the entries takes the line break off the last number. Any count other than
            // six throws with the raw output, rather than shifting figures into the wrong fields.
            return output.Split(' ', StringSplitOptions.TrimEntries) is [var covered, var shown, var ready, var cpu, var jitMs, var jitMethods]
                ? new(double.Parse(covered), double.Parse(shown), double.Parse(ready), double.Parse(cpu), double.Parse(jitMs), double.Parse(jitMethods))
                : throw new InvalidOperationException($"The start probe wrote '{output}'.");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private readonly record struct StartFigures(double Covered, double Shown, double Ready, double Cpu, double JitMs, double JitMethods);

    /// <summary>
    /// The name goes into the printed figures and is what --only takes after "rest_"; the scene is
    /// what the child receives. They differ in places: "level" is FirstLevel, while "still_level"
    /// is Level.
    /// </summary>
    private static readonly (string Name, RestProbe.Scene Scene)[] s_restScenes =
    [
        ("home", RestProbe.Scene.Home),
        ("level", RestProbe.Scene.FirstLevel),
        ("still_level", RestProbe.Scene.Level),
        ("window", RestProbe.Scene.Window),
        ("hero_window", RestProbe.Scene.HeroWindow),
        ("bomb_level", RestProbe.Scene.BombLevel),
        ("ad_level", RestProbe.Scene.AdLevel),
        ("clock_level", RestProbe.Scene.ClockLevel),
    ];

    private static ((double Process, double Thread) First, (double Process, double Thread) Steady) MeasureRest(Vector2Int size, RestProbe.Scene scene)
    {
        var folder = Directory.CreateTempSubdirectory("huegate-bench-").FullName;
        try
        {
            // The player's data must be in the folder before the child starts, since the child is
            // only told where it is.
            RestProbe.LayPlayer(folder, scene);
            // The scene travels as its enum name, which Run turns back with Enum.Parse.
            var output = RunChild(size, RestChild, folder, $"{scene}");
            return output.Split(' ', StringSplitOptions.TrimEntries) is [var process, var thread, var steadyProcess, var steadyThread]
                ? ((double.Parse(process), double.Parse(thread)), (double.Parse(steadyProcess), double.Parse(steadyThread)))
                : throw new InvalidOperationException($"The rest probe wrote '{output}'.");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static int PrintEvents(Vector2Int size)
    {
        var rows = EventBench.Run(size).ToList();
        Console.WriteLine(
            $"{"event",-52} {"worst_ms",9} {"worst_thread_cpu_ms",20} {"its_step_ms",12} {"its_step_cpu_ms",16} {"its_compiling_ms",17} {"its_collecting_ms",18} {"panel_thread_cpu_ms",20}");
        // The wall time and the processor time can come from different frames: wall is the longest
        // frame, while the step, compiling and collecting columns belong to the frame with the
        // most thread time. The widths repeat those of the header and must change with them.
        foreach (var (name, wall, cpu, step, stepCpu, compiling, collecting, panel) in rows)
        {
            Console.WriteLine($"{name,-52} {wall,9:0.0} {cpu,20:0.0} {step,12:0.0} {stepCpu,16:0.0} {compiling,17:0.0} {collecting,18:0.0} {panel,20:0.0}");
        }

        Print("event_worst_thread_cpu_ms", Worst(rows.Select(row => row.WorstThreadCpuMs)), "ms");
        Print("event_worst_panel_thread_cpu_ms", Worst(rows.Select(row => row.PanelThreadCpuMs)), "ms");
        return 0;
    }

    /// <summary>
    /// Events without a usable frame carry NaN and are left out: 12, NaN and 30 give 30. If nothing
    /// remains the result is NaN, where Max on an empty sequence would throw.
    /// </summary>
    private static double Worst(IEnumerable<double> figures) => figures.Where(figure => !double.IsNaN(figure)).DefaultIfEmpty(double.NaN).Max();

    // A process of its own, so that nothing this one has loaded or warmed is counted.
    private static string RunChild(Vector2Int size, params string[] child) => RunChild(size, [], child);

    private static string RunChild(Vector2Int size, Dictionary<string, string?> environment, params string[] child)
    {
        string[] arguments = ["bench", .. child, "--size", $"{size.X}x{size.Y}"];
        var start = ChildProcess.Of(arguments);
        foreach (var (name, value) in environment) start.Environment[name] = value;
        using var process = Process.Start(start)!;
        // Read to the end before waiting: a child that fills the pipe blocks until someone reads
        // it, so waiting first could hang both processes.
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        // Output counts only with exit code 0; otherwise it goes into the exception, so that a
        // partial table is not taken for a result.
        return process.ExitCode == 0
            ? output
            : throw new InvalidOperationException($"'{string.Join(' ', child)}' failed with code {process.ExitCode}: {output}");
    }
}
