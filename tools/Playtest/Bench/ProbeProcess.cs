using System.Diagnostics;

namespace Huegate.Playtest.Bench;

/// <summary>Runs a probe of the real game in a process of its own, so that nothing this one has loaded or warmed is counted.</summary>
internal static class ProbeProcess
{
    /// <summary>The one figure that the probe prints.</summary>
    /// <param name="prepare">Lays files into the game's data folder before it starts.</param>
    public static double Run(string probe, Vector2Int size, Action<string>? prepare = null)
    {
        var folder = Directory.CreateTempSubdirectory("huegate-bench-").FullName;
        try
        {
            prepare?.Invoke(folder);
            string[] arguments = [typeof(ProbeProcess).Assembly.Location, "bench", probe, folder, "--size", $"{size.X}x{size.Y}"];
            using var child = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true })!;
            var output = child.StandardOutput.ReadToEnd();
            child.WaitForExit();
            return child.ExitCode == 0 && double.TryParse(output.Trim(), out var figure)
                ? figure
                : throw new InvalidOperationException($"The probe {probe} failed with code {child.ExitCode}: {output}");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
