/*
 * Collects the methods marked as pictures by reflection, keeps those whose name matches the filter
 * and runs them one after another. They all draw through one hidden window, one renderer and one
 * render target, while each gets its own Studio with its own base path.
 */
using System.Reflection;
using System.Text.Json;
using Huegate.Drawing;

namespace Huegate.Playtest.Gallery;

/// <summary>Takes every picture whose name holds the filter. <c>BoardPictures.IcedGate</c> is named "board-iced-gate".</summary>
internal static class GalleryRunner
{
    /// <summary>
    /// Returns 0 only when every chosen picture succeeded, and 1 when one failed or none matched.
    /// An empty filter matches all.
    /// </summary>
    public static int Run(string folder, string filter, Vector2Int size)
    {
        var pictures = typeof(GalleryRunner).Assembly.GetTypes()
            .SelectMany(type => type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
            .Where(method => method.IsDefined(typeof(PictureAttribute)))
            .Select(method => (Name: NameOf(method), Take: method.CreateDelegate<Action<Studio>>()))
            .Where(picture => picture.Name.Contains(filter, StringComparison.OrdinalIgnoreCase))
            .ToList();
        if (pictures.Count == 0)
        {
            Console.Error.WriteLine($"No picture's name contains '{filter}'.");
            return 1;
        }

        Directory.CreateDirectory(folder);
        // The window comes first because the renderer and the target need its graphics context;
        // disposal runs in reverse order.
        using var window = new OffscreenWindow(size);
        using var renderer = new FrameRenderer();
        using var film = new RenderTarget(size.X, size.Y);
        var failures = 0;
        foreach (var (name, take) in pictures)
        {
            try
            {
                take(new Studio(renderer, film, Path.Combine(folder, name)));
            }
            catch (Exception exception)
            {
                // A failing picture is reported and counted, and the remaining ones are still
                // taken.
                Console.Error.WriteLine($"{name} failed: {exception}");
                failures++;
            }
        }

        return failures == 0 ? 0 : 1;
    }

    private static string NameOf(MethodInfo method) =>
        JsonNamingPolicy.KebabCaseLower.ConvertName(method.DeclaringType!.Name.Replace("Pictures", "") + method.Name);
}
