/*
 * Checks TextureCache.InsetOfOpaqueMiddle, which tells how many texels to go in from all four
 * edges to reach a rectangle that is wholly opaque. Each case paints a small picture from
 * IsSeeThrough, then asks that same predicate whether the returned inset is both clear of
 * see-through texels and the smallest that is.
 */
using Huegate.Drawing;

namespace Huegate.Desktop.Tests;

/// <summary>The renderer leaves out of a redraw what an opaque tile hides, so the tile's opaque middle must be opaque.</summary>
public sealed class OpaqueMiddleTests
{
    [Theory]
    [InlineData("round corners", 30, 30, 3)]
    [InlineData("a see-through rim", 30, 30, 2)]
    [InlineData("a see-through rim", 90, 26, 2)]
    [InlineData("a see-through rim", 26, 90, 2)]
    [InlineData("a see-through texel off the middle", 30, 30, 8)]
    [InlineData("a see-through column left of the middle", 30, 30, 13)]
    [InlineData("a see-through middle", 30, 30, -1)]
    [InlineData("all see-through", 30, 30, -1)]
    public void The_opaque_middle_stops_short_of_every_texel_that_lets_anything_through(string shape, int width, int height, int inset)
    {
        var pixels = new uint[width * height];
        for (var y = 0; y < height; y++)
        {
            // Alpha is the top byte: 0x80 lets something through, 0xFF nothing.
            for (var x = 0; x < width; x++) pixels[(y * width) + x] = IsSeeThrough(shape, x, y, width, height) ? 0x80FFFFFFu : 0xFF336699u;
        }

        Assert.Equal(inset, TextureCache.InsetOfOpaqueMiddle(pixels, width, height));
        // An inset of -1 means that no opaque middle exists, so there is no rectangle to check.
        if (inset < 0) return;

        // Nothing within lets anything through; one texel further out, something does.
        Assert.False(AnySeeThrough(inset), "within");
        // At inset 0 the rectangle already reaches the edges, and there is nothing further out to
        // try.
        Assert.True(inset == 0 || AnySeeThrough(inset - 1), "further out");

        bool AnySeeThrough(int from)
        {
            for (var y = from; y < height - from; y++)
            {
                for (var x = from; x < width - from; x++)
                {
                    if (IsSeeThrough(shape, x, y, width, height)) return true;
                }
            }

            return false;
        }
    }

    private static bool IsSeeThrough(string shape, int x, int y, int width, int height)
    {
        // Distances to the nearest side, which make the corner and rim shapes symmetric. For round
        // corners the rectangle's own corner decides: 2 + 2 is below 5 and see-through, 3 + 3 is
        // not, hence inset 3.
        var (across, along) = (Math.Min(x, width - 1 - x), Math.Min(y, height - 1 - y));
        return shape switch
        {
            "round corners" => across + along < 5,
            "a see-through rim" => Math.Min(across, along) < 2,
            "a see-through texel off the middle" => x == 7 && y == 20,
            "a see-through column left of the middle" => x == 12,
            "a see-through middle" => Math.Abs(x - (width / 2)) < 3 && Math.Abs(y - (height / 2)) < 3,
            _ => true,
        };
    }
}
