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

    /// <summary>
    /// Updates that an item stays as it is within what is drawn again anyway, as a block that came to rest beside
    /// moving ones does, before it is kept: drawn again every update otherwise, it costs that much each time.
    /// </summary>
    public const int SettlingInDamageUpdates = 8;

    private Dictionary<DrawItem, Rect> _kept = [];
    private Dictionary<DrawItem, Rect> _was = [];
    private Dictionary<(Mesh, Matrix4x4), DrawItem> _keptAt = [];
    private Dictionary<(Mesh, Matrix4x4), DrawItem> _wasAt = [];

    // Where an opaque item changed its look in place, as the blocks do when a booster is aimed, the picture still holds
    // its old look beneath it, by mesh and placement. Drawn over a copy of the picture the item covers that look sample
    // for sample at the same depth, so the picture need not be drawn again there before the next frame: it is, from what
    // is left of a frame's budget, and at once where the item moves, goes or changes its material first.
    private Dictionary<(Mesh, Matrix4x4), (Material Material, Rect Footprint)> _covered = [];
    private Dictionary<(Mesh, Matrix4x4), (Material Material, Rect Footprint)> _wasCovered = [];

    // Where an item changed only its look, as an aimed block does: it may well move soon, and kept sooner it would
    // leave its footprint stale then, where the old look beneath it is drawn again a little a frame meanwhile.
    private HashSet<(Mesh, Matrix4x4)> _inPlace = [];
    private HashSet<(Mesh, Matrix4x4)> _wasInPlace = [];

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
        _keptAt.Clear();
        _covered.Clear();
        _inPlace.Clear();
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
        (_wasAt, _keptAt) = (_keptAt, _wasAt);
        (_wasCovered, _covered) = (_covered, _wasCovered);
        (_wasInPlace, _inPlace) = (_inPlace, _wasInPlace);
        _kept.Clear();
        _keptAt.Clear();
        _covered.Clear();
        _inPlace.Clear();
        IsKept.Clear();
        Joined.Clear();
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            var isOpaque = !item.Material.Shader.IsTransparent;
            var isKept = isOpaque && IsSettled(item, damage, i);
            IsKept.Add(isKept);
            if (!isKept)
            {
                if (isOpaque && !IsCut(item)) Cover(item);
                if (isOpaque && IsInPlace(item)) _inPlace.Add((item.Mesh, item.Placement));
                continue;
            }

            // A second item of the same pixels is already held.
            if (!_kept.TryAdd(item, damage.Footprints[i])) continue;

            _keptAt.TryAdd((item.Mesh, item.Placement), item);
            Uncover(item);
            if (!_was.Remove(item)) Joined.Add(i);
        }

        // What left is still in the picture.
        foreach (var footprint in _was.Values) Stale.AddDamage(footprint);
        foreach (var (_, footprint) in _wasCovered.Values) Stale.AddDamage(footprint);
    }

    // Most items that are not kept, such as debris, have come from elsewhere.
    private bool IsInPlace(in DrawItem item) =>
        (_covered.Count > 0 && _covered.ContainsKey((item.Mesh, item.Placement)))
        || (_wasInPlace.Count > 0 && _wasInPlace.Contains((item.Mesh, item.Placement)));

    private bool IsSettled(in DrawItem item, DamageTracker damage, int i)
    {
        var unchanged = damage.Unchanged[i];
        if (unchanged >= SettlingUpdates || _was.ContainsKey(item)) return true;
        if (unchanged < SettlingInDamageUpdates || (_wasInPlace.Count > 0 && _wasInPlace.Contains((item.Mesh, item.Placement)))) return false;

        var footprint = damage.Footprints[i];
        foreach (var area in damage.Areas)
        {
            if (area.Overlaps(footprint)) return true;
        }

        return false;
    }

    /// <summary>How many old looks are held beneath items that cover them.</summary>
    public int CoveredCount => _covered.Count;

    /// <summary>Takes the footprint of an old look held beneath an item that covers it, for the picture to be drawn again there.</summary>
    public bool TakeCovered(out Rect footprint)
    {
        foreach (var (at, covered) in _covered)
        {
            _covered.Remove(at);
            footprint = covered.Footprint;
            return true;
        }

        footprint = default;
        return false;
    }

    // The old look stays covered while the item stays where it is, in the same material, whatever else it changes.
    private void Cover(in DrawItem item)
    {
        var at = (item.Mesh, item.Placement);
        if (_wasCovered.Remove(at, out var covered))
        {
            if (covered.Material == item.Material) _covered[at] = covered;
            else Stale.AddDamage(covered.Footprint);
            return;
        }

        if (_wasAt.TryGetValue(at, out var held) && held.Material == item.Material && _was.Remove(held, out var footprint))
            _covered[at] = (held.Material, footprint);
    }

    // A kept item is drawn into the picture by depth, over the old look beneath it, unless it is cut.
    private void Uncover(in DrawItem item)
    {
        // Nearly always none are: each look up hashes a whole placement, for every kept item.
        if (_wasCovered.Count == 0 && _covered.Count == 0) return;

        var at = (item.Mesh, item.Placement);
        if (_wasCovered.Remove(at, out var covered) && IsCut(item)) Stale.AddDamage(covered.Footprint);
        if (_covered.Remove(at, out covered) && IsCut(item)) Stale.AddDamage(covered.Footprint);
    }

    // A cut mesh may leave uncovered some of the samples where the picture holds its old look.
    private static bool IsCut(in DrawItem item) =>
        (item.Properties.TryGet(Shader.ClipPlane, out var plane) && plane != Vector4.Zero)
        || (item.Material.Properties.TryGet(Shader.ClipPlane, out plane) && plane != Vector4.Zero);

    // The same list as the last: none has left or changed, and only those that have now stayed long enough join.
    private void JoinSettled(List<DrawItem> items, DamageTracker damage)
    {
        Joined.Clear();
        for (var i = 0; i < items.Count; i++)
        {
            if (IsKept[i] || items[i].Material.Shader.IsTransparent || damage.Unchanged[i] < SettlingUpdates) continue;

            IsKept[i] = true;
            if (!_kept.TryAdd(items[i], damage.Footprints[i])) continue;

            _keptAt.TryAdd((items[i].Mesh, items[i].Placement), items[i]);
            Uncover(items[i]);
            Joined.Add(i);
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
