/*
 * Checks the life of scene objects: the order of their hooks, destruction, reloads, copies, and
 * placement under a parent. The hook tests put a Probe on an object through Probed. Each hook of a
 * Probe appends its name to the shared s_calls, and Calls joins the entries so that one string
 * states the whole order. Those tests step a headless app by hand, since starts, updates and
 * destruction happen within a frame.
 */
namespace Huegate.Engine.Tests;

public sealed class SceneTests
{
    private static readonly List<string> s_calls = [];

    /// <summary>
    /// xUnit makes a new instance for each test, so this empties the static list before every one
    /// of them.
    /// </summary>
    public SceneTests() => s_calls.Clear();

    [Fact]
    public void A_scene_is_whole_before_any_hook_and_changed_fires_between_enable_and_start()
    {
        var definition = new AppDefinition("Test", "test", "1") { Scenes = [new("Main", () => [Probed("a"), Probed("b")])] };
        // The listener goes in before the load, because the first scene is already in place when
        // the constructor returns.
        using var app = new HeadlessApp(definition, new() { BeforeLoad = () => Scene.Changed += () => s_calls.Add("changed") });
        app.Step();
        Assert.Equal("a create, a enable, b create, b enable, changed, a start, b start, a update, b update", Calls());
    }

    [Fact]
    public void An_inactive_object_gets_its_hooks_at_first_activation_and_starts_once()
    {
        using var app = HeadlessApp.Empty();
        var probed = SceneObject.Build(() => Probed("a", active: false));
        app.Step();
        Assert.Empty(s_calls);

        // The second round adds only enable, update and disable: create and start come once in an
        // object's life.
        for (var i = 0; i < 2; i++)
        {
            probed.SetActive(true);
            app.Step();
            probed.SetActive(false);
        }

        Assert.Equal("a create, a enable, a start, a update, a disable, a enable, a update, a disable", Calls());
    }

    [Fact]
    public void Destroy_waits_for_the_end_of_the_frame_and_takes_the_branch_and_its_tokens()
    {
        using var app = HeadlessApp.Empty();
        var child = Probed("child");
        var parent = new SceneObject().WithChildren(child);
        // Taken while the child lives, to show that destroying its parent cancels it.
        var token = child.RequireComponent<Probe>().DestroyToken;

        parent.Destroy();
        Assert.True(child.IsAlive());
        app.Step();

        Assert.False(child.IsAlive());
        Assert.True(token.IsCancellationRequested);
        // Calls on a destroyed object must do nothing: the list still has to end with the destroy
        // of the frame before.
        child.SetActive(true);
        child.Destroy();
        app.Step();
        Assert.EndsWith("child update, child disable, child destroy", Calls());
        Assert.Empty(Scene.Roots);
    }

    [Fact]
    public void Young_objects_are_those_made_since_the_count_began_and_not_destroyed_branches_and_all()
    {
        using var app = HeadlessApp.Empty();
        var old = new SceneObject("old").WithChildren(new SceneObject("old child"));
        Scene.CountYoungFromNow();
        var window = new SceneObject("window").WithChildren(new SceneObject("title"), new SceneObject("button"));
        Assert.Equal(3, Scene.YoungObjects);

        // The old branch was made before the count began, so only the title leaves it: 3 - 1 = 2.
        old.Destroy();
        window.Transform.Children[0].SceneObject.Destroy();
        app.Step();
        Assert.Equal(2, Scene.YoungObjects);

        window.Destroy();
        app.Step();
        Assert.Equal(0, Scene.YoungObjects);
    }

    [Fact]
    public void Only_kept_roots_survive_a_reload()
    {
        using var app = new HeadlessApp(new AppDefinition("Test", "test", "1") { Scenes = [new("Main", () => [new("root")])] });
        var (kept, lost) = (new SceneObject(), Scene.Roots[0]);
        kept.KeepAcrossScenes();
        // The load acts at once, without a step. The two roots afterwards are the kept one and a
        // new one built by the scene's factory.
        Scene.Load("Main");
        Assert.Equal((true, false, 2), (kept.IsAlive(), lost.IsAlive(), Scene.Roots.Count));
    }

    [Fact]
    public void A_copy_points_at_its_own_children_and_keeps_only_authored_listeners()
    {
        using var app = HeadlessApp.Empty();
        var outsider = new SceneObject().Transform;
        var original = SceneObject.Build(() =>
        {
            var row = new SceneObject("row").AddComponent<Row>();
            var child = new SceneObject("child").Transform;
            (row.Parts, row.Amounts) = ([child, outsider], [1, 2]);
            // Added while building, so the copy gets it too, and there it acts on the copy's own
            // Row: 1 + 10 = 11 in the copy, while the original keeps 1.
            row.Clicked.AddListener(() => row.Amounts[0] += 10);
            return row.SceneObject.WithChildren(child);
        }).RequireComponent<Row>();
        // Added after building, so the copy must not have it; if it ran, a -1 would show in one of
        // the arrays.
        original.Clicked.AddListener(() => original.Amounts[1] = -1);

        var copy = original.Instantiate();
        copy.Clicked.Invoke();

        Assert.Equal("row(Clone)", copy.Name);
        // A reference into the copied branch moves to the copied child, and one to an object
        // outside it stays as it was.
        Assert.Equal([copy.Transform.GetChild(0), outsider], copy.Parts);
        Assert.Equal([11, 2], copy.Amounts);
        Assert.Equal([1, 2], original.Amounts);
    }

    [Fact]
    public void Reparenting_keeps_world_placement_and_survives_scale_zero()
    {
        using var app = HeadlessApp.Empty();
        var (parent, child) = (new SceneObject().Transform, new SceneObject().Transform);
        (parent.Position, parent.LocalScale, parent.EulerAngles) = (new(4, 0, 0), new(2), new(0, 0, 90));
        // The child is (0, 2, 0) away from the parent. Undoing the turn of 90 gives (2, 0, 0), and
        // halving for the scale of 2 gives (1, 0, 0). Likewise its own scale becomes 1 / 2 and its
        // angle 0 - 90, read as 270.
        child.Position = new Vector3(4, 2, 0);

        child.SetParent(parent);
        Assert.Equal(0, Vector3.Distance(Vector3.UnitX, child.LocalPosition), 4);
        Assert.Equal((new Vector3(0.5f), 270f), (child.LocalScale, child.LocalEulerAngles.Z));

        // Under a scale of zero no local scale can be worked out by division, yet 0.5 must outlast
        // both moves and the position must stay finite.
        parent.LocalScale = Vector3.Zero;
        child.SetParent(null);
        child.SetParent(parent);
        Assert.Equal(new Vector3(0.5f), child.LocalScale);
        Assert.True(float.IsFinite(child.Position.X));
    }

    [Fact]
    public void Angles_turn_about_z_then_x_then_y_exactly_as_the_runtime_turns_them()
    {
        // Exactly: a picture drawn turned must not move by a pixel. One angle in a few hundred came out a bit apart
        // when the sines were worked out one at a time.
        var angles = Enumerable.Range(0, 2000)
            .Select(i => new Vector3(i * 7.31f % 720, i * 13.7f % 720, i * 3.17f % 720) - new Vector3(360))
            .Append(new Vector3(0, 0, 90));
        // Compared with !=, without a tolerance, over angles from -360 up to 360 whose three axes
        // advance at different rates.
        var apart = angles.Where(angle =>
        {
            var radians = angle * Maths.DegreesToRadians;
            return Quaternion.CreateFromYawPitchRoll(radians.Y, radians.X, radians.Z) != Rotations.Euler(angle);
        });

        Assert.Empty(apart);
        Assert.Equal(0, Vector3.Distance(Vector3.UnitY, Rotations.Euler(0, 0, 90).Rotate(Vector3.UnitX)), 5);
    }

    private static string Calls() => string.Join(", ", s_calls);

    private static SceneObject Probed(string name, bool active = true)
    {
        var probed = new SceneObject(name);
        // Set before the probe is added, so that an inactive object runs none of the probe's hooks
        // on being built.
        probed.SetActive(active);
        return probed.With<Probe>();
    }

    private sealed class Row : Component
    {
        public List<Transform> Parts { get; set; } = [];
        public int[] Amounts { get; set; } = [];
        public Signal Clicked { get; } = new();
    }

    private sealed class Probe : Component
    {
        protected override void OnCreate() => s_calls.Add($"{Name} create");

        protected override void OnEnable() => s_calls.Add($"{Name} enable");

        protected override void OnStart() => s_calls.Add($"{Name} start");

        protected override void OnUpdate() => s_calls.Add($"{Name} update");

        protected override void OnDisable() => s_calls.Add($"{Name} disable");

        protected override void OnDestroy() => s_calls.Add($"{Name} destroy");
    }
}
