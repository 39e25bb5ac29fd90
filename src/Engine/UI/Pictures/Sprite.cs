using System.Globalization;
using System.Text.RegularExpressions;
using SkiaSharp;
using Svg.Skia;

namespace Huegate.Engine.UI;

/// <summary>
/// A piece of SVG art, one unit to a canvas unit. A <c>data-slice="top right bottom left"</c> attribute on its root
/// gives it nine-slice borders; <c>data-round="true"</c> says that it paints nothing outside the circle or ellipse that
/// fits its size.
/// </summary>
[ProcessWide]
public sealed partial class Sprite : IPicture
{
    private static readonly Dictionary<string, Sprite> s_byKey = [];
    private static readonly Dictionary<string, Sprite> s_byText = [];
    // The parser is not known to be safe on two threads at once.
    private static readonly Lock s_parsing = new();
    private static long s_count;

    // Parsed on first use, as a run without a window never needs more than the size. Only the recorded drawing is
    // kept: the parsed document is many times its size.
    private readonly Lazy<SKPicture?> _picture;

    private Sprite(string name, string text)
    {
        (Name, Fingerprint) = (name, Interlocked.Increment(ref s_count));
        _picture = new(() =>
        {
            lock (s_parsing) return SKSvg.CreateFromSvg(text).Picture;
        });
        var attributes = RootTag().Match(text).Value;
        Size = (Numbers(attributes, "width"), Numbers(attributes, "height"), Numbers(attributes, "viewBox")) switch
        {
            ([> 0 and var width], [> 0 and var height], _) => new Vector2(width, height),
            (_, _, [_, _, > 0 and var width, > 0 and var height]) => new Vector2(width, height),
            _ => throw new AssetException($"The sprite '{name}' states no size."),
        };
        if (Numbers(attributes, "data-slice") is [var top, var right, var bottom, var left])
        {
            Border = new Insets(left, right, top, bottom);
        }

        IsRound = Attributes().Matches(attributes).Any(match => match.Groups["name"].Value == "data-round" && match.Groups["value"].Value == "true");
    }

    public string Name { get; }
    public Vector2 Size { get; }

    /// <summary>From the lower left corner. Every sprite is drawn around its middle.</summary>
    public Vector2 Pivot => Size / 2;
    public Insets Border { get; }
    public bool HasBorder => Border != default;
    public bool IsRound { get; }
    public long Fingerprint { get; }

    public bool CanPaintOnAnyThread => true;

    /// <summary>The art file of that name. "Atlas[Name]" looks in the atlas's folder first.</summary>
    public static Sprite Load(string key) => TryLoad(key) ?? throw new AssetException($"There is no sprite '{key}'.");

    /// <inheritdoc cref="Load"/> Safe on any thread, so that art can be read and parsed ahead of its use.
    public static Sprite? TryLoad(string key)
    {
        lock (s_byKey)
        {
            if (s_byKey.TryGetValue(key, out var known)) return known;
        }

        var inAtlas = AtlasKey().Match(key);
        var name = inAtlas.Success ? inAtlas.Groups["name"].Value : key;
        var path = inAtlas.Success ? ContentFolder.Find(inAtlas.Groups["atlas"].Value, name + ".svg") : null;
        path ??= ContentFolder.Find(name + ".svg");
        if (path is null) return null;

        var sprite = new Sprite(name, TextFile.Read(path));
        lock (s_byKey)
        {
            // Whoever came first keeps it, so that a key always gives the same sprite.
            return s_byKey.TryAdd(key, sprite) ? sprite : s_byKey[key];
        }
    }

    /// <summary>The art files loaded so far, as what the screens built so far show, whether on show or not.</summary>
    public static Sprite[] Loaded()
    {
        lock (s_byKey) return [.. s_byKey.Values];
    }

    /// <summary>Art made in code. The same text always gives the same sprite.</summary>
    public static Sprite FromSvg(string text) =>
        s_byText.TryGetValue(text, out var sprite) ? sprite : s_byText[text] = new Sprite("", text);

    /// <summary>Parses the art now, on the calling thread, where its first painting would otherwise wait for it.</summary>
    public void Parse() => _ = _picture.Value;

    public void Paint(SKCanvas canvas) =>
        canvas.DrawPicture(_picture.Value ?? throw new AssetException($"The sprite '{Name}' is not valid SVG."));

    public override string ToString() => Name;

    private static float[] Numbers(string tag, string attribute)
    {
        var found = Attributes().Matches(tag).FirstOrDefault(match => match.Groups["name"].Value == attribute);
        var value = found?.Groups["value"].Value;
        return [.. Number().Matches(value ?? "").Select(match => float.Parse(match.Value, CultureInfo.InvariantCulture))];
    }

    [GeneratedRegex("<svg[^>]*>")]
    private static partial Regex RootTag();

    [GeneratedRegex("""(?<name>[\w-]+)\s*=\s*["'](?<value>[^"']*)""")]
    private static partial Regex Attributes();

    [GeneratedRegex(@"-?\d*\.?\d+")]
    private static partial Regex Number();

    [GeneratedRegex(@"^(?<atlas>[^\[]+)\[(?<name>.+)\]$")]
    private static partial Regex AtlasKey();
}
