/*
 * Checks what a canvas becomes when it is drawn under a headless app. Some tests hang images and
 * labels on _canvas, call _list.Build with a number of pixels per canvas unit, and read the
 * vertices, batches, clips and readied rasters it leaves. Others paint sprites or text layouts
 * straight to bitmaps and compare the pixels. A later Build replaces what the list held, so
 * results needed afterwards are copied out first. xUnit makes a new instance for each test case,
 * so the fields carry nothing over.
 */
namespace Huegate.Engine.Tests;

public sealed class CanvasDrawingTests : IDisposable
{
    /// <summary>
    /// Red fills the upper half of the 60-unit square and the lower half stays transparent, which
    /// lets a test tell top from bottom.
    /// </summary>
    private const string Framed = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 60 60" data-slice="20 20 20 20">
          <rect width="60" height="30" fill="#F00"/>
        </svg>
        """;

    /// <summary>
    /// Initialisers run in the order written, so the app exists before the canvas is made.
    /// </summary>
    private readonly HeadlessApp _app = HeadlessApp.Empty();
    private readonly Canvas _canvas = Canvas.Create("Canvas");
    private readonly CanvasDrawList _list = new();

    public void Dispose() => _app.Dispose();

    /// <summary>
    /// Asks for the same size each time, so that byte arrays from two calls can be compared
    /// directly.
    /// </summary>
    private static byte[] Pixels(IPicture picture)
    {
        using var bitmap = Raster.Of(picture, new Vector2(96)).Render();
        return bitmap.Bytes;
    }

    /// <summary>
    /// The rectangle is 200 by 100 units, so a share of 0.3 must cover 6000 square units and 0.625
    /// must cover 12500. A share of 0 must leave no area at all, whether by no quads or by flat
    /// ones.
    /// </summary>
    [Theory]
    [InlineData(ImageMode.Simple, FillMethod.FromLeft, 1, 1)]
    [InlineData(ImageMode.Sliced, FillMethod.FromLeft, 1, 1)]
    [InlineData(ImageMode.Tiled, FillMethod.FromLeft, 1, 1)]
    [InlineData(ImageMode.Sliced, FillMethod.FromRight, 0.3f, 0.3f)]
    [InlineData(ImageMode.Simple, FillMethod.FromBottom, 0.5f, 0.5f)]
    [InlineData(ImageMode.Simple, FillMethod.Clockwise, 0.625f, 0.625f)]
    [InlineData(ImageMode.Sliced, FillMethod.FromLeft, 0, 0)]
    public void An_image_covers_the_filled_share_of_its_rectangle_exactly_once(
        ImageMode mode, FillMethod fill, float amount, float share)
    {
        var image = UiObject.Create<Image>("Image", _canvas.Transform);
        (image.Sprite, image.Mode, image.FillMethod, image.FillAmount) = (Sprite.FromSvg(Framed), mode, fill, amount);
        image.Rect.Size = new Vector2(200, 100);
        _list.Build(0.5f);

        // Each run of four vertices is one quad, whose area is half the cross product of its
        // diagonals. For the whole rectangle these are (200, 100) and (200, -100), giving 40000 /
        // 2 = 20000. Quads that overlap push the sum up and gaps pull it down. Positions are in
        // canvas units, so the 0.5 given to Build does not enter the expected area.
        var area = _list.Vertices.ToArray().Chunk(4).Sum(quad =>
            Math.Abs(Vector2.Cross(quad[2].Position - quad[0].Position, quad[3].Position - quad[1].Position)) / 2);
        Assert.Equal(share * 200 * 100, area, 1.0);
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(0.73f)]
    [InlineData(2f)]
    public void Text_is_rasterised_for_the_window_and_lands_on_whole_pixels(float pixelsPerUnit)
    {
        // The position is off the pixel grid on purpose: at 0.5 pixels per unit, 0.3 and 7.7
        // become 0.15 and 3.85.
        var label = UiObject.Create<Label>("Label", _canvas.Transform);
        (label.Text, label.Rect.AnchoredPosition) = ("Sharp", new Vector2(0.3f, 7.7f));
        _list.Build(pixelsPerUnit);

        var raster = _list.Batches[0].Texture!.Value;
        // Vertices 1 and 3 are opposite corners of the text's quad, scaled here from canvas units
        // to window pixels. A whole-numbered lower corner and a span equal to the raster's size
        // mean one raster pixel for each window pixel, so nothing is resampled.
        var (min, max) = (_list.Vertices[1].Position * pixelsPerUnit, _list.Vertices[3].Position * pixelsPerUnit);
        Assert.Equal(0, Vector2.Distance(min, Vector2.Round(min)), 0.01);
        Assert.Equal(0, Vector2.Distance(max - min, new Vector2(raster.Width, raster.Height)), 0.01);
        using var bitmap = raster.Render();
        // A blank raster would pass the checks above, so at least one pixel must be fully opaque.
        Assert.Contains(bitmap.Pixels, pixel => pixel.Alpha == 255);
    }

    [Fact]
    public void A_sprite_is_painted_top_row_first_at_the_size_asked_for()
    {
        using var bitmap = Raster.Of(Sprite.FromSvg(Framed), new Vector2(120, 200)).Render();

        // Red covers 30 of 60 units, which is 100 of the 200 rows: row 99 is the last red one and
        // row 100 is already transparent. Column 119 shows that the art also reaches the full
        // width.
        Assert.Equal((255, 0), (bitmap.GetPixel(119, 99).Red, bitmap.GetPixel(119, 100).Alpha));
    }

    [Fact]
    public void Art_painted_on_many_threads_at_once_looks_as_art_painted_alone()
    {
        // Each copy is a sprite of its own, so that the threads also meet while parsing.
        var art = Directory.EnumerateFiles(Path.Combine(ContentFolder.Root, "art"), "*.svg", SearchOption.AllDirectories)
            .Order(StringComparer.Ordinal).Take(12).Select(File.ReadAllText).ToList();
        // Copies are laid out one whole set after another, so copy i shows art i % art.Count: with
        // twelve pieces, copy 13 is piece 1 again.
        var copies = Enumerable.Range(0, 4).SelectMany(copy => art.Select(text => $"{text}<!-- {copy} -->")).ToList();
        var alone = art.Select(text => Pixels(Sprite.FromSvg(text))).ToList();

        var together = new byte[copies.Count][];
        // Each turn writes only its own slot of the array, so the loop needs no lock.
        Parallel.For(0, copies.Count, i => together[i] = Pixels(Sprite.FromSvg(copies[i])));

        Assert.All(together.Select((pixels, i) => (i, pixels)), copy => Assert.Equal(alone[copy.i % art.Count], copy.pixels));
    }

    [Fact]
    public void Art_read_on_many_threads_at_once_gives_each_name_one_sprite_of_its_own()
    {
        string[] names = [.. ContentFolder.NamesOf(".svg").Order(StringComparer.Ordinal)];
        var read = new Sprite?[8][];
        Parallel.For(0, read.Length, i => read[i] = [.. names.Select(Sprite.TryLoad)]);

        Assert.All(read, sprites => Assert.Equal(read[0], sprites));
        // A name that gave null in every read would pass the comparison above, but fails here when
        // its fingerprint is read. Equal fingerprints under two names fail too.
        Assert.Equal(names.Length, read[0].Select(sprite => sprite!.Fingerprint).Distinct().Count());
    }

    [Fact]
    public void Texts_painted_on_many_threads_at_once_look_as_texts_painted_alone()
    {
        // Letters that no other test sets, so that the threads also meet while the fonts make their outlines.
        var layouts = "ĀāĂăĄąĆćĈĉĊċČčĎďĐđĒēĔĕĖėĘęĚěĜĝĞğĠġĢģĤĥĦħĨĩĪīĬĭĮįİıĲĳĴĵĶķĹĺĻļĽľĿŀŁłŃńŅņŇňŌōŎŏŐőŒœŔŕŖŗŘřŚśŜŝŞşŠšŢţŤťŦŧ"
            .Chunk(3).Select((letters, i) =>
            {
                var layout = new TextLayout();
                layout.Set(letters, new TextStyle { Font = i % 2 == 0 ? Font.Display : Font.Body, OutlineWidth = 0.1f });
                return layout;
            }).ToList();

        var together = new byte[layouts.Count][];
        // Painting in parallel comes first and painting alone follows inside the assertion. The
        // other way round, the outlines would already exist when the threads start, and they would
        // no longer meet while making them.
        Parallel.For(0, layouts.Count, i => together[i] = Pixels(layouts[i]));

        Assert.Equal(layouts.Select(Pixels), together);
    }

    [Fact]
    public void A_copy_of_a_text_for_painting_keeps_its_look_when_the_text_is_set_again()
    {
        var style = new TextStyle { Font = Font.Display, OutlineWidth = 0.1f, ShadowOffset = 0.05f };
        var text = new TextLayout();
        text.Set("Out of <b>time</b>,\ntry again", style);
        // Taken before the text is set again, since afterwards only the copy can still show this
        // look.
        var (pixels, look) = (Pixels(text), (text.Fingerprint, text.Size));

        var copy = text.CopyForPainting();
        text.Set("9", style with { OutlineWidth = 0 });

        Assert.Equal(pixels, Pixels(copy));
        Assert.Equal(look, (copy.Fingerprint, copy.Size));
        // Shows that the second Set did change the text, without which the two checks above would
        // prove nothing.
        Assert.NotEqual(pixels, Pixels(text));
    }

    /// <summary>
    /// In turn: about to show gathers every raster, texts included, and draws nothing; plainly
    /// visible draws and gathers nothing; hidden but readied gathers all except texts; hidden and
    /// not readied gathers nothing.
    /// </summary>
    [Theory]
    [InlineData(true, false, false)]
    [InlineData(false, false, false)]
    [InlineData(false, true, true)]
    [InlineData(false, true, false)]
    public void A_window_yet_to_show_draws_nothing_and_gathers_the_art_it_will_draw_when_asked(
        bool isAboutToShow, bool isHidden, bool isReadiedWhileHidden)
    {
        var window = UiObject.Create<UiGroup>("Window", _canvas.Transform);
        (window.IsAboutToShow, window.IsReadiedWhileHidden) = (isAboutToShow, isReadiedWhileHidden);
        var image = UiObject.Create<Image>("Image", window.Transform);
        (image.Sprite, image.Rect.Size) = (Sprite.FromSvg(Framed), new Vector2(200, 100));
        var label = UiObject.Create<Label>("Label", window.Transform);
        label.Text = "Soon";
        window.SceneObject.SetActive(!isHidden);
        _list.Build(0.5f);
        // Copied now, because the second Build reuses the same list.
        var (gathered, drawn) = (_list.Ahead.ToArray(), _list.Batches.Length);

        window.IsAboutToShow = false;
        window.SceneObject.SetActive(true);
        _list.Build(0.5f);
        // With the window visible, the second Build tells which rasters it really draws, and the
        // first Build's gathered ones are measured against these, order included.
        Raster[] shown = [.. _list.Batches.ToArray().Select(batch => batch.Texture!.Value)];
        Assert.Equal(isAboutToShow || isHidden ? 0 : shown.Length, drawn);
        // A hidden text may be set many times before it shows: only what is about to show has its texts readied.
        Raster[] readied = isAboutToShow ? shown : isReadiedWhileHidden ? [.. shown.Where(raster => raster.Picture is not TextLayout)] : [];
        Assert.Equal(readied, gathered);
        // Keeps the case honest: were the label to give no raster, the lists above could still
        // agree.
        Assert.Equal(isAboutToShow, gathered.Any(raster => raster.Picture is TextLayout));
    }

    [Fact]
    public void Components_added_or_taken_away_between_frames_change_what_the_next_frame_draws()
    {
        var frame = UiObject.Create<Image>("Frame", _canvas.Transform);
        (frame.Sprite, frame.Rect.Size) = (Sprite.FromSvg(Framed), new Vector2(100, 100));
        var image = UiObject.Create<Image>("Image", frame.Transform);
        (image.Sprite, image.Rect.Size) = (Sprite.FromSvg(Framed), new Vector2(400, 100));
        // Rebuilds the list and returns one clip for each batch, parent before child. The steps
        // below build on each other, so each undoes its change before the next begins.
        Rect[] Clips()
        {
            _list.Build(1);
            return [.. _list.Batches.ToArray().Select(batch => batch.Clip)];
        }

        var whole = Clips();
        var hidden = image.SceneObject.AddComponent<UiGroup>(group => group.Alpha = 0);
        var withHidden = Clips();
        hidden.RemoveImmediate();
        var shownAgain = Clips();
        var clip = frame.SceneObject.AddComponent<ClipRect>();
        var clipped = Clips();
        clip.Enabled = false;
        var unclipped = Clips();
        // The ClipRect is still attached but disabled, so any clipping seen now comes from the
        // scroll view alone.
        var scroll = frame.SceneObject.AddComponent<ScrollView>();
        var scrolled = Clips();
        scroll.RemoveImmediate();
        var unscrolled = Clips();

        Assert.Equal(2, whole.Length);
        Assert.Single(withHidden);
        Assert.Equal(whole, shownAgain);
        // Index 1 is the child image, 400 units wide in a frame of 100, which must be cut to the
        // frame's rectangle on screen.
        Assert.Equal(UiSpace.ScreenRect(frame.Rect), clipped[1]);
        Assert.Equal(whole, unclipped);
        Assert.Equal(clipped, scrolled);
        Assert.Equal(whole, unscrolled);
    }

    [Fact]
    public async Task A_missing_sprite_fails_its_task_by_name()
    {
        var error = await Assert.ThrowsAsync<AssetException>(() => AssetLibrary.LoadAsync<Sprite>("Atlas[../nothing]"));

        Assert.Contains("Atlas[../nothing]", error.Message);
    }
}
