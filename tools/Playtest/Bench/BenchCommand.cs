using System.Diagnostics;

namespace Huegate.Playtest.Bench;

/// <summary>Measures speed and memory and prints one "name value unit" line per figure.</summary>
internal static class BenchCommand
{
    public const string Usage = "bench [--levels 200]";

    private const string StartChild = "--start-child";

    public static int? Run(string[] arguments, Vector2Int size)
    {
        if (arguments is [StartChild, var folder]) return StartProbe.Run(folder, size);

        var levels = 200;
        if (arguments is ["--levels", var text] && !int.TryParse(text, out levels) || arguments is [_] or [_, _, _, ..]) return null;

        Print("start_ms", MeasureStart(size), "ms");
        foreach (var (name, value, unit) in FrameBench.Run(size)) Print(name, value, unit);
        foreach (var (name, value, unit) in MemoryBench.Run(levels)) Print(name, value, unit);
        return 0;
    }

    private static void Print(string name, double value, string unit) => Console.WriteLine($"{name} {value:0.###} {unit}");

    // A process of its own, so that nothing this one has loaded or warmed is counted.
    private static double MeasureStart(Vector2Int size)
    {
        var folder = Directory.CreateTempSubdirectory("huegate-bench-").FullName;
        try
        {
            string[] arguments = [typeof(BenchCommand).Assembly.Location, "bench", StartChild, folder, "--size", $"{size.X}x{size.Y}"];
            using var child = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true })!;
            var output = child.StandardOutput.ReadToEnd();
            child.WaitForExit();
            return child.ExitCode == 0 && double.TryParse(output.Trim(), out var milliseconds)
                ? milliseconds
                : throw new InvalidOperationException($"The start probe failed with code {child.ExitCode}: {output}");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
