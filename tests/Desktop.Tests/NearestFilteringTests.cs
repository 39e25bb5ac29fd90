using Huegate.Drawing;
using Raylib_cs;

namespace Huegate.Desktop.Tests;

/// <summary>Art shown texel for pixel is drawn with nearest filtering, which must not change a pixel of it.</summary>
public sealed class NearestFilteringTests : IDisposable
{
    private const int Side = 48;
    private const int TexelsAcross = 20;
    private const int TexelsDown = 14;

    // Drawing needs a window's context, though nothing is shown in it.
    private readonly HiddenWindow _hidden = new("Nearest filtering tests", new Vector2Int(Side, Side));

    public void Dispose() => _hidden.Dispose();

    [WindowFact]
    public void Only_art_shown_texel_for_pixel_is_taken_for_it_and_it_looks_the_same_filtered_either_way()
    {
        var texture = UploadSpeckled();
        using var target = new RenderTarget(Side, Side);
        using var nearest = NearestSampler.TryCreate() ?? throw new InvalidOperationException("No samplers.");
        var texels = new Vector2(TexelsAcross, TexelsDown);
        (string Shown, Vector2 Corner, Vector2 Size, Vector2 From, Vector2 To, bool IsTexelForPixel)[] cases =
        [
            ("whole, on whole pixels", new(5, 7), texels, Vector2.Zero, Vector2.One, true),
            ("a slice on texel edges", new(3, 30), new(6, 5), new Vector2(4, 3) / texels, new Vector2(10, 8) / texels, true),
            ("half a pixel along", new(5.5f, 7), texels, Vector2.Zero, Vector2.One, false),
            ("a third of a pixel up", new(5, 7.3f), texels, Vector2.Zero, Vector2.One, false),
            ("stretched", new(5, 7), new(31, 14), Vector2.Zero, Vector2.One, false),
            ("shrunk", new(5, 7), new(13, 9), Vector2.Zero, Vector2.One, false),
        ];

        try
        {
            foreach (var (shown, corner, size, from, to, isTexelForPixel) in cases)
            {
                var quad = QuadDrawing.Upright(corner, size, from, to);
                Assert.True(isTexelForPixel == CanvasRenderer.ShowsTexelForPixel(quad, texels, pixelsPerUnit: 1), shown);

                // Where it is refused, nearest filtering would have shown other pixels.
                var (filtered, picked) = (Draw(target, texture, quad, sampler: null), Draw(target, texture, quad, nearest));
                Assert.True(isTexelForPixel == filtered.AsSpan().SequenceEqual(picked), shown);
            }
        }
        finally
        {
            Raylib.UnloadTexture(texture);
        }
    }

    // Every texel unlike its neighbours, so that any share of one taken into another shows.
    private static unsafe Texture2D UploadSpeckled()
    {
        var pixels = new uint[TexelsAcross * TexelsDown];
        for (var i = 0; i < pixels.Length; i++)
        {
            // Premultiplied: no channel above alpha.
            var bits = (uint)(i + 1) * 2654435761u;
            var alpha = 64 + (bits >> 24) % 192;
            uint Channel(int shift) => ((bits >> shift) & 0xFF) * alpha / 255;
            pixels[i] = (alpha << 24) | (Channel(16) << 16) | (Channel(8) << 8) | Channel(0);
        }

        // Uploaded as the cache uploads every picture.
        fixed (uint* data = pixels) return TextureCache.UploadTexture(data, TexelsAcross, TexelsDown);
    }

    private static byte[] Draw(RenderTarget target, Texture2D texture, CanvasVertex[] quad, NearestSampler? sampler) =>
        QuadDrawing.Draw(target, texture, [(null, quad)], Vector4.One, isFromBottom: true, sampler);
}
