/*
 * Reads the command line and hands over to the gallery, bench or soak tool, whose result becomes
 * the exit code; anything not understood prints the usage and returns 2.
 */
using Huegate.Desktop;
using Huegate.Playtest.Bench;
using Huegate.Playtest.Gallery;
using Huegate.Playtest.Soak;

namespace Huegate.Playtest;

/// <summary>Tools that play the game without a player.</summary>
internal static class Program
{
    private static readonly string s_usage =
        $"Usage: Playtest gallery DIR [name-filter] | {BenchCommand.Usage} | {SoakCommand.Usage}   [--size 1080x1920]";

    private static int Main(string[] arguments)
    {
        var size = new Vector2Int(540, 960);
        // The size counts only as the last two arguments. If it cannot be parsed, both stay in the
        // list, so "gallery out --size x" matches no case and prints the usage.
        if (arguments is [.. var rest, "--size", var text] && LaunchOptions.ParseSize(text) is { } chosen)
        {
            (arguments, size) = (rest, chosen);
        }

        switch (arguments)
        {
            case ["gallery", var folder]:
                return GalleryRunner.Run(folder, "", size);
            case ["gallery", var folder, var filter]:
                return GalleryRunner.Run(folder, filter, size);
            case ["bench", .. var options] when BenchCommand.Run(options, size) is { } code:
                return code;
            case ["soak", .. var options] when SoakCommand.Run(options) is { } code:
                return code;
            default:
                Console.Error.WriteLine(s_usage);
                return 2;
        }
    }
}
