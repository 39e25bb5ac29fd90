/*
 * Checks the screen-space geometry of TransformUtility and MathUtility against results worked out
 * by hand. The edge and scatter tests call static helpers with plain numbers, while the tests that
 * need a camera or canvas first start an empty HeadlessApp and dispose of it at the end. Each test
 * builds its own input, so none relies on another having run.
 */
namespace Runtime.Tests;

public sealed class GeometryTests
{
    // The screen is 1080 × 1920.
    [Theory]
    [InlineData(100, -50, 100, 50, "100 0")]
    [InlineData(100, -50, 100, 2000, "100 0, 100 1920")]
    [InlineData(-100, 0, 100, 400, "0 200")]
    [InlineData(500, 1900, 500, 2000, "500 1920")]
    [InlineData(-100, 0, 1180, 1280, "0 100, 1080 1180")]
    [InlineData(-50, 1000, 1030, -80, "0 950, 950 0")]
    [InlineData(-10, 100, -20, 500, "")]
    [InlineData(0, 100, 0, 200, "")]
    public void An_edge_crosses_the_border_whatever_its_slope(float x1, float y1, float x2, float y2, string expected)
    {
        var points = new List<Vector3>();
        // The helper adds its crossings to the list it is given. From (-100, 0) to (1180, 1280)
        // the slope is 1, so the edge meets x = 0 at y = 100 and x = 1080 at y = 1180. An edge
        // wholly outside, or one running along the border, adds nothing.
        TransformUtility.GetInterceptionPoint(new(x1, y1, 1), new(x2, y2, 1), points);
        Assert.Equal(expected, string.Join(", ", points.Select(point => $"{MathF.Round(point.X)} {MathF.Round(point.Y)}")));
        Assert.All(points, point => Assert.Equal(0, point.Z));
    }

    [Fact]
    public void A_frustum_checked_screen_rectangle_leaves_out_the_boxes_out_of_view()
    {
        using var app = HeadlessApp.Empty();
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        Bounds ahead = new(new Vector3(0, 0, 10), Vector3.One), right = new(new Vector3(2, 0, 10), Vector3.One), behind = new(new Vector3(0, 0, -10), Vector3.One);

        var alone = TransformUtility.BoundsToScreenRect(camera, [ahead], isInFrustumCheck: true);
        Assert.Equal(alone, TransformUtility.BoundsToScreenRect(camera, [ahead, behind], isInFrustumCheck: true));
        // A box two units to the right widens the rectangle, which shows that the equality above
        // comes from leaving out the box behind and not from reading the first box alone.
        Assert.True(TransformUtility.BoundsToScreenRect(camera, [ahead, right], isInFrustumCheck: true).XMax > alone.XMax);
        Assert.Equal(default, TransformUtility.BoundsToScreenRect(camera, [behind], isInFrustumCheck: true));
    }

    [Fact]
    public void Scattered_points_keep_their_distance_and_fill_the_region()
    {
        // The seed fixes the random sequence, so the count and the distances are the same on each
        // run.
        Rng.Seed(1);
        var points = MathUtility.GetPointsInRegion(1f, new Vector2(10, 6));
        Assert.InRange(points.Count, 25, 80);
        // Each point finds itself at distance 0, so a single match means no other point is nearer
        // than 0.999. The bound sits just under the radius of 1 to allow for rounding.
        Assert.All(points, point => Assert.Single(points, other => Vector2.Distance(point, other) < 0.999f));
    }

    [Theory]
    [InlineData(0, 0, 10, 0, false)]
    [InlineData(50, 0, 10, 486, true)]
    [InlineData(50, 0, -10, 486, true)]
    public void An_indicator_stays_on_the_side_of_its_target(float x, float y, float z, float canvasX, bool isOut)
    {
        using var app = HeadlessApp.Empty();
        var (camera, location) = (new SceneObject().AddComponent<Camera>(), Vector3.Zero);
        // A target outside the view is held at 0.9 of the half width: 0.9 × 540 = 486. Both rows
        // with x = 50 expect +486, because a target behind the camera must not be mirrored to the
        // left.
        MathUtility.CalculateOutOfScreenPosition(new(x, y, z), camera, Canvas.Create("Canvas"), ref location, 0.9f, out var outOfScreen);
        Assert.Equal((canvasX, isOut), (MathF.Round(location.X), outOfScreen));
    }
}
