/*
 * Checks where layout components put their children and how text is wrapped, shrunk and parsed.
 * The layout tests build a tree under one canvas, call Step so that a frame lays it out, and then
 * read sizes and positions. The text tests ask a TextLayout or a label's layout directly, without
 * a frame between, and the allocation test builds a draw list itself.
 */
namespace Huegate.Engine.Tests;

public sealed class UiLayoutTests : IDisposable
{
    private readonly HeadlessApp _app = HeadlessApp.Empty();
    private readonly Canvas _canvas = Canvas.Create("Canvas");

    public void Dispose() => _app.Dispose();

    [Theory]
    [InlineData(Align.Left, 0, new[] { 10f, 130f }, 50)]
    [InlineData(Align.Center, 0, new[] { 115f, 235f }, 50)]
    [InlineData(Align.Right, 0, new[] { 220f, 340f }, 50)]
    [InlineData(Align.Center, 1, new[] { 10f, 130f }, 260)]
    public void A_row_aligns_its_children_or_gives_the_spare_room_to_a_flexible_one(
        Align align, float flex, float[] lefts, float width)
    {
        // Padding leaves 380 of the 400, and 100 + 20 + 50 takes 170, so 210 is spare. Centred,
        // the first child starts at 10 + 105 = 115; on the right, at 10 + 210 = 220. A flexible
        // second child grows to 50 + 210 = 260.
        var row = UiObject.Create<StackLayout>("Row", _canvas.Transform);
        (row.Axis, row.Spacing, row.Padding, row.Alignment) = (Axis.Horizontal, 20, new Insets(10), align);
        row.Rect.Size = new Vector2(400, 100);
        RectTransform[] items = [Box(row, 100, 40), Box(row, 50, 40)];
        items[1].SceneObject.AddComponent<LayoutItem>().FlexibleWidth = flex;
        _app.Step();

        Assert.Equal(lefts, items.Select(item => item.WorldRect.XMin - row.Rect.WorldRect.XMin));
        Assert.Equal(width, items[1].Size.X);
    }

    [Fact]
    public void A_fitted_column_follows_its_nested_text_and_its_active_children_within_a_frame()
    {
        var column = Column(_canvas.Transform);
        column.Rect.Size = new Vector2(400, 0);
        column.SceneObject.AddComponent<FitToContent>().Height = true;
        var label = UiObject.Create<Label>("Label", Column(column.Transform).Transform);
        var footer = Box(column, 0, 100);
        label.Text = "Short";
        _app.Step();
        // The footer takes 100, so what is left is the height of one line of text.
        var line = column.Rect.Size.Y - 100;

        label.Text = "Wonderful wonderful wonderful";
        _app.Step();
        // At a width of 400 each of the three words takes a line of its own.
        Assert.Equal(100 + 3 * line, column.Rect.Size.Y, 0.01);

        footer.SceneObject.SetActive(false);
        // At 1000 the text fits on one line again, and the inactive footer must no longer count
        // towards the height.
        column.Rect.Size = column.Rect.Size.WithX(1000);
        _app.Step();
        Assert.Equal(line, column.Rect.Size.Y, 0.01);

        column.Rect.Size = column.Rect.Size.WithX(300);
        footer.SceneObject.SetActive(true);
        _app.Step();
        // The footer was made 0 wide and was inactive during the resize, so 300 shows that it was
        // stretched on its return.
        Assert.Equal(300, footer.Size.X);
    }

    [Fact]
    public void A_grid_stretched_by_its_anchors_wraps_again_when_its_parent_is_resized()
    {
        var frame = Box(_canvas, 300, 600);
        var grid = UiObject.Create<GridLayout>("Grid", frame);
        grid.Rect.FillParent();
        var cells = Enumerable.Range(0, 6).Select(_ => Box(grid, 0, 0)).ToArray();
        _app.Step();
        // Distinct Y positions count the rows: 2 rows of 3 cells here, then 3 rows of 2 once the
        // frame is 50 narrower.
        Assert.Equal(2, cells.DistinctBy(cell => cell.Position.Y).Count());

        frame.Size = new Vector2(250, 600);
        _app.Step();
        Assert.Equal(3, cells.DistinctBy(cell => cell.Position.Y).Count());
    }

    [Theory]
    [InlineData("Fits", 400, 60, 1, false)]
    [InlineData("Two short lines", 220, 200, 2, false)]
    [InlineData("Unbreakablylongword", 220, 200, 1, true)]
    [InlineData("one\ntwo\nthree", 400, 100, 3, true)]
    public void Text_wraps_at_spaces_and_shrinks_rather_than_overflow_or_cut_a_word(
        string text, float width, float height, int lines, bool shrinks)
    {
        var layout = new TextLayout();
        layout.Set(text, new TextStyle(), new Vector2(width, height));

        // A fresh TextStyle gives the starting size, so a smaller font size means that the text
        // was shrunk.
        Assert.Equal((lines, shrinks), (layout.LineCount, layout.FontSize < new TextStyle().Size));
        Assert.InRange(layout.TextSize.X, 1, width + 0.1);
    }

    [Theory]
    [InlineData(true, "<b>a</b><br><color=#FF0000><size=20>b</size></color><style=Two Words>c</style>", "a\nbc")]
    [InlineData(true, "1 < 2 <what> <color=nonsense>x</b", "1 < 2 <what> <color=nonsense>x</b")]
    [InlineData(false, "<size=900>name", "<size=900>name")]
    public void Only_known_markup_is_obeyed_and_only_when_asked(bool isRich, string text, string reads)
    {
        var label = UiObject.Create<Label>("Label", _canvas.Transform);
        (label.RichText, label.Text) = (isRich, text);

        // The layout reads back without the tags it obeyed, while unknown tags, bad values and
        // unclosed tags stay as typed.
        Assert.Equal(reads, label.Layout.ToString());
    }

    [Fact]
    public void A_changing_counter_is_laid_out_and_drawn_without_allocating()
    {
        var column = Column(_canvas.Transform);
        column.Rect.Size = new Vector2(400);
        var label = UiObject.Create<Label>("Label", column.Transform);
        var list = new CanvasDrawList();
        // This pass is kept out of the measurement, since filling caches and growing buffers may
        // allocate the first time.
        Count();

        var before = GC.GetAllocatedBytesForCurrentThread();
        Count();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());

        void Count()
        {
            for (var i = 0; i < 8; i++)
            {
                // The slices run from "01" to "78", so each call changes the text, even the first
                // call of the second pass, and a span makes no new string.
                label.SetText("0123456789".AsSpan(i, 2));
                list.Build(1);
            }
        }
    }

    /// <summary>
    /// Stretching gives the children the column's width, which the wrapping and footer checks rely
    /// on.
    /// </summary>
    private static StackLayout Column(Transform parent) =>
        UiObject.Create("Column", parent).SceneObject.AddComponent<StackLayout>(column => column.StretchAcross = true);

    private static RectTransform Box(Component parent, float width, float height)
    {
        var box = UiObject.Create("Box", parent.Transform);
        box.SizeDelta = new Vector2(width, height);
        return box;
    }
}
