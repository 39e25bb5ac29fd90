/*
 * Checks the 3D casts, overlap queries, segment intersection and random points against results
 * worked out by hand. At places a collider in an empty app, and the cast and overlap tools then
 * query that scene.
 */
namespace Kestil.Tests;

public sealed class PhysicsToolTests
{
    [Theory]
    [InlineData(0f, 0f, 4f)]
    [InlineData(0f, 0.5f, 3.5f)]
    [InlineData(1.3f, 0.5f, 3.6f)]
    [InlineData(1.3f, 0f, 8.4801f)]
    [InlineData(2.6f, 0.5f, null)]
    public void A_cast_stops_at_the_nearest_surface(float height, float radius, float? distance)
    {
        using var app = HeadlessApp.Empty();
        At<SphereCollider3D>(10, 0).Radius = 2;
        // The box spans x from 4 to 6 and y up to 1. At height 1.3 a cast of radius 0.5 meets its
        // edge 0.3 below, sqrt(0.25 - 0.09) = 0.4 early, at 3.6. A plain ray passes over it and
        // meets the sphere at 10 - sqrt(4 - 1.69) = 8.4801.
        At<BoxCollider3D>(5, 0).Size = new Vector3(2);

        var isHit = CastTool.SphereCast(new Vector3(0, height, 0), Vector3.UnitX, radius, out var hit, 20, Physics3D.AllLayers);

        Assert.Equal(distance is not null, isHit);
        Assert.Equal(distance ?? 0, hit.Distance, 0.002);
    }

    [Fact]
    public void Queries_heed_the_mask_the_budget_and_a_turned_box()
    {
        using var app = HeadlessApp.Empty();
        // The nearest sphere, at 11, is made last, so taking hits in order of creation up to a
        // budget could lose it.
        for (var x = 30; x > 10; x--) At<SphereCollider3D>(x, 0).SceneObject.Layer = 3;
        Assert.Equal(0, CastTool.RaycastNonAlloc(Vector3.Zero, Vector3.UnitX, 99, 1));
        Assert.Equal(10.5, CastTool.GetClosestHit(CastTool.RaycastNonAlloc(Vector3.Zero, Vector3.UnitX, 99, 1 << 3)).Distance, 0.001);
        Assert.Equal(OverlapTool.OVERLAP_BUDGET, OverlapTool.OverlapSphere(Vector3.Zero, 99));

        At<BoxCollider3D>(1.1f, 0);
        Assert.Equal(0, OverlapTool.OverlapBox(Vector3.Zero, new Vector3(0.5f), Quaternion.Identity));
        // The other box begins at x = 0.6. The query box reaches 0.5 when straight, but its corner
        // reaches 0.707 when turned by 45 degrees.
        Assert.Equal(1, OverlapTool.OverlapBox(Vector3.Zero, new Vector3(0.5f), Rotations.Euler(0, 0, 45)));
    }

    [Theory]
    [InlineData(2, 0, 2, 2, true)]
    [InlineData(1, -1, 1, 1, true)]
    [InlineData(0, 1, 2, 1, false)]
    [InlineData(3, -1, 3, 1, false)]
    public void Segments_meet_at_their_ends_but_not_when_parallel(float x1, float y1, float x2, float y2, bool meets)
    {
        var point = new Vector3(7);
        Assert.Equal(meets, Vector3Tool.IntersectionZ(default, new(2, 0, 0), new(x1, 0, y1), new(x2, 0, y2), ref point));
        // The segments are compared in x and z; the y of point is left at 7, and without a meeting
        // the whole point is untouched.
        Assert.Equal(meets ? new Vector3(x1, 7, 0) : new Vector3(7), point);
    }

    [Fact]
    public void A_shrunk_random_box_can_still_be_read()
    {
        var box = new Vector3RandomBox(Vector3.Zero, Vector3.One, 5);
        // Three reads come first, so that a read position kept from the old size would lie beyond
        // the two presets that remain.
        _ = (box.Random, box.Random, box.Random);
        box.PresetSize = 2;
        Assert.InRange(box.UpdatePreset().Random.X, 0, 1);
    }

    private static T At<T>(float x, float y) where T : Collider3D, new() =>
        new SceneObject().AddComponent<T>(collider => collider.Transform.Position = new Vector3(x, y, 0));
}
