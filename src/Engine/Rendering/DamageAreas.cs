namespace Huegate.Engine.Rendering;

/// <summary>The areas of a picture that must be drawn again, kept few so that each costs one pass.</summary>
public static class DamageAreas
{
    private const int Most = 6;

    /// <summary>Adds an area, merged with any that it overlaps, or with the others once there are too many.</summary>
    public static void AddDamage(this List<Rect> areas, Rect area)
    {
        if (area.Width <= 0 || area.Height <= 0) return;

        for (var i = areas.Count - 1; i >= 0; i--)
        {
            if (!areas[i].Overlaps(area) && areas.Count < Most) continue;

            area = area.Union(areas[i]);
            areas.RemoveAt(i);
            i = areas.Count;
        }

        areas.Add(area);
    }
}
