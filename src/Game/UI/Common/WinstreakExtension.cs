namespace Runtime.UI;

/// <summary>Treats a list of components as a pool of slots, whose first entry is the pattern for more.</summary>
public static class WinstreakExtension
{
    public static void Free<T>(this List<T> slots) where T : Component
    {
        foreach (var slot in slots)
        {
            if (slot.IsAlive()) slot.SceneObject.SetActive(false);
        }
    }

    /// <summary>A hidden slot, or else a new copy of the first; the caller shows it. Null only when there is no first.</summary>
    public static T Obtain<T>(this List<T> slots, Transform? parent = null) where T : Component
    {
        if (slots is not [var first, ..] || !first.IsAlive()) return null!;
        if (slots.Find(slot => slot.IsAlive() && !slot.SceneObject.ActiveSelf) is { } hidden) return hidden;

        var copy = first.SceneObject.Instantiate(parent ?? first.Transform.Parent).GetComponent<T>()!;
        slots.Add(copy);
        return copy;
    }
}
