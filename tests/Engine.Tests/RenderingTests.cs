/*
 * Checks the path from scene to picture: WorldDrawList collects what the camera sees as ordered
 * items, DamageTracker compares them with its previous update and names the screen areas to draw
 * again, and SettledItems follows which items have rested long enough to be kept in a picture.
 * Frame runs the first two in that order, and tests of settling call Update straight after it,
 * since it reads both results. Other tests check the camera, mesh building and rectangle
 * arithmetic alone. The camera stands at z = -20, so a smaller z is nearer to it.
 */
namespace Huegate.Engine.Tests;

public sealed class RenderingTests : IDisposable
{
    /// <summary>
    /// Shared by every quad that names no material, so that giving one a new Material counts as a
    /// change even with the same shader.
    /// </summary>
    private static readonly Material s_material = new(new Shader("plain"));

    private readonly HeadlessApp _app = HeadlessApp.Empty();
    private readonly WorldDrawList _list = new();
    private readonly DamageTracker _damage = new();
    private readonly Camera _camera = new SceneObject().AddComponent<Camera>();

    public RenderingTests() => _camera.Transform.Position = new Vector3(0, 0, -20);

    public void Dispose() => _app.Dispose();

    [Fact]
    public void A_ray_through_a_points_place_on_the_screen_meets_the_point()
    {
        _camera.Transform.EulerAngles = new Vector3(-15, 0, 0);
        var point = new Vector3(3, 8, 0);

        var onScreen = _camera.WorldToScreenPoint(point).XY();
        var ray = _camera.ScreenPointToRay(onScreen);

        // The point lies right of and above the middle, so an axis that was flipped both ways,
        // which the round trip below would not notice, fails here.
        Assert.True(onScreen is { X: > Screen.Width / 2, Y: > Screen.Height / 2 });
        // Solves for where the ray crosses z = 0, the plane the point lies in.
        Assert.InRange(Vector3.Distance(ray.GetPoint(-ray.Origin.Z / ray.Direction.Z), point), 0, 0.001f);
    }

    [Fact]
    public void A_concave_face_is_covered_exactly_once_and_faces_the_viewer()
    {
        var letterU = Contour.Polygon(
            [new(0, 0), new(6, 0), new(6, 4), new(4, 4), new(4, 2), new(2, 2), new(2, 4), new(0, 4)], 0.5f, 0);

        var mesh = new MeshBuilder().Fill(letterU, 0).Build();

        // The cross product keeps its sign, so a triangle wound the other way gives a negative
        // area and is caught below.
        var areas = mesh.Indices.Select(index => mesh.Vertices[index].Position).Chunk(3)
            .Select(corners => Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]).Z / 2).ToList();
        Assert.All(areas, area => Assert.True(area > 0));
        // The U is 6 by 4 less a notch of 2 by 2, which is 20. Rounding an outer corner by 0.5
        // takes away 0.25 * (1 - pi / 4), about 0.054, and there are six of them, leaving about
        // 19.68. The two inner corners are expected to stay sharp. With all areas positive, an
        // overlap would raise the sum.
        Assert.Equal(20 - 6 * 0.25 * (1 - Math.PI / 4), areas.Sum(), 0.02);
    }

    [Theory]
    [InlineData("nothing", false, false)]
    [InlineData("move", true, true)]
    [InlineData("hide", true, false)]
    [InlineData("own property", true, false)]
    [InlineData("material", true, false)]
    public void Only_what_changed_is_drawn_again(string change, bool atOldPlace, bool atNewPlace)
    {
        var (from, to, bystander) = (new Vector3(-4, 0, 0), new Vector3(4, 0, 0), new Vector3(0, 8, 0));
        var renderer = Quad(from);
        Quad(bystander);
        Frame();
        // In the first frame everything is new. Seeing the bystander damaged here shows that its
        // later absence is a real result and not a point off the screen.
        Assert.True(IsDamaged(bystander));

        if (change == "move") renderer.Transform.Position = to;
        if (change == "hide") renderer.SceneObject.SetActive(false);
        if (change == "own property") renderer.Properties.SetFloat(Shader.PropertyId("_Glow"), 1);
        // The shader is the same, so only the change of material object can be noticed.
        if (change == "material") renderer.Material = new Material(s_material.Shader);
        Frame();

        Assert.Equal((atOldPlace, atNewPlace, false), (IsDamaged(from), IsDamaged(to), IsDamaged(bystander)));
    }

    /// <summary>Only pixels that no opaque item covers can change when what lies behind them all changes.</summary>
    [Theory]
    [InlineData("backdrop fades", true, true)]
    [InlineData("backdrop fades, kept together", false, false)]
    [InlineData("shadow in front fades", true, false)]
    [InlineData("backdrop fades as a block moves behind it", true, false)]
    public void A_see_through_change_behind_every_opaque_item_is_kept_apart(string change, bool separates, bool isApart)
    {
        var damage = new DamageTracker { SeparatesBehind = separates };
        var seeThrough = new Material(new Shader("glow", IsTransparent: true));
        // At z = 30 the faded quad lies behind the block at 0, and at -1 it lies in front of it.
        var faded = Quad(new Vector3(0, 0, change.StartsWith("shadow", StringComparison.Ordinal) ? -1 : 30), seeThrough);
        var block = Quad(new Vector3(6, 0, 0));
        Frame(damage);

        faded.Properties.SetFloat(Shader.PropertyId("_Alpha"), 0.5f);
        // At z = 40 the block is behind the backdrop, which then no longer lies behind every
        // opaque item, so its change belongs with the ordinary areas.
        if (change.EndsWith("behind it", StringComparison.Ordinal)) block.Transform.Position = new Vector3(6, 0, 40);
        Frame(damage);

        var at = _camera.WorldToScreenPoint(faded.Transform.Position).XY();
        // The change must be in exactly one of the two lists: in both it would be drawn twice, in
        // neither it would be lost.
        Assert.Equal(
            (isApart, !isApart),
            (damage.BehindAreas.Exists(area => area.Contains(at)), damage.Areas.Exists(area => area.Contains(at))));
    }

    [Fact]
    public void A_text_that_changes_in_place_is_drawn_again()
    {
        var text = new SceneObject().AddComponent<WorldText>(counter => counter.Text = "60");
        Frame();
        // Setting an equal string must cause no damage, while the same two digits swapped must,
        // even though the number of letters stays the same.
        text.Text = "60";
        Frame();
        Assert.Empty(_damage.Areas);

        text.Text = "06";
        Frame();
        Assert.True(IsDamaged(Vector3.Zero));
    }

    [Fact]
    public void Debris_scattered_in_two_far_corners_is_drawn_again_in_each_corner_alone()
    {
        // Two clears' debris, one piece of each in turn, as a draw list mixes them.
        var pieces = Enumerable.Range(0, 16)
            .Select(i => new Rect(new Vector2(i % 2 == 0 ? 10 : 900, 10) + new Vector2(i / 2 * 12, i / 2 % 3 * 30), new Vector2(5, 5)))
            .ToList();
        var areas = new List<Rect>();

        foreach (var piece in pieces) areas.AddDamage(piece);

        // A union equal to the area itself means that the piece lies wholly inside it.
        Assert.All(pieces, piece => Assert.Contains(areas, area => area.Union(piece) == area));
        Assert.All(areas, area => Assert.True(area.Width < 200, $"{area} spans both corners"));
    }

    /// <summary>
    /// The limit is inclusive: Crowd - 1 pieces keep their mesh and Crowd pieces lose it.
    /// </summary>
    [Theory]
    [InlineData(20, false)]
    [InlineData(WorldDrawList.Crowd - 1, false)]
    [InlineData(WorldDrawList.Crowd, true)]
    [InlineData(170, true)]
    public void A_crowd_of_pieces_of_one_mesh_is_drawn_plainer_and_fewer_pieces_of_another_as_they_are(int pieces, bool isCrowd)
    {
        // The plainer mesh keeps only the first triangle. Each call makes a mesh of its own, so
        // shard and chip are counted apart although they look alike.
        Mesh Debris() => new(Mesh.Quad.Vertices, Mesh.Quad.Indices) { Plainer = new(Mesh.Quad.Vertices, Mesh.Quad.Indices[..3]) };
        var (shard, chip) = (Debris(), Debris());
        for (var i = 0; i < pieces; i++) Quad(new Vector3(i % 8, i / 8, 0)).Mesh = shard;
        for (var i = 0; i < 5; i++) Quad(new Vector3(-4, i, 0)).Mesh = chip;
        Quad(new Vector3(-6, 0, 0));
        Frame();

        // Pieces are counted for each mesh and not in all: the five chips stay as they are beside
        // 170 shards. However plain the mesh, no piece may go missing.
        Assert.Equal(
            new Dictionary<Mesh, int> { [isCrowd ? shard.Plainer! : shard] = pieces, [chip] = 5, [Mesh.Quad] = 1 },
            _list.Items.CountBy(item => item.Mesh).ToDictionary());
    }

    [Fact]
    public void An_item_settles_a_second_after_it_last_changed_however_the_world_around_it_changes_meanwhile()
    {
        var settled = new SettledItems();
        var still = Quad(new Vector3(-4, 0, 0));
        var moved = Quad(new Vector3(4, 0, 0));
        var joined = new List<(int Frame, float X)>();
        for (var frame = 0; frame < 100; frame++)
        {
            // Most frames give the same list as the last; these do not.
            if (frame is 30 or 31) moved.Transform.Position += Vector3.UnitY;
            Frame();
            settled.Update(_list.Items, _damage);
            // Joined holds indices into this frame's items, which may mean other items after the
            // next Collect, so they are turned into x positions at once.
            joined.AddRange(settled.Joined.Select(i => (frame, _list.Items[i].Placement.Translation.X)));
        }

        // The still quad last changed when it appeared in frame 0 and joins in frame 60. The other
        // last moved in frame 31 and joins in frame 91. Neither wait is restarted by what the
        // other does.
        Assert.Equal([(60, -4f), (91, 4f)], joined);

        moved.Transform.Position += Vector3.UnitY;
        Frame();
        settled.Update(_list.Items, _damage);
        var stillAt = _list.Items.FindIndex(item => item.Placement.Translation.X < 0);
        Assert.Equal((true, 0), (settled.IsKept[stillAt], settled.Joined.Count));
        // The quad has gone up by 1 three times, so (4, 2) is where it stood while it was kept.
        // The picture still shows it there, which makes that spot stale, while the place of the
        // still quad remains usable.
        var left = _camera.WorldToScreenPoint(new Vector3(4, 2, 0)).XY();
        Assert.Contains(settled.Stale, area => area.Contains(left));
        Assert.False(settled.IsFresh(new Rect(left, Vector2.One)));
        Assert.True(settled.IsFresh(new Rect(_camera.WorldToScreenPoint(still.Transform.Position).XY(), Vector2.One)));
    }

    [Theory]
    [InlineData("moved", SettledItems.SettlingInDamageUpdates)]
    [InlineData("lit", SettledItems.SettlingUpdates)]
    public void An_item_at_rest_where_another_goes_on_moving_settles_sooner_unless_it_only_changed_its_look(string change, int settling)
    {
        // One update after the undisturbed quad joins, so the item is already kept when it is
        // changed and has to settle anew.
        const int Changed = SettledItems.SettlingUpdates + 1;
        var settled = new SettledItems();
        var item = Quad(new Vector3(0, 0, 0));
        // Half a unit aside and one unit further back, it overlaps the item on screen, so its
        // movement damages the item's place as well.
        var moving = Quad(new Vector3(0.5f, 0, 1));
        Quad(new Vector3(8, 0, 0));
        var far = Quad(new Vector3(-8, 0, 0));
        var joined = new List<(int Frame, float X)>();
        for (var frame = 0; frame <= Changed + SettledItems.SettlingUpdates; frame++)
        {
            if (frame == Changed && change == "moved") item.Transform.Position += new Vector3(0, 0.5f, 0);
            if (frame == Changed && change == "lit") item.Properties.SetVector(Shader.PropertyId("_Glow"), Vector4.UnitX);
            // A while with nothing moving beside it, only far away, which leaves an item kept as it was.
            if (frame is < 30 or >= Changed) moving.Transform.Position += new Vector3(0, 0.01f, 0);
            if (frame >= 30) far.Transform.Position += new Vector3(0, 0.01f, 0);
            Frame();
            settled.Update(_list.Items, _damage);
            joined.AddRange(settled.Joined.Select(i => (frame, _list.Items[i].Placement.Translation.X)));
        }

        // The item first settles early because its neighbour moves, and the quad at 8 takes the
        // full wait. After frame Changed the moved item again needs only the short wait, the lit
        // one the full wait. The two that keep moving never join, and the loop runs just long
        // enough for the slowest case.
        Assert.Equal(
            [(SettledItems.SettlingInDamageUpdates, 0f), (SettledItems.SettlingUpdates, 8f), (Changed + settling, 0f)], joined);
    }

    /// <summary>Frames at rest keep the last order; each of these changes must still give a sorted list.</summary>
    [Fact]
    public void The_draw_list_stays_in_drawing_order_as_items_pass_one_another_and_come_and_go()
    {
        var seeThrough = new Material(new Shader("glow", IsTransparent: true));
        var (a, b, c) = (Quad(new Vector3(-4, 0, 1)), Quad(new Vector3(0, 0, 2)), Quad(new Vector3(4, 0, 3)));
        var (glassNear, glassFar) = (Quad(new Vector3(0, 4, 1), seeThrough), Quad(new Vector3(0, 6, 5), seeThrough));
        // Opaque quads are recognised by x and glasses by y, so the steps below may change only
        // the depth, the sorting order or whether an item is active.
        var names = new Dictionary<float, string> { [-4] = "a", [0] = "b", [4] = "c" };
        // Steps add up, each starting from where the last one ended. Opaque items come first, from
        // near to far, and see-through ones after them, from far to near. A lower sorting order
        // goes earlier whatever the depth: with 1 and -1, the glass at z = 5 comes before the one
        // at z = 6.
        var steps = new (string Change, Action Make, string Order)[]
        {
            ("first frame", () => { }, "a b c glassFar glassNear"),
            ("nothing", () => { }, "a b c glassFar glassNear"),
            ("a goes behind c", () => a.Transform.Position = new Vector3(-4, 0, 4), "b c a glassFar glassNear"),
            ("still again", () => { }, "b c a glassFar glassNear"),
            ("the glasses pass", () => glassNear.Transform.Position = new Vector3(0, 4, 6), "b c a glassNear glassFar"),
            ("a sorting order puts one last", () => glassNear.SortingOrder = -1, "b c a glassNear glassFar"),
            ("and the other first", () => (glassNear.SortingOrder, glassFar.SortingOrder) = (1, -1), "b c a glassFar glassNear"),
            ("b goes and c takes its depth", () =>
            {
                b.SceneObject.SetActive(false);
                c.Transform.Position = new Vector3(4, 0, 0.5f);
            }, "c a glassFar glassNear"),
            ("b comes back nearest", () =>
            {
                b.Transform.Position = new Vector3(0, 0, 0);
                b.SceneObject.SetActive(true);
            }, "b c a glassFar glassNear"),
        };

        foreach (var (change, make, order) in steps)
        {
            make();
            Frame();
            var seen = _list.Items.Select(item => item.Material == seeThrough
                ? item.Placement.Translation.Y == 4 ? "glassNear" : "glassFar"
                : names[item.Placement.Translation.X]);
            // The message names the step, since one loop runs them all.
            Assert.True(string.Join(" ", seen) == order, $"{change}: {string.Join(" ", seen)}, not {order}.");
        }
    }

    [Theory]
    [InlineData("lit", true)]
    [InlineData("lit, then moved away", false)]
    [InlineData("lit, then given another material", false)]
    [InlineData("lit, then cut", false)]
    [InlineData("cut", false)]
    public void An_item_that_changes_its_look_in_place_leaves_the_picture_beneath_it_usable_until_it_moves(string change, bool isFresh)
    {
        var settled = new SettledItems();
        var (lit, glow) = (Quad(new Vector3(-4, 0, 0)), Shader.PropertyId("_Glow"));
        var still = Quad(new Vector3(4, 0, 0));
        // Worked out before anything moves, so it goes on meaning the place where the lit quad was
        // kept.
        var place = new Rect(_camera.WorldToScreenPoint(lit.Transform.Position).XY(), Vector2.One);
        void Update()
        {
            Frame();
            settled.Update(_list.Items, _damage);
        }

        // The last turn of this loop is the one in which both quads join, so both are kept before
        // the change.
        for (var frame = 0; frame <= SettledItems.SettlingUpdates; frame++) Update();
        // Glow alters only the look and leaves the kept picture usable. The clip plane alters
        // which part is shown, so it counts like a move and spoils the picture at once.
        lit.Properties.SetVector(change == "cut" ? Shader.ClipPlane : glow, Vector4.UnitX);
        Update();
        if (change == "lit, then moved away") lit.Transform.Position += new Vector3(0, 6, 0);
        if (change == "lit, then given another material") lit.Material = new Material(s_material.Shader);
        if (change == "lit, then cut") lit.Properties.SetVector(Shader.ClipPlane, Vector4.UnitX);
        Update();

        var stillAt = _list.Items.FindIndex(item => item.Placement.Translation == still.Transform.Position);
        // There are just two items, so the lit one is at whichever index the still one is not. It
        // is no longer kept in any of the cases.
        Assert.Equal((false, true), (settled.IsKept[stillAt == 0 ? 1 : 0], settled.IsKept[stillAt]));
        Assert.Equal(isFresh, settled.IsFresh(place));
        // What the picture still holds of the old look is drawn again when there is time, and then no longer covered.
        Assert.Equal(isFresh, settled.TakeCovered(out var covered) && covered.Contains(place.Min));
        // Taking the covered areas empties them, so a second call finds nothing.
        Assert.False(settled.TakeCovered(out _));
    }

    [Theory]
    [InlineData(0, 0, 10, 10, 3, 3, 4, 4)] // in the middle: four parts around it
    [InlineData(0, 0, 10, 10, -2, 4, 5, 2)] // across the left edge
    [InlineData(0, 0, 10, 10, -1, -1, 12, 12)] // over all of it
    [InlineData(0, 0, 10, 10, 10, 0, 3, 3)] // beside it, touching
    [InlineData(2, 1, 6, 8, 0, 3, 20, 2)] // a band right across it
    public void A_hole_left_out_of_the_areas_leaves_every_other_pixel_in_one_area_alone(
        int x, int y, int width, int height, int holeX, int holeY, int holeWidth, int holeHeight)
    {
        var (area, hole, far) = (new Rect(x, y, width, height), new Rect(holeX, holeY, holeWidth, holeHeight), new Rect(40, 40, 5, 5));
        List<Rect> areas = [area, far];

        areas.LeaveOut(hole);

        // Tries every pixel centre around all the rectangles. Centres lie at halves and edges at
        // whole numbers, so none falls on an edge. In the first case 100 - 16 = 84 centres of the
        // area and all 25 of the far one must be in exactly one part; a count of 2 would mean that
        // parts overlap.
        for (var px = -3; px < 50; px++)
        {
            for (var py = -3; py < 50; py++)
            {
                var centre = new Vector2(px + 0.5f, py + 0.5f);
                var expected = (area.Contains(centre) && !hole.Contains(centre)) || far.Contains(centre) ? 1 : 0;
                Assert.True(expected == areas.Count(part => part.Contains(centre)), $"pixel {px}, {py}");
            }
        }
    }

    /// <summary>What changed round a still part of an area leaves it out; a change across it leaves the larger side.</summary>
    [Theory]
    [InlineData("a ring of walls", 10, 10, 90, 90)]
    [InlineData("a corner and a far wall", 20, 0, 80, 100)]
    [InlineData("a band across the middle", 0, 0, 100, 45)]
    [InlineData("all of it", 0, 0, 0, 0)]
    public void The_still_part_of_an_area_is_what_none_of_its_changes_reaches(string changes, float left, float bottom, float right, float top)
    {
        // The ring leaves 80 by 80 in the middle. The band leaves two strips 45 high, and the
        // lower one is expected. The corner and the wall leave the full height between x = 20 and
        // 80, although 80 by 80 above the corner is untouched too, so callers get a still part and
        // not necessarily the largest.
        List<Rect> changed = changes switch
        {
            "a ring of walls" => [new(0, 0, 100, 10), new(0, 90, 100, 10), new(0, 0, 10, 100), new(90, 0, 10, 100)],
            "a corner and a far wall" => [new(0, 0, 20, 20), new(80, 0, 20, 100)],
            "a band across the middle" => [new(0, 45, 100, 10)],
            _ => [new(0, 0, 100, 100), new(30, 30, 5, 5)],
        };
        var still = DamageAreas.StillWithin(new Rect(0, 0, 100, 100), changed);

        Assert.Equal(Rect.FromMinMax(new Vector2(left, bottom), new Vector2(right, top)).Size, still.Size);
        // An empty result has no meaningful place, so only its size is compared.
        if (still.Width > 0) Assert.Equal(new Vector2(left, bottom), still.Min);
        // Here the still part shares edges with the changes around it, so touching must not count
        // as overlapping.
        Assert.DoesNotContain(changed, change => change.Overlaps(still));
    }

    /// <summary>
    /// Mesh, material and position are set in the callback given to AddComponent, so a quad is
    /// complete before the first Frame collects it.
    /// </summary>
    private static MeshRenderer Quad(Vector3 position, Material? material = null) => new SceneObject().AddComponent<MeshRenderer>(
        renderer => (renderer.Mesh, renderer.Material, renderer.Transform.Position) = (Mesh.Quad, material ?? s_material, position));

    /// <summary>
    /// Collect must come first, since the tracker compares the fresh items with those of its own
    /// last update. A tracker passed in takes the place of _damage, which then sees nothing of that
    /// frame.
    /// </summary>
    private void Frame(DamageTracker? damage = null)
    {
        _list.Collect(_camera);
        (damage ?? _damage).Update(_list.Items, _camera.ViewProjection, Screen.Size);
    }

    /// <summary>
    /// Looks only at _damage and at the centre of the item, so a test with its own tracker must
    /// search that tracker's areas itself.
    /// </summary>
    private bool IsDamaged(Vector3 point) => _damage.Areas.Exists(area => area.Contains(_camera.WorldToScreenPoint(point).XY()));
}
