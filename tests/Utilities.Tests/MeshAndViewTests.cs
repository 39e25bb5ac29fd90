/*
 * Checks mesh combining, the camera's visibility test for boxes, and the text of the memory
 * report. The first two build small scenes in an empty app with sizes that can be worked out by
 * hand; the report is read straight from the running process.
 */
namespace Kestil.Tests;

public sealed class MeshAndViewTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Combined_meshes_keep_their_places_and_their_sources_go(bool destroy)
    {
        using var app = HeadlessApp.Empty();
        var parts = new[] { new Vector3(-3, 0, 0), new Vector3(2, 1, 0) }.Select(position =>
        {
            var part = new SceneObject("Part").AddComponent<MeshRenderer>(renderer => renderer.Mesh = Mesh.Quad).Transform;
            (part.Position, part.LocalScale) = (position, new Vector3(2));
            // The ToList after this lambda matters: Select is lazy, and walking it again would
            // create a second set of parts.
            return part;
        }).ToList();

        SceneObject? combined = null;
        WyxUtil.CombineMeshes(parts, new Material(new Shader("Lit")), ref combined, destroy);
        // Lets a frame pass so that sources marked for destruction are gone before they are
        // checked.
        app.Step();

        var mesh = combined!.RequireComponent<MeshRenderer>().Mesh!;
        // A quad scaled by 2 reaches 1 to either side, so the parts span x from -4 to -2 and from
        // 1 to 3, and y from -1 to 1 and from 0 to 2. Two quads give 2 x 4 vertices and 2 x 6
        // indices.
        Assert.Equal((new Vector3(-4, -1, 0), new Vector3(3, 2, 0)), (mesh.Bounds.Min, mesh.Bounds.Max));
        Assert.Equal((8, 12), (mesh.Vertices.Length, mesh.Indices.Length));
        Assert.All(parts, part => Assert.False(destroy ? part.SceneObject.IsAlive() : part.SceneObject.ActiveSelf));
    }

    // The camera stands at the origin and looks along +z.
    [Theory]
    [InlineData(0, 0, 10, true)]
    [InlineData(0, 0, -10, false)]
    [InlineData(60, 0, 10, false)]
    [InlineData(2, 0, 10, true)]
    [InlineData(4.5f, 0, 10, false)]
    [InlineData(0, 0, 5000, false)]
    public void The_view_sees_a_box_only_inside_its_six_planes(float x, float y, float z, bool isSeen)
    {
        using var app = HeadlessApp.Empty();
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        // The box reaches 0.5 from its centre, so at x = 4.5 its nearest side is at 4, still
        // outside the view at that depth.
        var box = new Bounds(new Vector3(x, y, z), Vector3.One);
        Assert.Equal(isSeen, camera.Sees(box));
    }

    [Fact]
    public void The_memory_report_has_its_five_figures_from_the_runtime()
    {
        var lines = WyxUtil.LogMemoryUsages(printLog: false).Split('\n');
        // The report opens with a line break, hence an empty first entry and six lines for five
        // figures.
        Assert.Equal("", lines[0]);
        Assert.Equal(6, lines.Length);
        Assert.All(lines[1..], line => Assert.Matches(@"^( - )?[A-Za-z ]+ \[\w+\]: \d+mb$", line));
        Assert.True(int.Parse(lines[1].Split(": ")[1].TrimEnd('m', 'b')) > 0);
    }
}
