using System.Runtime.InteropServices;

namespace Huegate.Engine.UI;

/// <summary>A text broken into lines and placed in a box. It is reused from one text to the next without allocating.</summary>
public sealed partial class TextLayout
{
    private const float LineHeight = 1.15f;
    private const float SmallestShrink = 0.25f;
    private const float ShrinkStep = 0.96f;
    private const float Slack = 0.05f;

    // The first and last lines' spare leading may stick out of the box before the text has to shrink.
    private const float SpareLeading = 0.2f;

    private readonly List<Glyph> _glyphs = [];
    private readonly List<Line> _lines = [];
    private TextStyle _style;
    private Vector2 _box;

    /// <summary>The font size after shrinking.</summary>
    public float FontSize { get; private set; }

    public int LineCount => _lines.Count;

    /// <summary>The room the lines take, without outline.</summary>
    public Vector2 TextSize { get; private set; }

    /// <summary>The painted area, relative to the centre of the box, y up.</summary>
    public Rect Bounds { get; private set; }

    public bool IsEmpty => _glyphs.Count == 0;

    /// <summary>Sets a text in a box. A side of zero does not confine it.</summary>
    public void Set(ReadOnlySpan<char> text, in TextStyle style, Vector2 box = default)
    {
        _style = style;
        _box = box;
        Markup.Parse(text, style, _glyphs);
        var room = new Vector2(box.X > 0 ? box.X : float.MaxValue, box.Y > 0 ? box.Y : float.MaxValue) + new Vector2(Slack);
        FontSize = style.Size;
        while (!BreakLines(room) && style.ShrinkToFit && FontSize > style.Size * SmallestShrink) FontSize *= ShrinkStep;

        Place();
        Fingerprint = ComputeFingerprint();
    }

    /// <summary>The text as it reads, without markup.</summary>
    public override string ToString() => string.Concat(_glyphs.Select(glyph => char.ConvertFromUtf32(glyph.Codepoint)));

    /// <summary>How far from the box's left edge a caret before the character at <paramref name="index"/> stands.</summary>
    public float CaretOffset(int index)
    {
        foreach (var glyph in _glyphs)
        {
            if (glyph.SourceIndex >= index) return glyph.Origin.X;
        }

        return IsEmpty ? _box.X * _style.Alignment.Lead().X : _glyphs[^1].Origin.X + _glyphs[^1].Advance * FontSize;
    }

    /// <summary>Returns whether everything fits the room without cutting a word.</summary>
    private bool BreakLines(Vector2 room)
    {
        _lines.Clear();
        var glyphs = CollectionsMarshal.AsSpan(_glyphs);
        var limit = _style.Wrap ? room.X / FontSize : float.MaxValue;
        var wordsAreWhole = true;
        var size = Vector2.Zero;
        for (var start = 0; start < glyphs.Length;)
        {
            var end = start + LineLength(glyphs[start..], limit, ref wordsAreWhole);
            var line = Measure(glyphs, start, end);
            _lines.Add(line);
            size = new Vector2(Math.Max(size.X, line.Width), size.Y + line.Height);
            start = end;
        }

        TextSize = size;
        return wordsAreWhole && size.X <= room.X && size.Y - FontSize * SpareLeading <= room.Y;
    }

    private static int LineLength(ReadOnlySpan<Glyph> glyphs, float limit, ref bool wordsAreWhole)
    {
        var width = 0f;
        var wordStart = 0;
        for (var i = 0; i < glyphs.Length; i++)
        {
            if (glyphs[i].IsBreak) return i + 1;

            width += glyphs[i].Advance;
            if (glyphs[i].IsSpace)
            {
                wordStart = i + 1;
            }
            else if (width > limit && i > 0)
            {
                wordsAreWhole &= wordStart > 0;
                return wordStart > 0 ? wordStart : i;
            }
        }

        return glyphs.Length;
    }

    private Line Measure(ReadOnlySpan<Glyph> glyphs, int start, int end)
    {
        float pen = 0, width = 0, scale = 0;
        foreach (ref readonly var glyph in glyphs[start..end])
        {
            pen += glyph.Advance;
            scale = Math.Max(scale, glyph.Look.Scale);
            if (!glyph.IsSpace && !glyph.IsBreak) width = pen;
        }

        var size = scale * FontSize;
        return new Line(start, end, width * FontSize, size * LineHeight * _style.LineSpacing, size);
    }

    private void Place()
    {
        var lead = _style.Alignment.Lead();
        var corner = (_box - TextSize) * lead;
        var top = corner.Y;
        var largest = FontSize;
        foreach (var line in _lines)
        {
            // Capitals and digits are what the eye centres, not the font's ascent and descent.
            var pen = new Vector2((_box.X - line.Width) * lead.X, top + (line.Height + line.Size * _style.Font.CapHeight) / 2);
            foreach (ref var glyph in CollectionsMarshal.AsSpan(_glyphs)[line.Start..line.End])
            {
                glyph.Origin = pen;
                pen.X += glyph.Advance * FontSize;
            }

            top += line.Height;
            largest = Math.Max(largest, line.Size);
        }

        var margin = new Vector2(largest * (Overhang + _style.OutlineWidth + _style.ShadowOffset));
        _paintOrigin = corner - margin;
        Size = TextSize + margin * 2;
        Bounds = new Rect(_paintOrigin.X - _box.X / 2, _box.Y / 2 - _paintOrigin.Y - Size.Y, Size.X, Size.Y);
    }

    private readonly record struct Line(int Start, int End, float Width, float Height, float Size);
}
