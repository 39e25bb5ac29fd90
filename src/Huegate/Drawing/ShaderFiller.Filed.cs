using System.Runtime.InteropServices;

namespace Huegate.Drawing;

/// <summary>
/// The states filed into the software rasteriser's cache on disk, noted in a cache of the game's own beside it, each
/// under a key of the state, the rasteriser's cache folder and its libraries: a cache of its own, as a first start on a
/// machine has, is filled again.
/// </summary>
internal static class Filed
{
    private static string Root =>
        Native("XDG_CACHE_HOME") is { Length: > 0 } cache
            ? cache
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".cache");

    /// <summary>Where the rasteriser keeps what it compiled.</summary>
    public static string CacheFolder =>
        Native("MESA_SHADER_CACHE_DIR") is { Length: > 0 } folder
            ? Path.GetFullPath(folder)
            : Path.Combine(Root, "mesa_shader_cache");

    // As the driver reads it: a copy the runtime keeps may have been left behind by a change made natively.
    private static string? Native(string name) => Marshal.PtrToStringUTF8(GetVariable(name));

    [DllImport("libc", EntryPoint = "getenv")]
    private static extern nint GetVariable([MarshalAs(UnmanagedType.LPStr)] string name);

    /// <summary>
    /// The driver's libraries as loaded, each by its path, size and time of writing: after an update the driver files
    /// its states under other keys, and a state noted under the old one is filled again.
    /// </summary>
    public static string Driver
    {
        get
        {
            var libraries = File.ReadLines("/proc/self/maps")
                .Select(line => line.IndexOf('/') is var start and >= 0 ? line[start..] : "")
                .Where(path => path.EndsWith("_dri.so", StringComparison.Ordinal) || path.Contains("libGLX_mesa", StringComparison.Ordinal)
                    || path.Contains("libgallium", StringComparison.Ordinal) || path.Contains("libLLVM", StringComparison.Ordinal))
                .Distinct()
                .Order(StringComparer.Ordinal)
                .Select(path => new FileInfo(path) is { Exists: true } file ? $"{path} {file.Length} {file.LastWriteTimeUtc.Ticks}" : path);
            return string.Join('\n', libraries);
        }
    }

    private static string NotePath => Path.Combine(Root, "huegate", "filled-shader-states");

    /// <summary>The states noted as filed, whatever the cache they were filed into.</summary>
    public static HashSet<string> Keys() => File.Exists(NotePath) ? [.. File.ReadLines(NotePath)] : [];

    // Each cache a bench or a test made of its own adds the keys of its states; only the latest are kept, a few caches'
    // worth.
    private const int KeysKept = 1024;

    public static void Note(IEnumerable<string> added)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(NotePath)!);
        var keys = File.Exists(NotePath) ? File.ReadLines(NotePath).ToList() : [];
        keys.AddRange(added);
        Engine.Storage.SafeFile.WriteAllText(NotePath, string.Join('\n', keys.TakeLast(KeysKept)) + "\n");
    }
}
