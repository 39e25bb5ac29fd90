/*
 * Children get cells of one size, whatever they ask for themselves. LayoutGroup fills Items before
 * either override runs, and the row count depends on the current width, so widths must be settled
 * before heights.
 */
namespace Huegate.Engine.UI;

/// <summary>Puts its children into equal cells, row by row from the top left.</summary>
public sealed class GridLayout : LayoutGroup
{
    public Vector2 CellSize { get; set => SetLayoutField(ref field, value); } = new(100);
    public Vector2 Spacing { get; set => SetLayoutField(ref field, value); }

    /// <summary>Zero for as many as fit.</summary>
    public int Columns { get; set => SetLayoutField(ref field, value); }

    private int ColumnsInUse
    {
        get
        {
            // The last column has no gap after it, so one spacing is added: width 320 without
            // padding, cells of 100 and gaps of 10 give 330 / 110 = 3.
            var room = Rect.Rect.Width - Padding.Total.X + Spacing.X;
            var columns = Columns > 0 ? Columns : (int)(room / (CellSize.X + Spacing.X) + 0.001f);
            // At least 1 even without items, as callers divide by it.
            return Math.Max(Math.Min(columns, Items.Count), 1);
        }
    }

    /// <summary>
    /// With free columns the wish runs from one cell to a single row of everything, without reading
    /// the current width.
    /// </summary>
    private protected override LayoutSize MeasureItems(Axis axis) => axis == Axis.Horizontal && Columns == 0
        ? new LayoutSize(Span(axis, Math.Min(Items.Count, 1)), Span(axis, Items.Count))
        : LayoutSize.Fixed(Span(axis, CellCount(axis)));

    private protected override void ArrangeItems(Axis axis, float room)
    {
        var columns = ColumnsInUse;
        var start = Lead(axis, room - Span(axis, CellCount(axis)));
        for (var i = 0; i < Items.Count; i++)
        {
            var cell = axis == Axis.Horizontal ? i % columns : i / columns;
            Place(Items[i], axis, start + cell * (CellSize + Spacing)[(int)axis], CellSize[(int)axis]);
        }
    }

    /// <summary>
    /// Rows round up: 7 items in 3 columns make (7 + 2) / 3 = 3.
    /// </summary>
    private int CellCount(Axis axis) => axis == Axis.Horizontal ? ColumnsInUse : (Items.Count + ColumnsInUse - 1) / ColumnsInUse;

    private float Span(Axis axis, int cells) => (CellSize * cells + Spacing * Math.Max(cells - 1, 0))[(int)axis];
}
