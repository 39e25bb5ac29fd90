/*
 * Checks how a Body2D moves among box colliders, one frame at a time. Box and Body place the
 * fixtures, Move asks for a target and steps the app once, and AssertAt compares where the body
 * came to rest. Default boxes are 2 by 2 and centred on their position, so each reaches 1 unit to
 * every side, and the expected numbers follow from that.
 */
using System.Runtime.CompilerServices;

namespace Huegate.Engine.Tests;

public sealed class PhysicsTests : IDisposable
{
    private readonly HeadlessApp _app = HeadlessApp.Empty();

    public void Dispose() => _app.Dispose();

    /// <summary>
    /// The walls are 0.02 thick and centred 10.01 out, so their inner faces lie at 10 and a body
    /// reaching 1 unit to each side stops at 9. A check of the end position alone would miss them,
    /// since 500 lies far beyond.
    /// </summary>
    [Theory]
    [InlineData(500, 0, 9, 0)]
    [InlineData(-500, 0, -9, 0)]
    [InlineData(3, 500, 3, 9)]
    [InlineData(-300, -500, -9, -9)]
    public void A_flick_in_one_frame_stops_at_the_thinnest_wall(float x, float y, float endX, float endY)
    {
        foreach (var side in new[] { -10.01f, 10.01f })
        {
            Box(side, 0, 0.02f, 20);
            Box(0, side, 20, 0.02f);
        }

        AssertAt(endX, endY, Move(Body(0, 0), x, y));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(0.3f)]
    [InlineData(-5)]
    public void A_body_slides_down_a_corridor_of_exactly_its_width(float sideways)
    {
        // The inner faces lie at -1 and 1, exactly as wide apart as the body. Quarter turns leave
        // square boxes covering the same ground but bring rounding into their corners, and neither
        // that nor the seams every 2 units may stop the slide.
        for (var y = -20; y <= 0; y += 2)
        {
            Box(-2, y).Transform.EulerAngles = new Vector3(0, 0, 90);
            Box(2, y).Transform.EulerAngles = new Vector3(0, 0, 270);
        }

        AssertAt(0, -17, Move(Body(0, 0), sideways, -17));
    }

    [Theory]
    [InlineData(0.39f, 2, 0.4f, 0, 2)]
    [InlineData(-0.39f, 2, 0.4f, 0, 2)]
    [InlineData(0.39f, 0.1f, 0.4f, 0.39f, 0)]
    [InlineData(0.7f, 3, 0.4f, 0.7f, 0)]
    [InlineData(0.7f, 1, 0.9f, 0.7f, 0)]
    [InlineData(0.7f, 3, 0.9f, 0, 3)]
    public void A_body_slips_into_a_gap_when_it_is_near_and_pulled_enough(
        float x, float pull, float pulledSlip, float endX, float endY)
    {
        // The blocks leave a gap from -1 to 1 above the body, whose top already touches them at y
        // = 1. From 0.39 it must shift by 0.39 to fit, within the slip of 0.4: a pull of 2 does
        // it, 0.1 does not. From 0.7 a slip of 0.4 is too short, and with 0.9 a pull of 3 is
        // enough but 1 is not.
        Box(-6, 4, 10, 6);
        Box(6, 4, 10, 6);
        var body = Body(x, 0);
        body.Material = new PhysicsMaterial2D(PulledCornerSlip: pulledSlip);

        AssertAt(endX, endY, Move(body, x, pull));
    }

    [Fact]
    public void A_body_pulled_along_a_wall_does_not_catch_in_its_gaps()
    {
        // Boxes 2 wide stand every 4 units, so each gap is just wide enough for the body to enter.
        for (var x = 0; x <= 20; x += 4) Box(x, 2);

        AssertAt(20, 0, Move(Body(0, 0), 20, 0.6f));
    }

    [Fact]
    public void Every_child_collider_counts_and_other_bodies_are_not_pushed()
    {
        var body = Body(0, 0);
        Box(0, 2).Transform.SetParent(body.Transform);
        var other = Body(6, 2);

        // The child box reaches x = 1 and the other body begins at x = 5, so the move ends at 4.
        // The body's own box lies lower and would only have brushed past.
        AssertAt(4, 0, Move(body, 20, 0));
        AssertAt(6, 2, other);
    }

    [Fact]
    public void Ignored_disabled_and_trigger_colliders_stop_nothing()
    {
        var body = Body(0, 0);
        var ignored = Box(4, 0);
        Physics2D.IgnoreCollision(ignored, body.GetComponent<BoxCollider2D>()!);
        Box(6, 0).Enabled = false;
        Box(8, 0).IsTrigger = true;
        AssertAt(12, 0, Move(body, 12, 0));

        Physics2D.IgnoreCollision(ignored, body.GetComponent<BoxCollider2D>()!, false);
        // Coming back from 12, the body still passes the trigger at 8 and the disabled box at 6,
        // then stops against the box at 4, whose right side is at 5.
        AssertAt(6, 0, Move(body, 0, 0));
    }

    [Fact]
    public void A_destroyed_collider_is_let_go_by_those_that_ignored_it_and_the_others_stay_ignored()
    {
        var body = Body(0, 0);
        var collider = body.GetComponent<BoxCollider2D>()!;
        Physics2D.IgnoreCollision(Box(4, 0), collider);
        var destroyed = IgnoredThenDestroyed(collider);
        _app.Step();

        // The second collection frees what finalizers run after the first may still have held.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(destroyed.IsAlive);
        AssertAt(12, 0, Move(body, 12, 0));
    }

    // Apart, so that no local of the test holds the destroyed collider.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference IgnoredThenDestroyed(BoxCollider2D other)
    {
        var box = Box(20, 0);
        Physics2D.IgnoreCollision(box, other);
        box.SceneObject.Destroy();
        return new WeakReference(box);
    }

    [Fact]
    public void A_body_that_overlaps_an_obstacle_can_leave_it_but_not_pass_through()
    {
        // The box begins at 0.9 and the body ends at 1, an overlap of 0.1. Moving deeper is
        // refused entirely, while moving away is free.
        Box(1.9f, 0);
        var body = Body(0, 0);

        AssertAt(0, 0, Move(body, 10, 0));
        AssertAt(-3, 0, Move(body, -3, 0));
    }

    [Fact]
    public void Writing_a_position_or_going_kinematic_drops_the_pending_move()
    {
        var body = Body(0, 0);
        body.MovePosition(new Vector2(5, 5));
        body.Transform.Position = new Vector3(1, 0, 0);
        _app.Step();
        AssertAt(1, 0, body);

        body.MovePosition(new Vector2(5, 5));
        body.IsKinematic = true;
        _app.Step();
        AssertAt(1, 0, body);
    }

    [Fact]
    public void A_point_query_includes_edges_keeps_its_order_and_obeys_the_mask()
    {
        var (right, left) = (Box(2, 0), Box(0, 0));
        left.SceneObject.Layer = 6;

        // The point (1, 1) is a corner of both boxes. The box made first comes first, though it
        // stands further right.
        Assert.Equal([right, left], Physics2D.OverlapPoint(new Vector2(1, 1)));
        Assert.Equal([left], Physics2D.OverlapPoint(new Vector2(1, 1), 1 << 6));
        Assert.Empty(Physics2D.OverlapPoint(new Vector2(1, 1.01f)));
    }

    private static BoxCollider2D Box(float x, float y, float width = 2, float height = 2)
    {
        var box = new SceneObject("Box").AddComponent<BoxCollider2D>();
        box.Size = new Vector2(width, height);
        box.Transform.Position = new Vector3(x, y, 0);
        return box;
    }

    private static Body2D Body(float x, float y) => Box(x, y).SceneObject.AddComponent<Body2D>(body => body.IsKinematic = false);

    private static void AssertAt(float x, float y, Body2D body)
    {
        Assert.Equal(x, body.Transform.Position.X, 0.001f);
        Assert.Equal(y, body.Transform.Position.Y, 0.001f);
    }

    /// <summary>
    /// The target is a place in the world, not an offset. Returning the body lets a move stand
    /// inside AssertAt.
    /// </summary>
    private Body2D Move(Body2D body, float x, float y)
    {
        body.MovePosition(new Vector2(x, y));
        _app.Step();
        return body;
    }
}
