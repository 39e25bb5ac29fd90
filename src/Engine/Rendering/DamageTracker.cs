namespace Huegate.Engine.Rendering;

/// <summary>
/// Compares each frame's draw list with the last and finds the areas, in whole pixels, that must be drawn again.
/// </summary>
public sealed class DamageTracker
{
    private const float NearestDistance = 0.1f;

    // Depths round to a step of the depth buffer: what is kept apart as behind must be clearly farther.
    private const float BehindMargin = 1.01f;

    private readonly List<(Rect Footprint, float Nearest, bool IsTransparent)> _appeared = [];
    private Dictionary<DrawItem, Seen> _current = [];
    private Dictionary<DrawItem, Seen> _previous = [];
    private readonly List<DrawItem> _last = [];
    private int _updates;
    private Matrix4x4 _viewProjection;
    private Rect _view;
    private float _solidReach;

    /// <summary>
    /// Whether a see-through item that lies behind every opaque one, such as a backdrop, damages <see cref="BehindAreas"/>
    /// instead of <see cref="Areas"/>.
    /// </summary>
    public bool SeparatesBehind { get; init; }

    public List<Rect> Areas { get; } = [];

    /// <summary>What was added to <see cref="Areas"/> in the latest update, one footprint or area at a time.</summary>
    public List<Rect> Changes { get; } = [];

    /// <summary>
    /// Areas where only see-through items behind every opaque item changed, so that only the pixels which no opaque item
    /// covers changed there. None lies within one of <see cref="Areas"/>.
    /// </summary>
    public List<Rect> BehindAreas { get; } = [];

    /// <summary>The pixels that each item of the latest list may touch, in the list's order.</summary>
    public List<Rect> Footprints { get; } = [];

    /// <summary>For each item of the latest list, how many updates running it has been as it is now.</summary>
    public List<int> Unchanged { get; } = [];

    /// <summary>Whether the latest list was the one before it, item for item.</summary>
    public bool IsSame { get; private set; }

    public void Update(List<DrawItem> items, in Matrix4x4 viewProjection, Vector2 size)
    {
        _updates++;
        // A still world gives the same list frame after frame: comparing it in order costs a fraction of finding
        // each item of it among the last frame's.
        IsSame = viewProjection == _viewProjection && size == _view.Size && IsLast(items);
        if (IsSame)
        {
            Areas.Clear();
            BehindAreas.Clear();
            Changes.Clear();
            for (var i = 0; i < Unchanged.Count; i++) Unchanged[i]++;
            return;
        }

        _last.Clear();
        _last.AddRange(items);
        (_previous, _current) = (_current, _previous);
        _current.Clear();
        Areas.Clear();
        BehindAreas.Clear();
        Changes.Clear();
        Footprints.Clear();
        Unchanged.Clear();
        _appeared.Clear();
        if (viewProjection != _viewProjection || size != _view.Size)
        {
            (_viewProjection, _view) = (viewProjection, new Rect(Vector2.Zero, size));
            _previous.Clear();
            Add(_view);
        }

        // A vanished item lay behind what was opaque then, one that appeared behind what is opaque now.
        var lastSolidReach = _solidReach;
        _solidReach = 0;
        foreach (var item in items)
        {
            var isNew = !_previous.Remove(item, out var seen);
            if (isNew) seen = SeenOf(item) with { Since = _updates };
            if (!item.Material.Shader.IsTransparent) _solidReach = Math.Max(_solidReach, seen.Farthest);
            if (isNew) _appeared.Add((seen.Footprint, seen.Nearest, item.Material.Shader.IsTransparent));
            _current[item] = seen;
            Footprints.Add(seen.Footprint);
            Unchanged.Add(_updates - seen.Since);
        }

        foreach (var (footprint, nearest, isTransparent) in _appeared)
        {
            Add(footprint, isTransparent && nearest > _solidReach * BehindMargin);
        }

        foreach (var (item, vanished) in _previous)
        {
            Add(vanished.Footprint, item.Material.Shader.IsTransparent && vanished.Nearest > lastSolidReach * BehindMargin);
        }

        for (var i = BehindAreas.Count - 1; i >= 0; i--)
        {
            foreach (var area in Areas)
            {
                if (area.Intersect(BehindAreas[i]) != BehindAreas[i]) continue;

                BehindAreas.RemoveAt(i);
                break;
            }
        }
    }

    public void Add(Rect area)
    {
        Areas.AddDamage(area);
        Changes.Add(area);
    }

    private bool IsLast(List<DrawItem> items)
    {
        if (items.Count != _last.Count) return false;

        for (var i = 0; i < items.Count; i++)
        {
            if (!items[i].Equals(_last[i])) return false;
        }

        return true;
    }

    public Rect FootprintOf(in DrawItem item, float margin = 1) => SeenOf(item, margin).Footprint;

    private void Add(Rect area, bool isBehind)
    {
        if (isBehind && SeparatesBehind) BehindAreas.AddDamage(area);
        else Add(area);
    }

    private Seen SeenOf(in DrawItem item, float margin = 1)
    {
        var toClip = item.Placement * _viewProjection;
        var (low, high) = (item.Mesh.Bounds.Min, item.Mesh.Bounds.Max);
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        var (nearest, farthest) = (float.MaxValue, 0f);
        for (var i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? low.X : high.X, (i & 2) == 0 ? low.Y : high.Y, i < 4 ? low.Z : high.Z);
            var clip = Vector4.Transform(corner, toClip);
            if (clip.W < NearestDistance) return new Seen(_view, 0, float.MaxValue, 0);

            var pixel = (new Vector2(clip.X, clip.Y) / clip.W + Vector2.One) / 2 * _view.Size;
            (min, max) = (Vector2.Min(min, pixel), Vector2.Max(max, pixel));
            (nearest, farthest) = (Math.Min(nearest, clip.W), Math.Max(farthest, clip.W));
        }

        var footprint = Rect.FromMinMax(Vector2.Round(min - new Vector2(margin)), Vector2.Round(max + new Vector2(margin)))
            .Intersect(_view);
        return new Seen(footprint, nearest, farthest, 0);
    }

    /// <summary>Where the item lies, how far from the eye its nearest and farthest points are, and since which update.</summary>
    private readonly record struct Seen(Rect Footprint, float Nearest, float Farthest, int Since);
}
