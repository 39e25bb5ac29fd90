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

    [WindowFact]
    public unsafe void A_put_fade_sends_the_laid_pixels_whatever_the_memory_it_is_made_in_held()
    {
        // Rows of an odd width, so that each ends in pixels blended one at a time.
        const int width = 7;
        const int height = 5;
        // Bytes scattered over their range, each layer channel premultiplied: no more than its alpha.
        var (layer, beneath) = (new byte[width * height * 4], new byte[width * height * 4]);
        for (var i = 0; i < layer.Length; i++) beneath[i] = (byte)((i * 151) + 23);
        for (var i = 0; i < layer.Length; i += 4)
        {
            layer[i + 3] = (byte)((i * 53) + 29);
            for (var channel = 0; channel < 3; channel++) layer[i + channel] = (byte)(((i * 17) + (channel * 71)) % (layer[i + 3] + 1));
        }

        using var over = Upload(layer, width, height);
        using var under = Upload(beneath, width, height);
        using var laid = new RenderTarget(width, height);
        using var renderer = new FrameRenderer();
        using var fade = new FadePut();
        var screen = new LitteredScreen();
        fade.Ready(screen, width, height);
        // The fade's first frame reads both pictures back, the next ones blend what was read.
        foreach (var alpha in new[] { 0.75f, 0.3f })
        {
            renderer.Lay(laid, under, over, alpha);
            var expected = Read(laid, width, height);
            fade.Put(screen, under, over, alpha, isLayerDrawn: false, [], Vector2.Zero);

            Assert.Equal(new Rect(0, 0, width, height), screen.Area);
            for (var row = 0; row < height; row++)
            {
                for (var column = 0; column < width; column++)
                {
                    // The screen's top row first, in blue, green, red order; it keeps no alpha.
                    var (at, from) = (((row * width) + column) * 4, (((height - 1 - row) * width) + column) * 4);
                    var put = screen.Sent.AsSpan(at, 3).ToArray();
                    Assert.True(
                        put.SequenceEqual(new[] { expected[from + 2], expected[from + 1], expected[from] }),
                        $"At alpha {alpha}, pixel {column}, {row}: put {string.Join(' ', put)}, laid {expected[from]} {expected[from + 1]} {expected[from + 2]}");
                }
            }
        }
    }

    /// <summary>Hands out room that held other pixels, and keeps what was put from it.</summary>
    private sealed class LitteredScreen : IScreenPut
    {
        private byte[] _room = [];

        public byte[] Sent { get; private set; } = [];

        public Rect Area { get; private set; }

        public Span<byte> Room(int bytes)
        {
            _room = new byte[bytes];
            Array.Fill(_room, (byte)0x5A);
            return _room;
        }

        public void PutRoom(Rect area, Vector2 corner) => (Sent, Area) = (_room.ToArray(), area);

        public void Ready(int bytes)
        {
        }

        public void Put(uint framebuffer, Rect area, Vector2 corner, Span<byte> keep = default) => throw new NotSupportedException();

        public void PutKept(ReadOnlySpan<byte> kept, Rect area, Vector2 corner) => throw new NotSupportedException();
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

    private static unsafe RenderTarget Upload(byte[] pixels, int width = Width, int height = Height)
    {
        var target = new RenderTarget(width, height);
        fixed (byte* data = pixels) Rlgl.UpdateTexture(target.Texture.Id, 0, 0, width, height, PixelFormat.UncompressedR8G8B8A8, data);
        return target;
    }

    private static unsafe byte[] Read(RenderTarget target, int width = Width, int height = Height)
    {
        var picture = Raylib.LoadImageFromTexture(target.Texture);
        try
        {
            return new ReadOnlySpan<byte>(picture.Data, width * height * 4).ToArray();
        }
        finally
        {
            Raylib.UnloadImage(picture);
        }
    }
}
