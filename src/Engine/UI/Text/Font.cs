using SkiaSharp;

namespace Huegate.Engine.UI;

/// <summary>A typeface from the content folder. Characters that it lacks come from its fallback.</summary>
[ProcessWide]
public sealed class Font
{
    /// <summary>The size at which glyph outlines are kept.</summary>
    internal const float OutlineSize = 256;

    private const string Figures = "0123456789:";

    private readonly Lazy<SKFont> _face;
    private readonly Font? _fallback;
    private readonly Dictionary<int, (Font, ushort, float)> _glyphs = [];
    private readonly Dictionary<ushort, SKPath> _outlines = [];
    private float? _capHeight;

    private Font(string name, Font? fallback)
    {
        _fallback = fallback;
        _face = new Lazy<SKFont>(() => new SKFont(SKTypeface.FromFile(AssetLibrary.PathOf(name, ".ttf")), OutlineSize)
        {
            Hinting = SKFontHinting.None,
            LinearMetrics = true,
            Subpixel = true,
        });
    }

    public static Font Body { get; } = new("Nunito", null);
    public static Font Display { get; } = new("LilitaOne", Body);

    /// <summary>As a fraction of the font size.</summary>
    internal float CapHeight => _capHeight ??= -Outline(Find('H').Id).Bounds.Top / OutlineSize;

    /// <summary>The advance is a fraction of the font size.</summary>
    internal (Font Face, ushort Id, float Advance) Find(int codepoint)
    {
        if (_glyphs.TryGetValue(codepoint, out var known)) return known;

        var id = _face.Value.GetGlyph(codepoint);
        return _glyphs[codepoint] = id == 0 && _fallback is not null
            ? _fallback.Find(codepoint)
            : (this, id, _face.Value.GetGlyphWidths([id])[0] / OutlineSize);
    }

    /// <summary>Safe on several threads at once; the outline is never changed once made.</summary>
    internal SKPath Outline(ushort id)
    {
        lock (_outlines)
        {
            if (_outlines.TryGetValue(id, out var outline)) return outline;

            // A clock or a counter meets a figure for the first time while the player plays: each figure is outlined
            // with the first text painted, rather than in the frame that first shows it.
            if (_outlines.Count == 0)
            {
                foreach (var figure in Figures)
                {
                    if (_face.Value.GetGlyph(figure) is var glyph and not 0) _outlines[glyph] = NewOutline(glyph);
                }

                if (_outlines.TryGetValue(id, out outline)) return outline;
            }

            return _outlines[id] = NewOutline(id);
        }
    }

    private SKPath NewOutline(ushort id)
    {
        var outline = _face.Value.GetGlyphPath(id) ?? new SKPath();

        // The bounds are worked out on first use; done here, no two painters work them out at once.
        _ = outline.Bounds;
        return outline;
    }
}
