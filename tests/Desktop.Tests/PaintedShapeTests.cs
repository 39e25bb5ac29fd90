using Huegate.Drawing;
using Raylib_cs;

namespace Huegate.Desktop.Tests;

/// <summary>
/// Round art drawn turned is drawn as only the parts that it paints: every pixel must come out as the whole quad
/// draws it, blended once, within a step of rounding.
/// </summary>
public sealed class PaintedShapeTests : IDisposable
{
    private const int Side = 240;
    private const int Texels = 160;
    private const int Rays = 12;

    // Drawing needs a window's context, though nothing is shown in it.
    private readonly HiddenWindow _hidden = new("Painted shape tests", new Vector2Int(Side, Side));

    public void Dispose() => _hidden.Dispose();

    [WindowFact]
    public void A_turned_sunburst_drawn_as_its_painted_parts_looks_the_same_as_its_whole_quad()
    {
        var texels = Sunburst();
        var shape = PaintedShape.Of(texels, Texels, Texels) ?? throw new InvalidOperationException("No shape found.");
        Assert.InRange(shape.Share, 0.3f, 0.75f);

        var texture = Upload(texels);
        using var target = new RenderTarget(Side, Side);
        var cut = new List<CanvasVertex>();
        (float Degrees, Vector2 Middle, float Size, bool IsMirrored)[] cases =
        [
            (0, new(120, 120), Texels, false),
            (7.3f, new(120.37f, 119.81f), Texels, false),
            (15, new(119.5f, 120.5f), Texels, false),
            (22.5f, new(121.13f, 118.6f), Texels * 1.1f, false),
            (33, new(120, 120), Texels * 0.93f, false),
            (45, new(120.25f, 120.75f), Texels, false),
            (61.7f, new(119.9f, 120.05f), Texels * 1.07f, true),
            (90, new(120.5f, 120), Texels, false),
            (137.2f, new(120.71f, 120.29f), Texels * 1.05f, false),
            (200.5f, new(119.2f, 120.4f), Texels, true),
            (333.3f, new(120.03f, 119.97f), Texels * 0.85f, false),
        ];

        try
        {
            foreach (var (degrees, middle, size, isMirrored) in cases)
            {
                var quad = Quad(degrees, middle, size, isMirrored);
                Assert.True(shape.Cut(quad, Side, new Rect(0, 0, Side, Side), cut), $"{degrees}°");
                Assert.True(cut.Count % 4 == 0 && cut.Count > 4, $"{degrees}°");

                // Other triangles interpolate the same mapping with other rounding, which may move a filtering weight
                // by a step; a pixel missed or blended twice would be off by far more. The parts are drawn area by
                // area, as the damage is, with what meets each area alone.
                var whole = Draw(target, texture, [(new Rect(0, 0, Side, Side), quad)]);
                var parts = Draw(target, texture, [.. s_areas.Select(area => (area, Cut(shape, quad, area)))]);
                var steps = Enumerable.Range(0, whole.Length).Select(i => Math.Abs(whole[i] - parts[i])).ToArray();
                Assert.True(steps.Max() <= 1, $"{degrees}°: a byte off by {steps.Max()}");
                Assert.True(steps.Count(step => step > 0) < Side * Side / 1000, $"{degrees}°: {steps.Count(step => step > 0)} bytes off");
            }
        }
        finally
        {
            Raylib.UnloadTexture(texture);
        }
    }

    [Fact]
    public void Art_that_paints_most_of_its_square_is_drawn_whole()
    {
        var disc = new uint[Texels * Texels];
        for (var i = 0; i < disc.Length; i++)
        {
            var (x, y) = ((i % Texels) + 0.5f - (Texels / 2f), (i / Texels) + 0.5f - (Texels / 2f));
            disc[i] = (x * x) + (y * y) < Texels * Texels / 4f ? 0xFF808080u : 0;
        }

        Assert.Null(PaintedShape.Of(disc, Texels, Texels));
    }

    // Twelve rays fading out to the rim over a glow disc, every texel's colour unlike its neighbours' so that any change
    // in filtering shows, and one speck in a gap between rays near the rim, which must be drawn too.
    private static uint[] Sunburst()
    {
        var texels = new uint[Texels * Texels];
        var rim = Texels / 2f;
        for (var i = 0; i < texels.Length; i++)
        {
            var (x, y) = ((i % Texels) + 0.5f - rim, (i / Texels) + 0.5f - rim);
            var radius = MathF.Sqrt((x * x) + (y * y)) / rim;
            var turn = ((MathF.Atan2(y, x) / MathF.Tau * Rays) % 1 + 1) % 1;
            var ray = turn < 0.5f ? Math.Clamp(1 - radius, 0, 1) * 0.8f : 0;
            var glow = radius < 0.59f ? 0.6f * (1 - (radius / 0.59f)) : 0;
            texels[i] = Premultiplied(Math.Max(ray, glow), i);
        }

        texels[(130 * Texels) + 118] = Premultiplied(0.9f, 0);
        return texels;
    }

    private static uint Premultiplied(float opacity, int seed)
    {
        var alpha = (uint)MathF.Round(opacity * 255);
        if (alpha == 0) return 0;

        var bits = (uint)(seed + 1) * 2654435761u;
        uint Channel(int shift) => ((bits >> shift) & 0xFF) * alpha / 255;
        return (alpha << 24) | (Channel(16) << 16) | (Channel(8) << 8) | Channel(0);
    }

    // Pixels from the top left, as the renderer draws; the corners go top left, bottom left, bottom right, top right.
    private static CanvasVertex[] Quad(float degrees, Vector2 middle, float size, bool isMirrored)
    {
        var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180);
        Vector2 Turned(float x, float y) => middle + (size / 2 * new Vector2((x * cos) - (y * sin), (x * sin) + (y * cos)));
        var (left, right) = isMirrored ? (1f, 0f) : (0f, 1f);
        return
        [
            new(Turned(-1, -1), new(left, 0)),
            new(Turned(-1, 1), new(left, 1)),
            new(Turned(1, 1), new(right, 1)),
            new(Turned(1, -1), new(right, 0)),
        ];
    }

    private static unsafe Texture2D Upload(uint[] texels)
    {
        // Uploaded as the cache uploads every picture.
        fixed (uint* data = texels) return TextureCache.UploadTexture(data, Texels, Texels);
    }

    // Uneven, so that wedges cross their corners at every angle; from the top left.
    private static readonly Rect[] s_areas =
    [
        new(0, 0, 97, 113), new(97, 0, 51, 113), new(148, 0, 92, 113),
        new(0, 113, 97, 19), new(97, 113, 51, 19), new(148, 113, 92, 19),
        new(0, 132, 97, 108), new(97, 132, 51, 108), new(148, 132, 92, 108),
    ];

    private static CanvasVertex[] Cut(PaintedShape shape, CanvasVertex[] quad, Rect area)
    {
        var cut = new List<CanvasVertex>();
        Assert.True(shape.Cut(quad, Side, area, cut));
        return [.. cut];
    }

    // The areas go from the top left, the scissors from the bottom left.
    private static byte[] Draw(RenderTarget target, Texture2D texture, (Rect Area, CanvasVertex[] Quads)[] areas) =>
        QuadDrawing.Draw(
            target,
            texture,
            [.. areas.Select(part => ((Rect?)new Rect(part.Area.X, Side - (part.Area.Y + part.Area.Height), part.Area.Width, part.Area.Height), part.Quads))],
            new Vector4(0.75f, 0.6f, 0.2f, 0.75f),
            isFromBottom: false);
}
