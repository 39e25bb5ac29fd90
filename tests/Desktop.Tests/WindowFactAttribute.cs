namespace Huegate.Desktop.Tests;

/// <summary>A test of the real window. It is skipped where the tools are missing, except in CI, where it fails.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute() => Skip = WindowTools.Missing;
}

/// <summary>A table of cases of the real window, skipped as <see cref="WindowFactAttribute"/> is.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute() => Skip = WindowTools.Missing;
}

internal static class WindowTools
{
    public static string? Missing =>
        Environment.GetEnvironmentVariable("CI") != "true" && !(IsInstalled("Xvfb") && IsInstalled("xdotool")) ? "Needs Xvfb and xdotool." : null;

    private static bool IsInstalled(string tool) => (Environment.GetEnvironmentVariable("PATH") ?? "")
        .Split(Path.PathSeparator)
        .Any(folder => File.Exists(Path.Combine(folder, tool)));
}
