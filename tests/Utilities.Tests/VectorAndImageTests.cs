/*
 * Checks the vector helpers against hand-worked numbers, and the image sizing helpers against a
 * sprite of known size. The vector tests call static methods and small stateful objects directly;
 * some of these write a static scratch field, so the order of calls and reads matters there. The
 * image tests each start a headless app, create an Image, give it an SVG sprite and a rectangle,
 * run one fitting method and compare the resulting size.
 */
namespace Kestil.Tests;

public sealed class VectorAndImageTests
{
    // A point on an edge has one zero sign, which counts with the positive side only.
    [Theory]
    [InlineData(1, 1, true, true)]
    [InlineData(1, 0, true, false)]
    [InlineData(0, 0, true, false)]
    [InlineData(3, 3, false, false)]
    public void A_point_on_an_edge_is_inside_only_a_counter_clockwise_triangle(float x, float y, bool inside, bool insideClockwise)
    {
        // The corners a, b, c run counter-clockwise; the second call swaps b and c to reverse the
        // winding. (1, 0) lies on the edge from a to b, and (3, 3) lies beyond the slanted edge,
        // where x + y = 4.
        var (a, b, c) = (new Vector2(0, 0), new Vector2(4, 0), new Vector2(0, 4));
        Assert.Equal(
            (inside, insideClockwise),
            (Vector2Tool.InTriangle(new(x, y), a, b, c), Vector2Tool.InTriangle(new(x, y), a, c, b)));
    }

    /// <summary>
    /// The step is an absolute distance per component, not a fraction. From 0.9 a step of 0.3 would
    /// reach 1.2 and is held at 1; from 2 a step of 0.5 goes down to 1.5. The y component starts on
    /// its target and must stay there.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.3f, 0.3f)]
    [InlineData(0.9f, 0.3f, 1f)]
    [InlineData(1f, 0.3f, 1f)]
    [InlineData(2f, 0.5f, 1.5f)]
    public void A_stepped_lerp_never_passes_its_target(float from, float step, float expected) =>
        Assert.Equal(new Vector3(expected, 1, expected), Vector3Tool.LerpValue(new(from, 1, from), new(1, 1, 1), step));

    [Fact]
    public void Angles_lerps_and_averages_give_their_known_values()
    {
        // 350 wraps to 350 - 360 = -10, while 180 itself is not turned into -180.
        Assert.Equal(new Vector3(-10, 180, -10), Vector3Tool.To180Angle(new(350, 180, -10)));
        // The factor is clamped to 0 through 1: 2 gives the end point and -1 the start point.
        Assert.Equal((new Vector2(3, 4), new Vector2(1, 2)), (Vector2Tool.Lerp(new(1, 2), new(3, 4), 2), Vector2Tool.Lerp(new(1, 2), new(3, 4), -1)));

        // The window holds two values, and a part-filled window divides by what it holds: 2, then
        // (2 + 4) / 2 = 3, then (4 + 8) / 2 = 6.
        var average = new Vector3Average(2);
        Assert.Equal([2f, 3f, 6f], new[] { 2f, 4f, 8f }.Select(x => average.Put(new(x, 0, 0)).X));
    }

    [Fact]
    public void The_shared_vectors_hold_their_values_and_the_scratch_keeps_the_last_result()
    {
        Assert.Equal([Vector2.One, Vector2.UnitX, Vector2.UnitY, Vector2.Zero, Vector2.Zero, Vector2.UnitX, Vector2.UnitY, Vector2.One],
            [Vector2Tool.one, Vector2Tool.right, Vector2Tool.up, Vector2Tool.zero, Vector2Tool._0_0, Vector2Tool._1_0, Vector2Tool._0_1, Vector2Tool._1_1]);
        Assert.Equal([new(0, 0, -1), new(0, -1, 0), new(0, 0, 1), new(-1, 0, 0), Vector3.One, new(1, 0, 0), new(0, 1, 0), Vector3.Zero],
            [Vector3Tool.back, Vector3Tool.down, Vector3Tool.forward, Vector3Tool.left, Vector3Tool.one, Vector3Tool.right, Vector3Tool.up, Vector3Tool.zero]);
        Assert.Equal(Vector4.Zero, Vector4Tool.zero);

        // The tuple is evaluated from left to right, so _v is read after Distance has left the
        // difference (4 - 1, -2 - 2, 1 - 1) in it. Another Vector3Tool call in between could
        // overwrite it.
        Assert.Equal((5f, new Vector3(3, -4, 0)), (Vector3Tool.Distance(new(4, -2, 1), new(1, 2, 1)), Vector3Tool._v));
        Vector3Tool.Lerp(Vector3.Zero, new(2, 4, 6), 0.5f);
        Assert.Equal(new Vector3(1, 2, 3), Vector3Tool._v);
        Vector2Tool.Lerp(Vector2.Zero, new(2, 4), 3f);
        Assert.Equal(new Vector2(2, 4), Vector2Tool._v);

        Assert.Equal(new Vector3(0.6f, 0, -0.8f), Vector3Tool.normalize(new(3, 0, -4)));
        Assert.Equal((new Vector3(0, 0, 1), 11f), (Vector3Tool.Cross(Vector3.UnitX, Vector3.UnitY), Vector3Tool.Dot(new(1, 2, 3), new(3, 1, 2))));
    }

    [Fact]
    public void A_tracked_value_reports_a_change_once_and_a_repeat_never()
    {
        // Reading IsChanged uses the change up: the first read gives true and the second false,
        // with no assignment between them.
        var tracked = new Vector3BeforeNow { Now = Vector3.One };
        Assert.Equal((true, false), (tracked.IsChanged, tracked.IsChanged));
        tracked.Now = Vector3.One;
        Assert.Equal((false, Vector3.One), (tracked.IsChanged, tracked.Before));
    }

    [Fact]
    public void A_random_box_hands_out_its_ring_in_turn()
    {
        // Each read of Random moves the ring on by one place, so the fourth read returns the first
        // value again.
        var box = new Vector3RandomBox(Vector3.Zero, Vector3.One, 3);
        var first = new[] { box.Random, box.Random, box.Random };
        Assert.Equal(3, first.Distinct().Count());
        Assert.Equal(first, new[] { box.Random, box.Random, box.Random });
    }

    // The sprite is 100 × 50.
    [Theory]
    [InlineData("height", 100, 100, true, 100, 50)]
    [InlineData("height", 100, 100, false, 200, 100)]
    [InlineData("width", 50, 50, true, 50, 25)]
    [InlineData("both", 300, 300, false, 300, 150)]
    [InlineData("both", 300, 300, true, 100, 50)]
    [InlineData("native", 80, 80, false, 80, 50)]
    [InlineData("ratio", 100, 100, false, 200, 100)]
    [InlineData("ratio", 300, 100, false, 300, 150)]
    public void An_image_takes_its_sprite_s_proportions(string fit, float width, float height, bool preferNative, float x, float y)
    {
        using var app = HeadlessApp.Empty();
        var image = UiObject.Create("Image").SceneObject.AddComponent<Image>();
        image.Sprite = Sprite.FromSvg("""<svg xmlns="http://www.w3.org/2000/svg" width="100" height="50"/>""");
        // PerfectRatio takes no size and works from this rectangle, so it must be set before the
        // switch.
        image.RectTransform.Size = new Vector2(width, height);
        switch (fit)
        {
            case "height": image.SketchByHeight(height, preferNative); break;
            case "width": image.SketchByWidth(width, preferNative); break;
            case "both": image.Sketch(new(width, height), preferNative); break;
            // Each axis is capped on its own, so proportions can be lost: min(100, 80) by min(50,
            // 80) gives 80 × 50.
            case "native": image.SetNativeSize(new(width, height)); break;
            // The result covers the rectangle: 100 × 100 needs a width of 200 to keep its height,
            // and 300 × 100 needs a height of 150 to keep its width.
            default: image.PerfectRatio(); break;
        }

        Assert.Equal(new Vector2(x, y), image.RectTransform.Size);
    }

    // A 64 × 64 sprite with borders, drawn in a 32 × 128 rectangle, needs its borders at half size.
    [Theory]
    [InlineData(ImageMode.Sliced, true, 0.5f, 32)]
    [InlineData(ImageMode.Simple, true, 1f, 128)]
    [InlineData(ImageMode.Sliced, false, 1f, 128)]
    public void Only_an_image_drawn_sliced_shrinks_its_borders(ImageMode mode, bool hasBorder, float borderScale, float width)
    {
        using var app = HeadlessApp.Empty();
        var image = UiObject.Create("Image").SceneObject.AddComponent<Image>();
        var slice = hasBorder ? " data-slice='8 8 8 8'" : "";
        image.Sprite = Sprite.FromSvg($"""<svg xmlns="http://www.w3.org/2000/svg" width="64" height="64"{slice}/>""");
        (image.Mode, image.RectTransform.Size) = (mode, new Vector2(32, 128));
        // The sliced image keeps its width of 32 and scales its borders by 32 / 64 = 0.5. The
        // other two grow to 128 × 128 to cover the rectangle.
        image.PerfectRatio();
        Assert.Equal((borderScale, new Vector2(width, 128)), (image.BorderScale, image.RectTransform.Size));

        // Clears the 0.5 that PerfectRatio left behind; otherwise the last assertion would pass
        // for the sliced row even if the next call did nothing.
        image.BorderScale = 1;
        WyxUtil.PerfectRatioImagesByWidth(image);
        Assert.Equal(borderScale, image.BorderScale);
    }
}
