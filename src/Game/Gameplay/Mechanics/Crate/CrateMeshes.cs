namespace Runtime.Gameplay;

/// <summary>
/// What holds a crate's cells together as one thing: a frame around them and a plaque for the counter. Shared by the
/// crates of a shape while any is kept, and built again for a shape met after its crates have gone.
/// </summary>
public sealed record CrateMeshes(Footprint Footprint, Mesh Frame, Mesh Shadow)
{
    [ProcessWide]
    private static readonly Dictionary<CrateType, WeakReference<CrateMeshes>> s_byShape = [];

    public static CrateMeshes Of(CrateType shape)
    {
        if (s_byShape.TryGetValue(shape, out var kept) && kept.TryGetTarget(out var meshes)) return meshes;

        var footprint = Footprint.Of(shape);
        var outline = Contour.Polygon(footprint.Outline(), 0.2f, 0);
        var plaque = Contour.Circle(0.68f, footprint.Heart);
        var frame = new MeshBuilder()
            .Painted(BoardPalette.WoodInk, gloss: 0).Fill(outline, Depth.CrateTop + 0.14f, -0.1f)
            .Painted(BoardPalette.Wood, gloss: 0.45f)
            .Sweep(outline, Profile.Ridge(-0.3f, 0, Depth.CrateTop - 0.13f, Depth.Floor, 0.08f))
            .Slab(plaque, Depth.CrateTop - 0.15f, Depth.CrateTop, 0.06f)
            .Painted(BoardPalette.DarkWood, gloss: 0).Fill(plaque, Depth.CrateTop - 0.16f, -0.11f);
        meshes = new CrateMeshes(footprint, frame.Build(), BlockMeshes.SoftShadow(outline));
        s_byShape[shape] = new WeakReference<CrateMeshes>(meshes);
        return meshes;
    }
}
