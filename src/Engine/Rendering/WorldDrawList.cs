namespace Huegate.Engine.Rendering;

/// <summary>
/// What a camera sees, in drawing order: opaque things from near to far, then transparent ones from far to near.
/// </summary>
public sealed class WorldDrawList
{
    private readonly List<DrawItem> _unsorted = [];
    private readonly List<(long Key, int Index)> _order = [];

    public List<DrawItem> Items { get; } = [];

    /// <summary>The silhouettes of the camera's <see cref="Camera.Effect"/>.</summary>
    public List<DrawItem> Silhouettes { get; } = [];

    public void Collect(Camera camera)
    {
        _unsorted.Clear();
        foreach (var renderer in EngineState.Current.Renderers)
        {
            if (camera.Sees(renderer)) renderer.Emit(_unsorted);
        }

        _order.Clear();
        for (var i = 0; i < _unsorted.Count; i++) _order.Add((SortKey(_unsorted[i]), i));
        _order.Sort();

        Items.Clear();
        foreach (var (_, index) in _order) Items.Add(_unsorted[index]);

        Silhouettes.Clear();
        if (camera.Effect is not { } effect) return;

        foreach (var renderer in effect.Renderers) renderer.Emit(Silhouettes, effect.SilhouetteMaterial);
    }

    internal static void Add(Renderer renderer) => EngineState.Current.Renderers.Add(renderer);

    internal static void Remove(Renderer renderer) => EngineState.Current.Renderers.Remove(renderer);

    private static long SortKey(in DrawItem item)
    {
        var depth = (long)(Vector3.Transform(item.Mesh.Bounds.Center, item.Placement).Z * 1000);
        return item.Material.Shader.IsTransparent ? ((item.SortingOrder + (long)short.MaxValue) << 32) - depth : depth;
    }
}
