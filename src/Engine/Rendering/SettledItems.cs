namespace Huegate.Engine.Rendering;

/// <summary>
/// Which opaque items of a draw list have settled, so that a picture of their own can keep them, and where that
/// picture no longer shows them as they are.
/// </summary>
public sealed class SettledItems
{
    /// <summary>
    /// Updates, about a second, that an item stays as it is before it is kept: what shows only for a moment, such as a
    /// booster's aim, or moves now and then, is not drawn in and out.
    /// </summary>
    public const int SettlingUpdates = 60;

    private Dictionary<DrawItem, Rect> _kept = [];
    private Dictionary<DrawItem, Rect> _was = [];

    /// <summary>For each item of the latest list, whether the picture is to hold it.</summary>
    public List<bool> IsKept { get; } = [];

    /// <summary>Where the picture does not show the kept items as they are; it is drawn again there before it is used.</summary>
    public List<Rect> Stale { get; } = [];

    /// <summary>
    /// The items of the latest list kept from this update on, by their place in it, which the picture is yet to be given
    /// where it is not stale: an opaque item is added over the others by depth alone.
    /// </summary>
    public List<int> Joined { get; } = [];

    /// <summary>The picture holds nothing known: it is stale everywhere in the view.</summary>
    public void Forget(Rect view)
    {
        _kept.Clear();
        Stale.Clear();
        Stale.Add(view);
    }

    public void Update(List<DrawItem> items, DamageTracker damage)
    {
        if (damage.IsSame && IsKept.Count == items.Count)
        {
            JoinSettled(items, damage);
            return;
        }

        (_was, _kept) = (_kept, _was);
        _kept.Clear();
        IsKept.Clear();
        Joined.Clear();
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            var isKept = !item.Material.Shader.IsTransparent && damage.Unchanged[i] >= SettlingUpdates;
            IsKept.Add(isKept);
            // A second item of the same pixels is already held.
            if (!isKept || !_kept.TryAdd(item, damage.Footprints[i])) continue;

            if (!_was.Remove(item)) Joined.Add(i);
        }

        // What left is still in the picture.
        foreach (var footprint in _was.Values) Stale.AddDamage(footprint);
    }

    // The same list as the last: none has left or changed, and only those that have now stayed long enough join.
    private void JoinSettled(List<DrawItem> items, DamageTracker damage)
    {
        Joined.Clear();
        for (var i = 0; i < items.Count; i++)
        {
            if (IsKept[i] || items[i].Material.Shader.IsTransparent || damage.Unchanged[i] < SettlingUpdates) continue;

            IsKept[i] = true;
            if (_kept.TryAdd(items[i], damage.Footprints[i])) Joined.Add(i);
        }
    }

    /// <summary>Whether the picture shows the kept items as they are throughout an area.</summary>
    public bool IsFresh(Rect area)
    {
        foreach (var stale in Stale)
        {
            if (stale.Overlaps(area)) return false;
        }

        return true;
    }

    /// <summary>Takes the bottom rows of the last stale area, or all of it, for the picture to be drawn again there.</summary>
    public Rect TakeStale(float rows)
    {
        var last = Stale[^1];
        if (rows >= last.Height)
        {
            Stale.RemoveAt(Stale.Count - 1);
            return last;
        }

        Stale[^1] = last with { Y = last.Y + rows, Height = last.Height - rows };
        return last with { Height = rows };
    }
}
