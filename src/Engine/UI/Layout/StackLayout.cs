/*
 * Adds up the children's wishes along the stack's own axis and takes the largest across it, then
 * hands out the room it really gets. The Axis property is the stack's direction, while the axis
 * parameter is the one being laid out, so each method serves both cases by comparing them. Items
 * is filled by LayoutGroup beforehand.
 */
namespace Huegate.Engine.UI;

/// <summary>Lines its children up from the left or from the top.</summary>
public sealed class StackLayout : LayoutGroup
{
    public Axis Axis { get; set => SetLayoutField(ref field, value); } = Axis.Vertical;
    public float Spacing { get; set => SetLayoutField(ref field, value); }

    /// <summary>Gives the full breadth of the stack to every child that has not been given a breadth of its own.</summary>
    public bool StretchAcross { get; set => SetLayoutField(ref field, value); }

    private protected override LayoutSize MeasureItems(Axis axis)
    {
        // Gaps count in both the minimum and the preferred size, so squeezing never shrinks them.
        var gaps = axis == Axis ? Spacing * Math.Max(Items.Count - 1, 0) : 0;
        var total = LayoutSize.Fixed(gaps);
        foreach (var item in Items)
        {
            var size = UiLayout.Measure(item, axis);
            total = axis == Axis
                ? new LayoutSize(total.Min + size.Min, total.Preferred + size.Preferred, total.Flexible + size.Flexible)
                : new LayoutSize(Math.Max(total.Min, size.Min), Math.Max(total.Preferred, size.Preferred));
        }

        return total;
    }

    private protected override void ArrangeItems(Axis axis, float room)
    {
        if (axis == Axis) ArrangeAlong(axis, room);
        else ArrangeAcross(axis, room);
    }

    private void ArrangeAlong(Axis axis, float room)
    {
        var total = MeasureItems(axis);
        var spare = room - total.Preferred;
        var slack = total.Preferred - total.Min;
        // Room 100 for a preferred 120 and a minimum 80 gives spare -20, slack 40 and squeeze 0.5:
        // each child ends halfway between its two sizes. At 1 all are at their minimum and the
        // rest overflows.
        var squeeze = spare < 0 && slack > 0 ? Math.Min(-spare / slack, 1) : 0;
        var share = spare > 0 && total.Flexible > 0 ? spare / total.Flexible : 0;
        // Only what squeezing or flexible children have not used up is left for the alignment, so
        // it is 0 once they absorb it all.
        var offset = Lead(axis, spare + squeeze * slack - share * total.Flexible);
        foreach (var item in Items)
        {
            var wish = UiLayout.Measure(item, axis);
            var size = float.Lerp(wish.Preferred, wish.Min, squeeze) + wish.Flexible * share;
            Place(item, axis, offset, size);
            offset += size + Spacing;
        }
    }

    private void ArrangeAcross(Axis axis, float room)
    {
        foreach (var item in Items)
        {
            var wish = UiLayout.Measure(item, axis);
            var fills = wish.Flexible > 0 || (StretchAcross && !wish.IsExplicit);
            // The minimum wins over the room, so a child may stick out.
            var size = fills ? room : Math.Max(wish.Min, Math.Min(wish.Preferred, room));
            Place(item, axis, Lead(axis, room - size), size);
        }
    }
}
