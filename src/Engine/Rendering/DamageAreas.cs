namespace Huegate.Engine.Rendering;

/// <summary>The areas of a picture that must be drawn again, kept few so that each costs one pass.</summary>
public static class DamageAreas
{
    private const int Most = 6;

    /// <summary>
    /// Adds an area, merged with any that it overlaps, or, once there are too many, with the one it grows least: debris
    /// scattered over the screen then stays a few tight clusters instead of one area over all of it.
    /// </summary>
    public static void AddDamage(this List<Rect> areas, Rect area)
    {
        if (area.Width <= 0 || area.Height <= 0) return;

        for (var i = areas.Count - 1; i >= 0; i--)
        {
            if (!areas[i].Overlaps(area)) continue;

            area = area.Union(areas[i]);
            areas.RemoveAt(i);
            i = areas.Count;
        }

        if (areas.Count < Most)
        {
            areas.Add(area);
            return;
        }

        var nearest = 0;
        var least = float.MaxValue;
        for (var i = 0; i < areas.Count; i++)
        {
            var growth = Size(area.Union(areas[i])) - Size(areas[i]);
            if (growth < least) (nearest, least) = (i, growth);
        }

        var merged = area.Union(areas[nearest]);
        areas.RemoveAt(nearest);
        areas.AddDamage(merged);
    }

    /// <summary>
    /// A part of an area that none of the changes reaches, as large as found by cutting it, change by change, down to the
    /// largest of its four parts beside each; none where they cover it. A ring of changes leaves the inside of the ring.
    /// </summary>
    public static Rect StillWithin(Rect area, List<Rect> changes)
    {
        var still = area;
        foreach (var change in changes)
        {
            if (!change.Overlaps(still)) continue;

            var (min, max) = (still.Min, still.Max);
            var left = Rect.FromMinMax(min, new Vector2(change.X, max.Y));
            var right = Rect.FromMinMax(new Vector2(change.XMax, min.Y), max);
            var below = Rect.FromMinMax(min, new Vector2(max.X, change.Y));
            var above = Rect.FromMinMax(new Vector2(min.X, change.YMax), max);
            still = Largest(Largest(left, right), Largest(below, above));
            if (Size(still) <= 0) return default;
        }

        return still;
    }

    private static Rect Largest(Rect one, Rect other) => Size(other) > Size(one) ? other : one;

    /// <summary>
    /// Takes a hole out of the areas, where the pixels are known not to have changed: each area it cuts leaves up to
    /// four, the bands above and below it and the parts beside it.
    /// </summary>
    public static void LeaveOut(this List<Rect> areas, Rect hole)
    {
        for (var i = areas.Count - 1; i >= 0; i--)
        {
            var area = areas[i];
            var cut = area.Intersect(hole);
            if (cut.Width <= 0 || cut.Height <= 0) continue;

            areas.RemoveAt(i);
            AddPart(areas, Rect.FromMinMax(area.Min, new Vector2(area.XMax, cut.Y)));
            AddPart(areas, Rect.FromMinMax(new Vector2(area.X, cut.YMax), area.Max));
            AddPart(areas, Rect.FromMinMax(new Vector2(area.X, cut.Y), new Vector2(cut.X, cut.YMax)));
            AddPart(areas, Rect.FromMinMax(new Vector2(cut.XMax, cut.Y), new Vector2(area.XMax, cut.YMax)));
        }
    }

    private static void AddPart(List<Rect> areas, Rect part)
    {
        if (part.Width > 0 && part.Height > 0) areas.Add(part);
    }

    private static float Size(Rect area) => Math.Max(area.Width, 0) * Math.Max(area.Height, 0);
}
