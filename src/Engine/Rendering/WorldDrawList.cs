using System.Runtime.InteropServices;

namespace Huegate.Engine.Rendering;

/// <summary>
/// What a camera sees, in drawing order: opaque things from near to far, then transparent ones from far to near.
/// </summary>
public sealed class WorldDrawList
{
    /// <summary>
    /// How many pieces of one mesh make a crowd, drawn with its plainer mesh: a magnet's pull through iced blocks throws
    /// over a hundred shards, a single break a dozen or two.
    /// </summary>
    public const int Crowd = 48;

    private readonly List<DrawItem> _unsorted = [];
    private readonly List<(Mesh Mesh, int Count)> _pieces = [];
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

        Thin(_unsorted);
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

    // Software OpenGL sets up each triangle on the drawing thread, and a crowd of debris is most of a frame's triangles.
    private void Thin(List<DrawItem> items)
    {
        _pieces.Clear();
        var isCrowded = false;
        foreach (var item in items)
        {
            if (item.Mesh.Plainer is null) continue;

            var known = PiecesOf(item.Mesh);
            if (known < 0) _pieces.Add((item.Mesh, 1));
            else isCrowded |= ++CollectionsMarshal.AsSpan(_pieces)[known].Count >= Crowd;
        }

        if (!isCrowded) return;

        foreach (ref var item in CollectionsMarshal.AsSpan(items))
        {
            if (item.Mesh.Plainer is { } plainer && _pieces[PiecesOf(item.Mesh)].Count >= Crowd) item = item with { Mesh = plainer };
        }
    }

    // Meshes with a plainer one are few: the debris.
    private int PiecesOf(Mesh mesh)
    {
        for (var i = 0; i < _pieces.Count; i++)
        {
            if (_pieces[i].Mesh == mesh) return i;
        }

        return -1;
    }

    internal static void Add(Renderer renderer) => EngineState.Current.Renderers.Add(renderer);

    internal static void Remove(Renderer renderer) => EngineState.Current.Renderers.Remove(renderer);

    private static long SortKey(in DrawItem item)
    {
        var depth = (long)(Vector3.Transform(item.Mesh.Bounds.Center, item.Placement).Z * 1000);
        return item.Material.Shader.IsTransparent ? ((item.SortingOrder + (long)short.MaxValue) << 32) - depth : depth;
    }
}
