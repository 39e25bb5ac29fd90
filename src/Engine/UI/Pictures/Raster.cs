using SkiaSharp;

namespace Huegate.Engine.UI;

/// <summary>A band of rows from a picture that is stretched to a size in pixels.</summary>
public readonly record struct Raster(IPicture Picture, int Width, int Height, int Top, int Rows, bool Greyscale = false)
{
    public const int MaxSide = 4096;

    [ProcessWide]
    private static readonly float[] s_greyMatrix =
    [
        0.3f, 0.59f, 0.11f, 0, 0,
        0.3f, 0.59f, 0.11f, 0, 0,
        0.3f, 0.59f, 0.11f, 0, 0,
        0, 0, 0, 1, 0,
    ];

    public static Raster Of(IPicture picture, Vector2 pixels) =>
        new(picture, Side(pixels.X), Side(pixels.Y), 0, Side(pixels.Y));

    /// <summary>Premultiplied RGBA, top row first. The caller disposes it.</summary>
    public SKBitmap Render()
    {
        var bitmap = NewBitmap();
        using var canvas = new SKCanvas(bitmap);
        PaintOver(canvas);
        return bitmap;
    }

    private SKBitmap NewBitmap() => new(new SKImageInfo(Width, Rows, SKColorType.Rgba8888, SKAlphaType.Premul));

    /// <summary>Clears the canvas within its clip and paints the raster there, from its top left, leaving its state as it was.</summary>
    public void PaintOver(SKCanvas canvas)
    {
        var saved = canvas.Save();
        canvas.Clear(SKColors.Transparent);
        if (Greyscale)
        {
            using var filter = SKColorFilter.CreateColorMatrix(s_greyMatrix);
            using var paint = new SKPaint { ColorFilter = filter };
            canvas.SaveLayer(paint);
        }

        canvas.Translate(0, -Top);
        canvas.Scale(Width / Picture.Size.X, Height / Picture.Size.Y);
        Picture.Paint(canvas);
        canvas.RestoreToCount(saved);
    }

    private static int Side(float pixels) => Math.Clamp((int)MathF.Round(pixels), 1, MaxSide);
}
