/*
 * Checks that CanvasDrawList knows when its kept list of batches and vertices is still good. Scene
 * builds a panel with an image and a text on one canvas and a half-filled square on a second one,
 * and Change alters one thing about them by name. BuildIfChanged must then return true and give
 * other contents, while a rest, a move in the world or a setter given its own value must return
 * false. A last test runs two CanvasDamage objects side by side, to show that Repeat on a kept
 * list reports what Update reports on a list built again.
 */
namespace Huegate.Engine.Tests;

public sealed class CanvasChangeTests : IDisposable
{
    private const float PixelsPerUnit = 0.5f;
    private const string Framed = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 60 60" data-slice="20 20 20 20">
          <rect width="60" height="30" fill="#F00"/>
        </svg>
        """;

    private const string Plain = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 60 30"><rect width="60" height="30" fill="#0F0"/></svg>
        """;

    /// <summary>
    /// Field initialisers run in the order they are written, so the app stands before the canvas is
    /// made in it. xUnit makes a new instance of the class for each case, so no case sees another's
    /// canvases.
    /// </summary>
    private readonly HeadlessApp _app = HeadlessApp.Empty();
    private readonly Canvas _canvas = Canvas.Create("Canvas");
    private readonly CanvasDrawList _list = new();

    public void Dispose() => _app.Dispose();

    // Each change must note itself, or a list kept over it would be stale.
    [Theory]
    [InlineData("move the image")]
    [InlineData("move the panel it lies in")]
    [InlineData("resize the panel it stretches over")]
    [InlineData("turn the image")]
    [InlineData("scale the image")]
    [InlineData("tint the image")]
    [InlineData("fade the image")]
    [InlineData("give the image another sprite")]
    [InlineData("fill the image less")]
    [InlineData("draw the image unsliced")]
    [InlineData("scale the image's borders")]
    [InlineData("grey the image")]
    [InlineData("switch the image off")]
    [InlineData("hide the image")]
    [InlineData("change the text")]
    [InlineData("enlarge the text")]
    [InlineData("fade the text")]
    [InlineData("fade the panel")]
    [InlineData("ready the panel to show")]
    [InlineData("raise the text beneath the image")]
    [InlineData("move the text onto the top canvas")]
    [InlineData("clip the panel")]
    [InlineData("add an image")]
    [InlineData("fill the top square from the right")]
    [InlineData("keep the top square's aspect")]
    [InlineData("fade the top square as one")]
    [InlineData("sort the top canvas beneath")]
    [InlineData("hide the top canvas")]
    public void A_change_to_what_the_canvases_show_builds_the_list_again(string change)
    {
        var scene = Scene();
        // The first call has nothing to keep and must build. The second, with nothing changed
        // between, must not: without it a list that is built on every call would pass the rest of
        // the test.
        Assert.True(_list.BuildIfChanged(Canvas.All, PixelsPerUnit));
        var before = Snapshot(_list);
        Assert.False(_list.BuildIfChanged(Canvas.All, PixelsPerUnit));

        Change(change, scene);

        // Returning true is not enough, as the rebuilt list could still hold the old contents. The
        // snapshot must differ too, which also proves that the case alters something that is
        // drawn.
        Assert.True(_list.BuildIfChanged(Canvas.All, PixelsPerUnit));
        Assert.NotEqual(before, Snapshot(_list));
    }

    /// <summary>
    /// Covers the two ways a list could be built for nothing: transforms that lie under no canvas,
    /// and setters that note a change without comparing the new value with the old.
    /// </summary>
    [Fact]
    public void The_world_moving_and_setters_given_what_they_hold_keep_the_list()
    {
        var scene = Scene();
        var hand = new SceneObject("Hand");
        hand.Transform.SetParent(new SceneObject("Board").Transform);
        _list.BuildIfChanged(Canvas.All, PixelsPerUnit);
        var before = Snapshot(_list);

        hand.Transform.Position = new Vector3(3, 1, 0);
        // Scaling the parent moves the hand as well, so a change handed down to children is
        // covered besides one set directly.
        hand.Transform.Parent!.LocalScale = new Vector3(2);
        var (image, label) = (scene.Image, scene.Label);
        (image.Color, image.FillAmount, image.Rect.AnchoredPosition) = (image.Color, image.FillAmount, image.Rect.AnchoredPosition);
        (label.Text, scene.PanelGroup.Alpha) = (label.Text, scene.PanelGroup.Alpha);

        Assert.False(_list.BuildIfChanged(Canvas.All, PixelsPerUnit));
        Assert.Equal(before, Snapshot(_list));
        // The list is made for one scale, so another scale must build it even though no object has
        // changed.
        Assert.True(_list.BuildIfChanged(Canvas.All, PixelsPerUnit * 2));
    }

    /// <summary>
    /// The first CanvasDamage is given the list in each frame, the second is only told to repeat
    /// when nothing changed. After each frame the two must agree on the unchanged lead, the damaged
    /// areas, the layer's damage and what is unchanged over the middle.
    /// </summary>
    [Fact]
    public void A_frame_that_keeps_the_list_is_compared_as_one_that_built_it_again()
    {
        var scene = Scene();
        var over = Square(_canvas.Transform);
        var (built, kept) = (new CanvasDamage(), new CanvasDamage());
        var (builtAreas, keptAreas) = (new List<Rect>(), new List<Rect>());
        // Ten pixels square around the middle of the screen: 10 units at half a pixel each are 5
        // pixels to either side.
        var middle = new Rect((Screen.Size / 2 - new Vector2(10)) * PixelsPerUnit, new Vector2(10));
        void Frame(bool keeps)
        {
            (builtAreas, keptAreas) = ([], []);
            _list.Build(PixelsPerUnit);
            built.Update(_list, PixelsPerUnit, Screen.Size * PixelsPerUnit, builtAreas);
            // Repeat is given no list of areas, so keptAreas stays empty and the comparison below
            // holds only if the rebuilt list shows no damage either. It may therefore be asked for
            // only where nothing has changed since the frame before.
            if (keeps) kept.Repeat();
            else kept.Update(_list, PixelsPerUnit, Screen.Size * PixelsPerUnit, keptAreas);

            Assert.Equal(built.UnchangedLead, kept.UnchangedLead);
            Assert.Equal(builtAreas, keptAreas);
            Assert.Equal(built.LayerDamage, kept.LayerDamage);
            for (var i = 0; i < _list.Batches.Length; i++) Assert.Equal(built.IsUnchangedOver(i, middle), kept.IsUnchangedOver(i, middle));
        }

        Frame(keeps: false);
        // This frame leaves damage behind, in the picture and by the group's new layer. The first
        // repeat after it must drop that damage, and the second must hold from a frame that was
        // itself a repeat.
        over.Rect.AnchoredPosition = new Vector2(30, 0);
        scene.TopGroup.FadesAsOne = true;
        Frame(keeps: false);
        Frame(keeps: true);
        Frame(keeps: true);
        // Now the layer goes away instead of coming, so the repeat is also checked after a frame
        // that ended one.
        scene.Image.Color = Color.Black;
        scene.TopGroup.FadesAsOne = false;
        Frame(keeps: false);
        Frame(keeps: true);
    }

    /// <summary>
    /// The starting values are chosen so that each named change shows. Anything set here to what
    /// Change sets would make that case fail.
    /// </summary>
    private SceneParts Scene()
    {
        var panel = UiObject.Create<Image>("Panel", _canvas.Transform).Rect;
        panel.Size = new Vector2(600, 400);
        var panelGroup = panel.SceneObject.AddComponent<UiGroup>();
        var image = Square(panel);
        (image.Sprite, image.Mode) = (Sprite.FromSvg(Framed), ImageMode.Sliced);
        // Stretched with 40 units free on each side, the image follows the panel's size: from 600
        // to 500 units wide, it goes from 520 to 420.
        image.Rect.FillParent(new Insets(40, 40, 40, 40));
        var label = UiObject.Create<Label>("Label", panel);
        (label.Text, label.Rect.Size) = ("12", new Vector2(200, 100));

        var topCanvas = Canvas.Create("Top", sortingOrder: 1);
        // Half filled, so that the side it fills from matters. The picture is twice as wide as
        // high and the square is not, so keeping its aspect matters too.
        var top = Square(topCanvas.Transform);
        (top.Sprite, top.Mode, top.FillAmount) = (Sprite.FromSvg(Plain), ImageMode.Simple, 0.5f);
        // At full alpha, fading as one or quad by quad would look the same; at a half the two
        // differ.
        var topGroup = top.SceneObject.AddComponent<UiGroup>(group => group.Alpha = 0.5f);
        return new SceneParts(panel, panelGroup, image, label, topCanvas, top, topGroup);
    }

    private static Image Square(Transform parent)
    {
        var image = UiObject.Create<Image>("Square", parent);
        (image.Color, image.Rect.Size) = (Color.White, new Vector2(100));
        return image;
    }

    /// <summary>
    /// The names must match those in the test's cases letter for letter. A name found in no line
    /// here changes nothing, and its case then fails because the list is not built again.
    /// </summary>
    private static void Change(string change, SceneParts scene)
    {
        var (panel, panelGroup, image, label, topCanvas, top, topGroup) = scene;
        if (change == "move the image") image.Rect.AnchoredPosition += new Vector2(10, 0);
        if (change == "move the panel it lies in") panel.AnchoredPosition += new Vector2(0, 10);
        if (change == "resize the panel it stretches over") panel.Size = new Vector2(500, 400);
        if (change == "turn the image") image.Transform.LocalEulerAngles = new Vector3(0, 0, 30);
        if (change == "scale the image") image.Transform.LocalScale = new Vector3(1.5f);
        if (change == "tint the image") image.Color = Color.Black;
        if (change == "fade the image") image.Alpha = 0.5f;
        if (change == "give the image another sprite") image.Sprite = Sprite.FromSvg(Plain);
        if (change == "fill the image less") image.FillAmount = 0.5f;
        if (change == "draw the image unsliced") image.Mode = ImageMode.Simple;
        if (change == "scale the image's borders") image.BorderScale = 0.5f;
        if (change == "grey the image") image.Greyscale = true;
        if (change == "switch the image off") image.Enabled = false;
        if (change == "hide the image") image.SceneObject.SetActive(false);
        // The same two digits in another order, so the number of glyphs alone would not give the
        // change away.
        if (change == "change the text") label.Text = "21";
        if (change == "enlarge the text") label.FontSize *= 2;
        if (change == "fade the text") label.Alpha = 0.5f;
        if (change == "fade the panel") panelGroup.Alpha = 0.5f;
        if (change == "ready the panel to show") panelGroup.IsAboutToShow = true;
        if (change == "raise the text beneath the image") label.Transform.SetAsFirstSibling();
        if (change == "move the text onto the top canvas") label.Transform.SetParent(topCanvas.Transform, keepWorldPlacement: false);
        if (change == "clip the panel") panel.SceneObject.AddComponent<ClipRect>();
        if (change == "add an image") Square(panel);
        if (change == "fill the top square from the right") top.FillMethod = FillMethod.FromRight;
        if (change == "keep the top square's aspect") top.PreserveAspect = true;
        if (change == "fade the top square as one") topGroup.FadesAsOne = true;
        if (change == "sort the top canvas beneath") topCanvas.SortingOrder = -1;
        if (change == "hide the top canvas") topCanvas.SceneObject.SetActive(false);
    }

    /// <summary>
    /// Writes the list out as text, because the list is reused and its spans would show the new
    /// contents after the next build. The picture's fingerprint stands beside each batch, with 0
    /// where it has no texture, so that another sprite in the same place is told apart.
    /// </summary>
    private static string Snapshot(CanvasDrawList list) =>
        string.Join(";", list.Batches.ToArray().Select(batch => (batch, batch.Texture?.Picture.Fingerprint ?? 0))) + "|"
        + string.Join(";", list.Vertices.ToArray()) + "|" + list.Layer;

    private sealed record SceneParts(
        RectTransform Panel, UiGroup PanelGroup, Image Image, Label Label, Canvas TopCanvas, Image Top, UiGroup TopGroup);
}
