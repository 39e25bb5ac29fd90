using Huegate.Drawing;
using Raylib_cs;

namespace Huegate.Desktop.Tests;

/// <summary>
/// A quad is drawn only as far as its filtering reaches a texel that paints anything, which must not change a pixel.
/// </summary>
public sealed class PaintedTexelsTests : IDisposable
{
    private const int Side = 64;
    private const int TexelsAcross = 20;
    private const int TexelsDown = 14;

    // The texels that paint, as text does within its line's box: the rest are clear.
    private static readonly PaintedTexels s_painted = new(4, 3, 15, 11);

    // Drawing needs a window's context, though nothing is shown in it.
    private readonly HiddenWindow _hidden = new("Painted texels tests", new Vector2Int(Side, Side));

    public void Dispose() => _hidden.Dispose();

    [WindowFact]
    public void A_quad_scissored_to_where_it_paints_looks_the_same_as_drawn_whole()
    {
        var pixels = Speckled();
        Assert.Equal(s_painted, PaintedTexels.Of(pixels, TexelsAcross, TexelsDown));

        var texture = Upload(pixels);
        using var target = new RenderTarget(Side, Side);
        var texels = new Vector2(TexelsAcross, TexelsDown);
        (string Shown, Vector2 Corner, Vector2 Size, Vector2 From, Vector2 To)[] cases =
        [
            ("whole, on whole pixels", new(5, 7), texels, Vector2.Zero, Vector2.One),
            ("half a pixel along, a third up", new(5.5f, 7.3f), texels, Vector2.Zero, Vector2.One),
            ("stretched", new(3.2f, 4.9f), new(53.7f, 41.3f), Vector2.Zero, Vector2.One),
            ("shrunk", new(9.6f, 11.1f), new(11.3f, 7.7f), Vector2.Zero, Vector2.One),
            ("mirrored both ways", new(6.4f, 5.2f), new(37.1f, 29.9f), Vector2.One, Vector2.Zero),
            ("a slice cutting into what paints", new(2.7f, 3.3f), new(40.2f, 33.1f), new Vector2(6, 2) / texels, new Vector2(13, 9) / texels),
        ];

        try
        {
            foreach (var (shown, corner, size, from, to) in cases)
            {
                var quad = QuadDrawing.Upright(corner, size, from, to);
                var painted = CanvasRenderer.PaintedPixels(quad, texels, s_painted, pixelsPerUnit: 1) ?? throw new InvalidOperationException(shown);
                var whole = Draw(target, texture, quad, scissor: null);
                Assert.True(whole.AsSpan().SequenceEqual(Draw(target, texture, quad, painted)), shown);
            }

            // The trim does leave out what the quad covers past its painted texels.
            var upright = QuadDrawing.Upright(new(5, 7), texels, Vector2.Zero, Vector2.One);
            var trimmed = CanvasRenderer.PaintedPixels(upright, texels, s_painted, pixelsPerUnit: 1)!.Value;
            Assert.True(trimmed.Width < texels.X && trimmed.Height < texels.Y, $"{trimmed}");
        }
        finally
        {
            Raylib.UnloadTexture(texture);
        }
    }

    [Fact]
    public void A_clear_texture_paints_nowhere()
    {
        var clear = new uint[TexelsAcross * TexelsDown];
        var painted = PaintedTexels.Of(clear, TexelsAcross, TexelsDown);
        Assert.True(painted.IsEmpty);

        var quad = QuadDrawing.Upright(new(5, 7), new(TexelsAcross, TexelsDown), Vector2.Zero, Vector2.One);
        var pixels = CanvasRenderer.PaintedPixels(quad, new Vector2(TexelsAcross, TexelsDown), painted, pixelsPerUnit: 1)!.Value;
        Assert.True(pixels.Width * pixels.Height == 0);
    }

    // Every painted texel unlike its neighbours, so that any share of one that filtering takes past the scissor shows.
    private static uint[] Speckled()
    {
        var pixels = new uint[TexelsAcross * TexelsDown];
        for (var y = s_painted.Top; y < s_painted.Bottom; y++)
        {
            for (var x = s_painted.Left; x < s_painted.Right; x++)
            {
                // Premultiplied: no channel above alpha.
                var i = (y * TexelsAcross) + x;
                var bits = (uint)(i + 1) * 2654435761u;
                var alpha = 64 + (bits >> 24) % 192;
                uint Channel(int shift) => ((bits >> shift) & 0xFF) * alpha / 255;
                pixels[i] = (alpha << 24) | (Channel(16) << 16) | (Channel(8) << 8) | Channel(0);
            }
        }

        return pixels;
    }

    private static unsafe Texture2D Upload(uint[] pixels)
    {
        // Uploaded as the cache uploads every picture.
        fixed (uint* data = pixels) return TextureCache.UploadTexture(data, TexelsAcross, TexelsDown);
    }

    private static byte[] Draw(RenderTarget target, Texture2D texture, CanvasVertex[] quad, Rect? scissor) =>
        QuadDrawing.Draw(target, texture, [(scissor, quad)], Vector4.One, isFromBottom: true);
}
