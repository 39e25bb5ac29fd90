using Huegate.Drawing;
using Raylib_cs;

namespace Huegate.Desktop.Tests;

/// <summary>A fade blended on the drawing thread must show the pixels the laying pass would.</summary>
public sealed class FadePutTests : IDisposable
{
    // Every premultiplied pair of a layer's channel and alpha over every byte beneath, three to a pixel.
    private const int Width = 2048;
    private const int Height = 1372;

    private readonly HiddenWindow _hidden = new("Fade put tests", new Vector2Int(64, 64));

    public void Dispose() => _hidden.Dispose();

    [WindowFact]
    public unsafe void The_blend_gives_the_laying_pass_pixels_for_every_pair_of_bytes_at_any_alpha()
    {
        var (layer, beneath) = Table();
        using var over = Upload(layer);
        using var under = Upload(beneath);
        using var laid = new RenderTarget(Width, Height);
        using var renderer = new FrameRenderer();
        var blended = new byte[layer.Length];
        // The start's fade passes through these, and any alpha between.
        float[] alphas = [1, 0.8903f, 0.5f, 1 / 3f, 0.2771f, 0.1f, 0.0137f, 0];
        // Blended whole, four pixels at a time, and in runs too short for that, a pixel at a time.
        foreach (var (alpha, run) in alphas.SelectMany(alpha => new[] { (alpha, Width * Height), (alpha, 3) }))
        {
            renderer.Lay(laid, under, over, alpha);
            var expected = Read(laid);
            fixed (byte* from = layer, below = beneath, to = blended)
            {
                for (var at = 0; at < Width * Height; at += run)
                    FadePut.Blend(from + (at * 4), below + (at * 4), alpha, to + (at * 4), Math.Min(run, (Width * Height) - at));
            }

            var differing = 0;
            var first = "";
            for (var i = 0; i < expected.Length; i += 4)
            {
                // The screen keeps no alpha.
                for (var channel = 0; channel < 3; channel++)
                {
                    var screen = 2 - channel;
                    if (blended[i + screen] == expected[i + channel]) continue;

                    if (differing++ == 0) first = $"layer {layer[i + channel]} (alpha {layer[i + 3]}) over {beneath[i + channel]}: {blended[i + screen]}, laid {expected[i + channel]}";
                }
            }

            Assert.True(differing == 0, $"At alpha {alpha} in runs of {run}, {differing} channels differ, first {first}.");
        }
    }

    private static (byte[] Layer, byte[] Beneath) Table()
    {
        var (layer, beneath) = (new byte[Width * Height * 4], new byte[Width * Height * 4]);
        var (pixel, channel) = (0, 0);
        for (var alpha = 0; alpha < 256; alpha++)
        {
            for (var value = 0; value <= alpha; value++)
            {
                for (var below = 0; below < 256; below++)
                {
                    var at = pixel * 4;
                    (layer[at + channel], layer[at + 3], beneath[at + channel]) = ((byte)value, (byte)alpha, (byte)below);
                    beneath[at + 3] = (byte)(below ^ value);
                    if (++channel < 3) continue;

                    (channel, pixel) = (0, pixel + 1);
                }
            }

            // A pixel holds one alpha.
            if (channel > 0) (channel, pixel) = (0, pixel + 1);
        }

        Assert.True(pixel <= Width * Height, $"{pixel} pixels");
        return (layer, beneath);
    }

    private static unsafe RenderTarget Upload(byte[] pixels)
    {
        var target = new RenderTarget(Width, Height);
        fixed (byte* data = pixels) Rlgl.UpdateTexture(target.Texture.Id, 0, 0, Width, Height, PixelFormat.UncompressedR8G8B8A8, data);
        return target;
    }

    private static unsafe byte[] Read(RenderTarget target)
    {
        var picture = Raylib.LoadImageFromTexture(target.Texture);
        try
        {
            return new ReadOnlySpan<byte>(picture.Data, Width * Height * 4).ToArray();
        }
        finally
        {
            Raylib.UnloadImage(picture);
        }
    }
}
