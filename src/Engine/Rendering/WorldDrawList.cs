using System.Runtime.InteropServices;

namespace Huegate.Engine.Rendering;

/// <summary>
/// What a camera sees, in drawing order: opaque things from near to far, then transparent ones from far to near.
/// </summary>
public sealed class WorldDrawList
{
    private readonly List<DrawItem> _unsorted = [];
    private readonly List<(long Key, int Index)> _order = [];
    private readonly List<(long Key, int Index)> _overlayOrder = [];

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

        Sort(_unsorted, Items, _order);
        if (Overlays.Count > 0)
        {
            _unsorted.Clear();
            _unsorted.AddRange(Overlays);
            Sort(_unsorted, Overlays, _overlayOrder);
        }

        Silhouettes.Clear();
        if (camera.Effect is not { } effect) return;

        foreach (var renderer in effect.Renderers) renderer.Emit(Silhouettes, effect.SilhouetteMaterial);
    }

    // The last frame's order, where it still holds, is the one a sort would give: keys with their indices are all
    // distinct. At rest it always holds, and checking it is one pass where sorting is many.
    private static void Sort(List<DrawItem> unsorted, List<DrawItem> sorted, List<(long Key, int Index)> order)
    {
        if (!IsStillInOrder(unsorted, order))
        {
            order.Clear();
            var items = CollectionsMarshal.AsSpan(unsorted);
            for (var i = 0; i < items.Length; i++) order.Add((SortKey(items[i]), i));
            // By a comparison of its own: natively compiled, the default comparer's sort makes a delegate at every call.
            order.Sort(static (a, b) => a.CompareTo(b));
        }

        sorted.Clear();
        foreach (var (_, index) in order) sorted.Add(unsorted[index]);
    }

    private static bool IsStillInOrder(List<DrawItem> unsorted, List<(long Key, int Index)> order)
    {
        if (order.Count != unsorted.Count) return false;

        var entries = CollectionsMarshal.AsSpan(order);
        var items = CollectionsMarshal.AsSpan(unsorted);
        for (var i = 0; i < entries.Length; i++)
        {
            entries[i].Key = SortKey(items[entries[i].Index]);
            if (i > 0 && entries[i - 1].CompareTo(entries[i]) > 0) return false;
        }

        return true;
    }

    internal static void Add(Renderer renderer) => EngineState.Current.Renderers.Add(renderer);

    internal static void Remove(Renderer renderer) => EngineState.Current.Renderers.Remove(renderer);

    private static long SortKey(in DrawItem item)
    {
        var depth = (long)(Vector3.Transform(item.Mesh.Bounds.Center, item.Placement).Z * 1000);
        return item.Material.Shader.IsTransparent ? ((item.SortingOrder + (long)short.MaxValue) << 32) - depth : depth;
    }
}
