namespace Huegate.Engine.Rendering;

/// <summary>
/// What a camera sees, in drawing order: opaque things from near to far, then transparent ones from far to near.
/// </summary>
public sealed class WorldDrawList
{
    private readonly List<DrawItem> _unsorted = [];
    private readonly List<(long Key, int Index)> _order = [];

    public List<DrawItem> Items { get; } = [];

    /// <summary>What is drawn over the finished world, in drawing order.</summary>
    public List<DrawItem> Overlays { get; } = [];

    /// <summary>The silhouettes of the camera's <see cref="Camera.Effect"/>.</summary>
    public List<DrawItem> Silhouettes { get; } = [];

    public void Collect(Camera camera)
    {
        _unsorted.Clear();
        Overlays.Clear();
        foreach (var renderer in EngineState.Current.Renderers)
        {
            if (camera.Sees(renderer)) renderer.Emit(renderer.DrawsOverWorld ? Overlays : _unsorted);
        }

        Sort(_unsorted, Items);
        if (Overlays.Count > 0)
        {
            _unsorted.Clear();
            _unsorted.AddRange(Overlays);
            Sort(_unsorted, Overlays);
        }

        Silhouettes.Clear();
        if (camera.Effect is not { } effect) return;

        foreach (var renderer in effect.Renderers) renderer.Emit(Silhouettes, effect.SilhouetteMaterial);
    }

    private void Sort(List<DrawItem> unsorted, List<DrawItem> sorted)
    {
        _order.Clear();
        for (var i = 0; i < unsorted.Count; i++) _order.Add((SortKey(unsorted[i]), i));
        // By a comparison of its own: natively compiled, the default comparer's sort makes a delegate at every call.
        // Keys with their indices are all distinct, so the order is the one the default comparer gives.
        _order.Sort(static (a, b) => a.CompareTo(b));

        sorted.Clear();
        foreach (var (_, index) in _order) sorted.Add(unsorted[index]);
    }

    internal static void Add(Renderer renderer) => EngineState.Current.Renderers.Add(renderer);

    internal static void Remove(Renderer renderer) => EngineState.Current.Renderers.Remove(renderer);

    private static long SortKey(in DrawItem item)
    {
        var depth = (long)(Vector3.Transform(item.Mesh.Bounds.Center, item.Placement).Z * 1000);
        return item.Material.Shader.IsTransparent ? ((item.SortingOrder + (long)short.MaxValue) << 32) - depth : depth;
    }
}
