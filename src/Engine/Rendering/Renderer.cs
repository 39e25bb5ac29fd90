namespace Huegate.Engine.Rendering;

/// <summary>Something that is drawn in the world while it is enabled.</summary>
public abstract class Renderer : Component
{
    public Material? Material { get; set; }

    /// <summary>This object's own values for the material's shader.</summary>
    public PropertyBlock Properties { get; } = new();

    /// <summary>Transparent things are drawn by this order first, then from far to near.</summary>
    public int SortingOrder { get; set; }

    /// <summary>
    /// Drawn over the finished picture of the world rather than into it, so that its moving never draws the world
    /// beneath again. For a hint that floats above everything else in the world.
    /// </summary>
    public bool DrawsOverWorld { get; set; }

    /// <summary>None for something without a fixed extent.</summary>
    public virtual Bounds? LocalBounds => null;

    internal abstract void Emit(List<DrawItem> items);

    private protected DrawItem Item(Mesh mesh, Material material, Matrix4x4 placement, Color tint, IPicture? picture = null) =>
        new(mesh, material, Properties, placement, tint, picture, SortingOrder);

    protected override void OnEnable() => WorldDrawList.Add(this);

    protected override void OnDisable() => WorldDrawList.Remove(this);
}
