namespace Huegate.Engine.Assets;

/// <summary>The shipped data. Files are found by name alone, so a key can never reach outside the folder.</summary>
[ProcessWide]
public static class ContentFolder
{
    private static readonly Lazy<string> s_root = new(Locate);
    private static readonly Lazy<Dictionary<string, string>> s_files = new(Index);

    public static string Root => s_root.Value;

    /// <summary>The full path of the file with this name and extension, in whichever subfolder it lies.</summary>
    public static string? Find(string fileName) => s_files.Value.GetValueOrDefault(Path.GetFileName(fileName));

    /// <summary>The same, but only in a subfolder of this name.</summary>
    public static string? Find(string folderName, string fileName) => s_files.Value.GetValueOrDefault($"{folderName}/{fileName}");

    /// <summary>The names, without the extension, of every file with this extension.</summary>
    public static IEnumerable<string> NamesOf(string extension) => s_files.Value.Keys
        .Where(key => !key.Contains('/') && key.EndsWith(extension, StringComparison.Ordinal))
        .Select(key => key[..^extension.Length]);

    // Beside the executable when published; further up when run from the source tree.
    private static string Locate()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var candidate = Path.Combine(folder.FullName, "content");
            if (Directory.Exists(Path.Combine(candidate, "fonts"))) return candidate;
        }

        throw new AssetException($"There is no content folder in or above '{AppContext.BaseDirectory}'.");
    }

    private static Dictionary<string, string> Index()
    {
        string[] paths = [.. Directory.EnumerateFiles(Root, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal)];
        // Two keys a file and no other strings: the start indexes a few thousand files.
        var files = new Dictionary<string, string>(paths.Length * 2);
        foreach (var path in paths)
        {
            var name = Path.GetFileName(path);
            files.TryAdd(name, path);
            files.TryAdd(string.Concat(Path.GetFileName(Path.GetDirectoryName(path.AsSpan())), "/", name), path);
        }

        return files;
    }
}
