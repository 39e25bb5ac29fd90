namespace Huegate.Playtest.Bench;

/// <summary>Measures speed and memory and prints one "name value unit" line per figure.</summary>
internal static class BenchCommand
{
    public const string Usage = "bench [--levels 200]";

    private const string StartChild = "--start-child";
    private const string RestChild = "--rest-child";

    public static int? Run(string[] arguments, Vector2Int size)
    {
        if (arguments is [StartChild, var folder]) return StartProbe.Run(folder, size);
        if (arguments is [RestChild, var dataFolder]) return RestProbe.Run(dataFolder, size);

        var levels = 200;
        if (arguments is ["--levels", var text] && !int.TryParse(text, out levels) || arguments is [_] or [_, _, _, ..]) return null;

        Print("start_ms", MeasureStart(size), "ms");
        Print("rest_home_cpu", ProbeProcess.Run(RestChild, size, RestProbe.LayReturningPlayer), "%core");
        Print("rest_level_cpu", ProbeProcess.Run(RestChild, size), "%core");
        foreach (var (name, value, unit) in FrameBench.Run(size)) Print(name, value, unit);
        foreach (var (name, value, unit) in MemoryBench.Run(levels)) Print(name, value, unit);
        return 0;
    }

    private static void Print(string name, double value, string unit) => Console.WriteLine($"{name} {value:0.###} {unit}");

    private static double MeasureStart(Vector2Int size) => ProbeProcess.Run(StartChild, size);
}
