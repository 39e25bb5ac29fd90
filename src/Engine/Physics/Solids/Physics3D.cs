/*
 * Answers casts and overlap queries by testing the colliders one by one, and reports when pairs
 * begin or end touching. Add and Remove keep the list in EngineState, while ReportContacts
 * compares each pair with the contacts remembered from earlier calls, so that listeners hear only
 * of changes.
 */
namespace Huegate.Engine.Physics;

/// <summary>Queries and contacts among the 3D colliders, which are few enough for one list.</summary>
public static class Physics3D
{
    public const int AllLayers = ~0;

    private static List<Collider3D> Colliders => EngineState.Current.Colliders3D;
    private static HashSet<(Collider3D First, Collider3D Second)> Contacts => EngineState.Current.Contacts;

    /// <summary>Fills the buffer with the nearest hits, nearest first, and returns their number. Radius 0 casts a ray.</summary>
    public static int Cast(Ray ray, float radius, float distance, Span<RaycastHit> hits, int mask = AllLayers, bool hitsTriggers = true)
    {
        // A unit direction makes the distance limit and the hit distances world lengths.
        ray = ray with { Direction = ray.Direction.Normalized() };
        var count = 0;
        foreach (var collider in Colliders)
        {
            if (!IsOn(collider, mask) || (collider.IsTrigger && !hitsTriggers)) continue;
            if (!collider.Solid.Sweep(ray, radius, distance, out var hit)) continue;

            // Insertion sort: ties keep list order, and a hit beyond a full buffer is skipped.
            var place = count;
            while (place > 0 && hits[place - 1].Distance > hit.Distance) place--;
            if (place == hits.Length) continue;
            count = Math.Min(count + 1, hits.Length);
            // Shifts farther hits back one place; in a full buffer the last drops out.
            hits[place..(count - 1)].CopyTo(hits[(place + 1)..]);
            hits[place] = hit with { Collider = collider };
        }

        return count;
    }

    /// <summary>Fills the buffer with the colliders that touch a volume, and returns their number.</summary>
    public static int Overlap(Solid volume, Span<Collider3D?> found, int mask = AllLayers)
    {
        var count = 0;
        foreach (var collider in Colliders)
        {
            if (count < found.Length && IsOn(collider, mask) && collider.Solid.Overlaps(volume)) found[count++] = collider;
        }

        return count;
    }

    internal static void Add(Collider3D collider) => Colliders.Add(collider);

    internal static void Remove(Collider3D collider)
    {
        Colliders.Remove(collider);
        // Forgets its pairs without reporting an end, so a collider added again while touching
        // begins anew.
        Contacts.RemoveWhere(pair => pair.First == collider || pair.Second == collider);
    }

    internal static void ReportContacts()
    {
        for (var i = 0; i < Colliders.Count; i++)
        {
            for (var j = i + 1; j < Colliders.Count; j++)
            {
                // The earlier collider comes first, which gives a pair the same key on every call.
                var (first, second) = (Colliders[i], Colliders[j]);
                var isTouching = first.SceneObject != second.SceneObject && first.Solid.Overlaps(second.Solid);
                // Add and Remove return false when nothing changed: a pair touching for three
                // calls reports once, on the first.
                if (isTouching ? !Contacts.Add((first, second)) : !Contacts.Remove((first, second))) continue;
                Report(first, second, isTouching);
                Report(second, first, isTouching);
            }
        }
    }

    /// <summary>
    /// Shift binds before &amp;, so layer 3 tests bit 8.
    /// </summary>
    private static bool IsOn(Collider3D collider, int mask) => (mask & 1 << collider.SceneObject.Layer) != 0;

    private static void Report(Collider3D own, Collider3D other, bool hasBegun)
    {
        foreach (var listener in own.GetComponents<IContactListener>())
            Log.Guard(() => listener.OnContact(other, own.IsTrigger || other.IsTrigger, hasBegun));
    }
}
