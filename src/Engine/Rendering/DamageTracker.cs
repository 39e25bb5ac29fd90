namespace Huegate.Engine.Rendering;

/// <summary>
/// Compares each frame's draw list with the last and finds the areas, in whole pixels, that must be drawn again.
/// </summary>
public sealed class DamageTracker
{
    private const float NearestDistance = 0.1f;

    private Dictionary<DrawItem, Rect> _current = [];
    private Dictionary<DrawItem, Rect> _previous = [];
    private Matrix4x4 _viewProjection;
    private Rect _view;

    public List<Rect> Areas { get; } = [];

    /// <summary>The pixels that each item of the latest list may touch, in the list's order.</summary>
    public List<Rect> Footprints { get; } = [];

    public void Update(List<DrawItem> items, in Matrix4x4 viewProjection, Vector2 size)
    {
        (_previous, _current) = (_current, _previous);
        _current.Clear();
        Areas.Clear();
        Footprints.Clear();
        if (viewProjection != _viewProjection || size != _view.Size)
        {
            (_viewProjection, _view) = (viewProjection, new Rect(Vector2.Zero, size));
            _previous.Clear();
            Areas.Add(_view);
        }

        foreach (var item in items)
        {
            if (!_previous.Remove(item, out var footprint)) Add(footprint = FootprintOf(item));
            _current[item] = footprint;
            Footprints.Add(footprint);
        }

        foreach (var vanished in _previous.Values) Add(vanished);
    }

    public void Add(Rect area) => Areas.AddDamage(area);

    public Rect FootprintOf(in DrawItem item, float margin = 1)
    {
        var toClip = item.Placement * _viewProjection;
        var (low, high) = (item.Mesh.Bounds.Min, item.Mesh.Bounds.Max);
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? low.X : high.X, (i & 2) == 0 ? low.Y : high.Y, i < 4 ? low.Z : high.Z);
            var clip = Vector4.Transform(corner, toClip);
            if (clip.W < NearestDistance) return _view;

            var pixel = (new Vector2(clip.X, clip.Y) / clip.W + Vector2.One) / 2 * _view.Size;
            (min, max) = (Vector2.Min(min, pixel), Vector2.Max(max, pixel));
        }

        return Rect.FromMinMax(Vector2.Round(min - new Vector2(margin)), Vector2.Round(max + new Vector2(margin)))
            .Intersect(_view);
    }
}
