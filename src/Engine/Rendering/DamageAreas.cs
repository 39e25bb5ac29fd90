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

    private static float Size(Rect area) => area.Width * area.Height;
}
