using System.Runtime.InteropServices;
using SkiaSharp;

namespace Huegate.Engine.UI;

public sealed partial class TextLayout : IPicture
{
    // Fractions of the font size.
    private const float Overhang = 0.15f;
    private const float BoldStroke = 0.04f;
    private const float ItalicSlant = -0.2f;

    // Kept: a text painted anew, such as a clock's, would otherwise leave a paint and its handle for the collector.
    [ThreadStatic, ProcessWide] private static SKPaint? s_paint;

    private Vector2 _paintOrigin;

    public long Fingerprint { get; private set; }

    // Painting only reads the layout, and the fonts' outlines are shared safely; a window's texts are then
    // rasterised together with its art.
    public bool CanPaintOnAnyThread => true;

    /// <summary>The size of <see cref="Bounds"/>.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>A copy that paints as this one does now, for another thread to paint while this one may be set again.</summary>
    public TextLayout CopyForPainting()
    {
        var copy = new TextLayout
        {
            _style = _style,
            _box = _box,
            FontSize = FontSize,
            TextSize = TextSize,
            Bounds = Bounds,
            _paintOrigin = _paintOrigin,
            Size = Size,
            Fingerprint = Fingerprint,
        };
        copy._glyphs.AddRange(_glyphs);
        copy._lines.AddRange(_lines);
        return copy;
    }

    /// <summary>Paints at full strength: the style colour's alpha is for whoever draws the result.</summary>
    public void Paint(SKCanvas canvas)
    {
        var paint = s_paint ??= new SKPaint();
        paint.Reset();
        (paint.IsAntialias, paint.StrokeJoin) = (true, SKStrokeJoin.Round);
        if (_style.OutlineWidth > 0 || _style.ShadowOffset > 0)
        {
            // A layer keeps a translucent outline even where neighbouring strokes overlap.
            paint.Color = ToSkia(_style.OutlineColor);
            var layer = _style.OutlineColor.A < 1 ? canvas.SaveLayer(paint) : canvas.Save();
            if (_style.ShadowOffset > 0) PaintGlyphs(canvas, paint, isOutline: true, _style.ShadowOffset);
            PaintGlyphs(canvas, paint, isOutline: true, drop: 0);
            canvas.RestoreToCount(layer);
        }

        PaintGlyphs(canvas, paint, isOutline: false, drop: 0);
    }

    private void PaintGlyphs(SKCanvas canvas, SKPaint paint, bool isOutline, float drop)
    {
        var visible = canvas.LocalClipBounds;
        foreach (ref readonly var glyph in CollectionsMarshal.AsSpan(_glyphs))
        {
            var size = FontSize * glyph.Look.Scale;
            var origin = glyph.Origin - _paintOrigin + new Vector2(0, drop * size);
            if (glyph.IsSpace || glyph.IsBreak || origin.Y + size < visible.Top || origin.Y - 2 * size > visible.Bottom) continue;

            var outline = glyph.Font.Outline(glyph.Id);
            var scale = size / Font.OutlineSize;
            var stroke = ((isOutline ? 2 * _style.OutlineWidth : 0) + (glyph.Look.Bold ? BoldStroke : 0)) * Font.OutlineSize;
            canvas.Save();
            canvas.Translate(origin.X, origin.Y);
            canvas.Scale(scale);
            if (glyph.Look.Italic) canvas.Skew(ItalicSlant, 0);
            paint.Color = ToSkia(isOutline ? _style.OutlineColor with { A = 1 } : glyph.Look.Color);
            paint.Style = SKPaintStyle.Fill;
            canvas.DrawPath(outline, paint);
            if (stroke > 0)
            {
                paint.Style = SKPaintStyle.Stroke;
                paint.StrokeWidth = stroke;
                canvas.DrawPath(outline, paint);
            }

            canvas.Restore();
        }
    }

    private long ComputeFingerprint()
    {
        const long prime = 0x100000001B3;
        long hash = HashCode.Combine(FontSize, _style.Font, _style.OutlineColor, _style.OutlineWidth, _style.ShadowOffset);
        foreach (ref readonly var glyph in CollectionsMarshal.AsSpan(_glyphs))
        {
            var place = Vector2.Round((glyph.Origin - _paintOrigin) * 4);
            hash = unchecked(hash * prime + HashCode.Combine(glyph.Codepoint, glyph.Look, place));
        }

        // Sprites number themselves upwards from one.
        return hash | long.MinValue;
    }

    private static SKColor ToSkia(Color color) => (SKColor)new SKColorF(color.R, color.G, color.B, color.A);
}
