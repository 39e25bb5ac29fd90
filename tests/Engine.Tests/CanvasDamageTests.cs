/*
 * Checks which parts of the screen CanvasDamage asks to have drawn again from one frame to the
 * next. A test lays out squares, calls Frame to set the state to compare with, changes one thing
 * and calls Frame again; Frame builds the shared draw list, passes it to the shared CanvasDamage
 * and collects the damaged areas in pixels. IsDamaged then asks whether the centre of a known
 * place lies in one of them. Other tests read the unchanged lead, the damage within a fading
 * layer, and whether a quad still looks the same where others lie over it.
 */
namespace Huegate.Engine.Tests;

public sealed class CanvasDamageTests : IDisposable
{
    private const float PixelsPerUnit = 0.5f;
    /// <summary>
    /// Places are in units from the middle of the screen. They lie far enough apart that squares of
    /// 100 units on them do not touch, so damage at one place says nothing about another. The
    /// bystander is the place that a test expects to be left alone.
    /// </summary>
    private static readonly Vector2 s_from = new(-300, 0);
    private static readonly Vector2 s_to = new(300, 0);
    private static readonly Vector2 s_bystander = new(0, 600);

    private readonly HeadlessApp _app = HeadlessApp.Empty();
    private readonly Canvas _canvas = Canvas.Create("Canvas");
    private readonly CanvasDrawList _list = new();
    private readonly CanvasDamage _damage = new();
    private readonly List<Rect> _areas = [];

    public void Dispose() => _app.Dispose();

    /// <summary>
    /// Without an earlier frame, or with one of another size, there is nothing to compare with, so
    /// a single area covers everything. The second frame doubles the pixels from half a pixel per
    /// unit to one.
    /// </summary>
    [Fact]
    public void The_first_frame_and_a_new_size_are_drawn_whole()
    {
        Square(s_from, Color.White);
        Frame();
        Assert.Equal(new Rect(Vector2.Zero, Screen.Size * PixelsPerUnit), Assert.Single(_areas));

        Frame(size: Screen.Size);
        Assert.Equal(new Rect(Vector2.Zero, Screen.Size), Assert.Single(_areas));
    }

    [Theory]
    [InlineData("nothing", false, false)]
    [InlineData("move", true, true)]
    [InlineData("hide", true, false)]
    [InlineData("tint", true, false)]
    [InlineData("text", true, false)]
    [InlineData("raise the one beneath", true, false)]
    [InlineData("narrow the clip", true, false)]
    public void Only_what_changed_is_drawn_again(string change, bool atOldPlace, bool atNewPlace)
    {
        // The clip starts large enough to hold both places. Narrowed to 200 units it reaches only
        // 100 to either side of the middle, so what stands at 300 to the left disappears although
        // it did not change itself.
        var clip = UiObject.Create<ClipRect>("Clip", _canvas.Transform).Rect;
        clip.Size = new Vector2(1080, 1920);
        var image = Square(s_from, Color.White, clip);
        var beneath = Square(s_from, Color.Black, clip);
        // Puts the black square under the white one in the same place. Raising it later alters the
        // order alone, which must count as a change there.
        beneath.Rect.SetAsFirstSibling();
        var label = UiObject.Create<Label>("Label", clip);
        (label.Text, label.Rect.AnchoredPosition) = ("12", s_from);
        Square(s_bystander, Color.White);
        Frame();

        if (change == "move") image.Rect.AnchoredPosition = s_to;
        if (change == "hide") image.SceneObject.SetActive(false);
        if (change == "tint") image.Color = Color.Black;
        if (change == "text") label.Text = "21";
        if (change == "raise the one beneath") beneath.Rect.SetAsLastSibling();
        if (change == "narrow the clip") clip.Size = new Vector2(200, 1920);
        Frame();

        Assert.Equal((atOldPlace, atNewPlace, false), (IsDamaged(s_from), IsDamaged(s_to), IsDamaged(s_bystander)));
    }

    /// <summary>
    /// The squares differ in nothing but their place. Matching quads by look alone could take the
    /// remaining one for the one that went and damage the wrong place.
    /// </summary>
    [Fact]
    public void Of_two_looks_alike_the_one_that_went_is_drawn_again()
    {
        Square(s_from, Color.White);
        var twin = Square(s_to, Color.White);
        Frame();

        twin.SceneObject.SetActive(false);
        Frame();

        Assert.Equal((false, true), (IsDamaged(s_from), IsDamaged(s_to)));
    }

    /// <summary>
    /// The lead counts the quads from the bottom of the order that are the same as in the frame
    /// before. Raising the second turns the order 0, 1, 2, 3 into 0, 2, 3, 1, so only the first
    /// still matches and the lead is 1. Hiding the last leaves three that match, and one added on
    /// top leaves all four.
    /// </summary>
    [Theory]
    [InlineData("nothing", 4)]
    [InlineData("tint the third", 2)]
    [InlineData("move the first", 0)]
    [InlineData("hide the last", 3)]
    [InlineData("raise the second", 1)]
    [InlineData("add one on top", 4)]
    public void The_unchanged_lead_ends_at_the_first_quad_that_changed_or_moved_in_the_order(string change, int lead)
    {
        // The first and last squares look alike in the same place, so a quad must be compared with
        // the one at its own position in the order.
        var squares = new[] { s_from, s_to, s_bystander, s_from }.Select(place => Square(place, Color.White)).ToArray();
        Frame();
        // The second frame compares the squares with themselves, which gives the full lead of 4
        // before anything is changed.
        Frame();
        Assert.Equal(4, _damage.UnchangedLead);

        if (change == "tint the third") squares[2].Color = Color.Black;
        if (change == "move the first") squares[0].Rect.AnchoredPosition = s_bystander;
        if (change == "hide the last") squares[3].SceneObject.SetActive(false);
        if (change == "raise the second") squares[1].Rect.SetAsLastSibling();
        if (change == "add one on top") Square(s_to, Color.Black);
        Frame();

        Assert.Equal(lead, _damage.UnchangedLead);
    }

    /// <summary>
    /// A square of 100 units is 50 pixels across. Turned by 45 degrees its corners reach near 70
    /// pixels apart, while a circle within it stays at 50.
    /// </summary>
    [Theory]
    [InlineData(true, 50)]
    [InlineData(false, 70)]
    public void A_turned_round_picture_is_drawn_again_only_within_its_circle(bool isRound, int pixelsAcross)
    {
        var disc = Square(s_from, Color.White);
        // Both cases draw the same circle. Only this attribute differs, so the narrower area comes
        // from what the picture declares about itself.
        var attribute = isRound ? """data-round="true" """ : "";
        disc.Sprite = Sprite.FromSvg(
            $"""<svg xmlns="http://www.w3.org/2000/svg" width="100" height="100" {attribute}><circle cx="50" cy="50" r="50"/></svg>""");
        Frame();

        disc.Transform.LocalEulerAngles = new Vector3(0, 0, 45);
        Frame();

        // Two pixels of margin on each side, as filtering may reach them.
        var area = Assert.Single(_areas);
        Assert.Equal((pixelsAcross + 4, pixelsAcross + 4), ((int)MathF.Round(area.Width), (int)MathF.Round(area.Height)));
    }

    // The picture beneath a layer changes where a quad leaves it or joins it; the layer's own where one of its quads
    // changes. Its alpha changes neither.
    [Theory]
    [InlineData("nothing", false, false, false)]
    [InlineData("begin to fade", true, true, false)]
    [InlineData("fade on", false, false, false)]
    [InlineData("move one inside", false, true, true)]
    [InlineData("end the fade", true, true, false)]
    public void A_group_fading_as_one_changes_the_picture_beneath_it_only_where_a_quad_leaves_or_joins_it(
        string change, bool isBeneathChanged, bool isLayerChangedAtOldPlace, bool isLayerChangedAtNewPlace)
    {
        // The group has a layer of its own only while its alpha is below 1. The case that begins
        // to fade therefore starts at 1, and the others start with the layer already there.
        var group = UiObject.Create<UiGroup>("Group", _canvas.Transform);
        (group.FadesAsOne, group.Alpha) = (true, change == "begin to fade" ? 1 : 0.6f);
        var inside = Square(s_from, Color.White, group.Transform);
        // The bystander goes beneath the group, since a quad drawn over it would keep the group
        // from having a layer at all.
        Square(s_bystander, Color.White).Rect.SetAsFirstSibling();
        Frame();

        if (change == "begin to fade") group.Alpha = 0.9f;
        if (change == "fade on") group.Alpha = 0.5f;
        if (change == "move one inside") inside.Rect.AnchoredPosition = s_to;
        if (change == "end the fade") group.Alpha = 1;
        Frame();

        // Must be read after the second frame, as the damage is that of the latest update. A quad
        // that moves within the layer damages both its old and its new place there, but not the
        // picture beneath.
        var layer = (IsIn(_damage.LayerDamage, s_from), IsIn(_damage.LayerDamage, s_to));
        Assert.Equal((isBeneathChanged, false), (IsDamaged(s_from) || IsDamaged(s_to), IsDamaged(s_bystander)));
        Assert.Equal((isLayerChangedAtOldPlace, isLayerChangedAtNewPlace), layer);
    }

    [Fact]
    public void A_group_fading_as_one_under_another_quad_is_drawn_as_any_other()
    {
        var group = UiObject.Create<UiGroup>("Group", _canvas.Transform);
        (group.FadesAsOne, group.Alpha) = (true, 0.5f);
        Square(s_from, Color.White, group.Transform);
        _list.Build(PixelsPerUnit);
        // The end is the batch just past the layer's last one, so 0 and 1 mean the single batch 0.
        Assert.Equal((0, 1), (_list.Layer?.FirstBatch, _list.Layer?.EndBatch));

        Square(s_to, Color.White);
        _list.Build(PixelsPerUnit);
        // With a square over it the group has no layer, and its alpha of 0.5 goes into the tint of
        // its own quad instead.
        Assert.Equal((null, 0.5f), (_list.Layer, _list.Batches[0].Tint.A));
    }

    /// <summary>
    /// Asks about the cover alone: the answer must be true if the cover and what lies over it
    /// within the given area are as before, whatever happened beneath it or elsewhere.
    /// </summary>
    [Theory]
    [InlineData("nothing", true)]
    [InlineData("turn the one beneath", true)]
    [InlineData("hide the one beneath", true)]
    [InlineData("tint the one over it", false)]
    [InlineData("hide the one over it", false)]
    [InlineData("add one on top", false)]
    [InlineData("move it", false)]
    [InlineData("raise the one beneath over it", false)]
    [InlineData("move one over it elsewhere", true)]
    public void A_quad_stays_as_it_was_where_nothing_over_it_changed(string change, bool isUnchanged)
    {
        var beneath = Square(s_from, Color.Black);
        var cover = Square(s_from, Color.White);
        // Shifted by 20 units, it still lies over the whole area asked about, which reaches 20
        // units to each side of the cover's middle.
        var over = Square(s_from + new Vector2(20, 0), Color.Black);
        var elsewhere = Square(s_bystander, Color.White);
        Frame();

        if (change == "turn the one beneath") beneath.Transform.LocalEulerAngles = new Vector3(0, 0, 30);
        if (change == "hide the one beneath") beneath.SceneObject.SetActive(false);
        if (change == "tint the one over it") over.Color = Color.White;
        if (change == "hide the one over it") over.SceneObject.SetActive(false);
        if (change == "add one on top") Square(s_from, Color.Black);
        if (change == "move it") cover.Rect.AnchoredPosition += new Vector2(10, 0);
        if (change == "raise the one beneath over it") beneath.Rect.SetAsLastSibling();
        if (change == "move one over it elsewhere") elsewhere.Rect.AnchoredPosition += new Vector2(50, 0);
        Frame();

        var middle = (Screen.Size / 2 + s_from) * PixelsPerUnit;
        // The index is that of the new frame. Hiding the square beneath, or raising it to the top,
        // moves the cover down from 1 to 0.
        var coverIndex = change is "hide the one beneath" or "raise the one beneath over it" ? 0 : 1;
        Assert.Equal(isUnchanged, _damage.IsUnchangedOver(coverIndex, new Rect(middle - new Vector2(10), new Vector2(20))));
    }

    [Fact]
    public void A_change_over_a_corner_of_a_quad_leaves_the_side_away_from_it_as_it_was()
    {
        // As a flame rocking on a corner of a tile: the tile's middle but that corner stays as it was.
        Square(s_from, Color.White);
        var corner = Square(s_from + new Vector2(40, 40), Color.Black);
        corner.Rect.Size = new Vector2(20);
        Frame();
        corner.Color = Color.White;
        Frame();

        var middle = (Screen.Size / 2 + s_from) * PixelsPerUnit;
        // Reaches 20 pixels to each side of the middle. The small square spans 15 to 25 pixels
        // from it both ways, so it touches only the last 5 by 5 pixels in one corner.
        var whole = new Rect(middle - new Vector2(40 * PixelsPerUnit), new Vector2(80 * PixelsPerUnit));
        var part = _damage.UnchangedPartOver(0, whole, grid: 4);
        Assert.False(_damage.IsUnchangedOver(0, whole));
        Assert.NotNull(part);
        Assert.False(part.Value.Overlaps(_damage.Footprints[1]));
        // The far edge is pulled in by half a pixel, so that a part ending exactly on the edge of
        // the whole still counts as inside.
        Assert.True(whole.Contains(part.Value.Min) && whole.Contains(part.Value.Max - new Vector2(0.5f)), $"{part} lies outside {whole}.");
        // Leaving out a strip a quarter of the side wide gives 30 by 40 of 40 by 40 pixels, 0.75
        // of the area. The bound of 0.6 asks for a large part without fixing which one is chosen.
        Assert.InRange(part.Value.Width * part.Value.Height, whole.Width * whole.Height * 0.6f, whole.Width * whole.Height);
    }

    // As a loading panel's backdrop hides the screens built beneath it: what is drawn beneath the cover is never seen.
    [Theory]
    [InlineData("nothing", false, false, false)]
    [InlineData("move one beneath", false, false, false)]
    [InlineData("tint one beneath", false, false, false)]
    [InlineData("hide one beneath", false, false, false)]
    [InlineData("add two beneath", false, false, false)]
    [InlineData("add one beneath that looks as the cover", false, false, false)]
    [InlineData("raise one beneath over it", true, false, false)]
    [InlineData("lower the one over it beneath it", false, true, false)]
    [InlineData("move the one over it", false, true, true)]
    public void Beneath_an_opaque_cover_only_what_comes_out_from_under_it_or_goes_under_it_is_drawn_again(
        string change, bool atBeneath, bool atOver, bool atMoved)
    {
        var beneath = Square(s_from, new Color(0.5f, 0.5f, 0.5f));
        var other = Square(s_bystander, Color.Black);
        var cover = Square(Vector2.Zero, Color.White);
        cover.Rect.Size = Screen.Size;
        var over = Square(s_to, Color.Black);
        // The third quad, index 2, is the cover, and what comes before it is hidden. The test
        // works out this index itself and passes it on with each frame.
        Frame(firstShown: 2);

        if (change == "move one beneath") beneath.Rect.AnchoredPosition = s_to;
        if (change == "tint one beneath") beneath.Color = Color.White;
        if (change == "hide one beneath") other.SceneObject.SetActive(false);
        if (change == "add two beneath")
        {
            Square(s_to, Color.White).Rect.SetAsFirstSibling();
            Square(s_from, Color.White).Rect.SetAsFirstSibling();
        }

        if (change == "add one beneath that looks as the cover")
        {
            // An exact twin of the cover, but at the bottom. Taking it for the cover would make
            // the quads between the two seem to have come out or gone under.
            var twin = Square(Vector2.Zero, Color.White);
            twin.Rect.Size = Screen.Size;
            twin.Rect.SetAsFirstSibling();
        }

        if (change == "raise one beneath over it") beneath.Rect.SetAsLastSibling();
        if (change == "lower the one over it beneath it") over.Rect.SetAsFirstSibling();
        if (change == "move the one over it") over.Rect.AnchoredPosition = s_to + new Vector2(0, -400);
        // Where the cover stands after the change: each quad taken from beneath it lowers its
        // index by one, and each put beneath raises it by one. Two added give 4, the one lowered
        // or the twin gives 3. A wrong index here would have the test compare quads that are not
        // seen.
        var firstShown = change switch
        {
            "hide one beneath" or "raise one beneath over it" => 1,
            "lower the one over it beneath it" => 3,
            "add two beneath" => 4,
            "add one beneath that looks as the cover" => 3,
            _ => 2,
        };
        Frame(firstShown: firstShown);

        var moved = s_to + new Vector2(0, -400);
        Assert.Equal((atBeneath, atOver, atMoved, false), (IsDamaged(s_from), IsDamaged(s_to), IsDamaged(moved), IsDamaged(s_bystander)));
    }

    /// <summary>
    /// A new square becomes the last child of its parent and so is drawn over its earlier siblings.
    /// The tests count on this when they name quads by index.
    /// </summary>
    private Image Square(Vector2 position, Color color, Transform? parent = null)
    {
        var image = UiObject.Create<Image>("Square", parent ?? _canvas.Transform);
        (image.Color, image.Rect.Size, image.Rect.AnchoredPosition) = (color, new Vector2(100), position);
        return image;
    }

    /// <summary>
    /// Compares with the state left by the call before, so a test needs one call before its change
    /// and one after. The scale follows from the height in pixels, and the areas are emptied first
    /// so that they hold this frame's damage alone.
    /// </summary>
    private void Frame(Vector2? size = null, int firstShown = 0)
    {
        var pixels = size ?? Screen.Size * PixelsPerUnit;
        _areas.Clear();
        _list.Build(pixels.Y / Screen.Height);
        _damage.Update(_list, pixels.Y / Screen.Height, pixels, _areas, firstShown);
    }

    private bool IsDamaged(Vector2 anchored) => IsIn(_areas, anchored);

    /// <summary>
    /// Moves the place from the middle of the screen to its corner and scales it to pixels: 300
    /// units left of the middle becomes 150 pixels left of it. It uses the fixed scale, so it suits
    /// frames of the default size only.
    /// </summary>
    private static bool IsIn(List<Rect> areas, Vector2 anchored) =>
        areas.Exists(area => area.Contains((Screen.Size / 2 + anchored) * PixelsPerUnit));
}
