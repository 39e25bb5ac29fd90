namespace Huegate.Desktop.Tests;

/// <summary>A test of the real window. It is skipped where the tools are missing, except in CI, where it fails.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (Environment.GetEnvironmentVariable("CI") != "true" && !(IsInstalled("Xvfb") && IsInstalled("xdotool")))
        {
            Skip = "Needs Xvfb and xdotool.";
        }
    }

    private static bool IsInstalled(string tool) => (Environment.GetEnvironmentVariable("PATH") ?? "")
        .Split(Path.PathSeparator)
        .Any(folder => File.Exists(Path.Combine(folder, tool)));
}
