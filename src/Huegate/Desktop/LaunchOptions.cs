/*
 * Turns the command line into a record of settings, starting from defaults and replacing one per
 * recognised option. An unknown option, a missing value or a size outside 1 to Raster.MaxSide ends
 * in a StartException that quotes the arguments not yet read.
 */
namespace Huegate.Desktop;

/// <summary>What the command line asks for.</summary>
internal sealed record LaunchOptions(string DataFolder, Vector2Int? WindowSize = null, bool IsVerbose = false)
{
    private const string Usage = "Usage: Huegate [--data-dir DIR] [--size WIDTHxHEIGHT] [--verbose]";

    public static LaunchOptions Parse(string[] arguments)
    {
        // DoNotVerify gives the path even where that folder does not exist yet.
        var userData = Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        var options = new LaunchOptions(Path.Combine(userData, "Huegate"));
        // Each round takes one option off the front: "--size 540x960 --verbose" leaves
        // "--verbose", then nothing. A repeated option's last value wins.
        for (var rest = arguments; rest.Length > 0;)
        {
            (options, rest) = rest switch
            {
                ["--data-dir", { Length: > 0 } folder, .. var more] => (options with { DataFolder = folder }, more),
                ["--size", var text, .. var more] when ParseSize(text) is { } size => (options with { WindowSize = size }, more),
                ["--verbose", .. var more] => (options with { IsVerbose = true }, more),
                _ => throw new StartException($"Cannot make sense of '{string.Join(' ', rest)}'. {Usage}"),
            };
        }

        return options;
    }

    /// <summary>Reads a size such as "540x960".</summary>
    public static Vector2Int? ParseSize(string text) =>
        text.Split('x') is [var first, var second] && int.TryParse(first, out var width) && int.TryParse(second, out var height)
        && width is > 0 and <= Raster.MaxSide && height is > 0 and <= Raster.MaxSide
            ? new Vector2Int(width, height)
            : null;
}
