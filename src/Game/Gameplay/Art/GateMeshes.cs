namespace Runtime.Gameplay;

/// <summary>The meshes of gates, by size less one. A gate's own +y points at the board, whose edge is at y = 1.</summary>
[ProcessWide]
public static class GateMeshes
{
    /// <summary>The y of a gate's centre line.</summary>
    public const float Middle = 0.54f;

    /// <summary>A cover lies towards the board, which leaves the gate's colour in view behind it.</summary>
    public const float CoverMiddle = 0.7f;

    private const float Thickness = 1;
    private const float CoverTop = Depth.GateTop - 0.2f;

    public static readonly Mesh[] Bodies = BySize(size => new MeshBuilder()
        .Tinted().Slab(Contour.Box(Width(size), Thickness, 0.26f, new(0, Middle)), Depth.GateTop, Depth.TrayBottom, 0.17f));

    /// <summary>The strip behind a gate that shows its next colour.</summary>
    public static readonly Mesh[] NextColorStrips = BySize(size => new MeshBuilder()
        .Painted(Color.White).Slab(Strip(size), Depth.GateTop - 0.02f, Depth.Floor, 0.05f, offset: 0.06f)
        .Tinted().Slab(Strip(size), Depth.GateTop - 0.1f, Depth.GateTop, 0.08f));

    /// <summary>One leaf, hinged at x = 0 and reaching the gate's middle. The gate's colour shows between its bars.</summary>
    public static readonly Mesh[] Doors = BySize(Door);

    public static readonly Mesh Arrow = new MeshBuilder()
        .Painted(BoardPalette.Ink, gloss: 0).Slab(Chevron(), -0.03f, 0, 0.01f, offset: 0.035f)
        .Painted(Color.White).Slab(Chevron(), -0.09f, 0, 0.04f)
        .Build();

    /// <summary>A lid over a gate of size 1, stretched for the wider ones.</summary>
    public static readonly Mesh Cover = Lid();

    /// <summary>A row of arrowheads along +x, so that a button over the cover cannot hide them all.</summary>
    public static readonly Mesh CoverArrows = Arrowheads();

    public static float Width(int size) => size * Footprint.CellSize - 0.1f;

    private static Mesh[] BySize(Func<int, MeshBuilder> build) => [.. Enumerable.Range(1, 3).Select(size => build(size).Build())];

    private static Contour Strip(int size) => Contour.Box(Width(size) - 0.4f, 0.44f, 0.2f, new(0, -0.08f));

    private static Contour Chevron() => Contour.Polygon(
        [new(0, -0.29f), new(0.38f, 0.08f), new(0.22f, 0.24f), new(0, 0.03f), new(-0.22f, 0.24f), new(-0.38f, 0.08f)], 0.09f,
            0.02f);

    private static MeshBuilder Door(int size)
    {
        const float Top = Depth.GateTop - 0.2f, BarPitch = 0.4f;
        var length = Width(size) / 2;
        var mesh = new MeshBuilder()
            .Painted(BoardPalette.DarkSteel)
            .Slab(Contour.Box(length, 0.3f, 0.05f, new(length / 2, 0)), Top + 0.05f, Depth.GateTop, 0.04f)
            .Slab(Contour.Box(0.44f, 1, 0.08f, new(length - 0.22f, 0)), Top - 0.02f, Depth.GateTop, 0.06f)
            .Painted(BoardPalette.Gold).Slab(Contour.Box(0.14f, 0.9f, 0.05f, new(length - 0.08f, 0)), Top - 0.07f, Top, 0.04f)
            .Painted(BoardPalette.Steel);
        for (var x = length - 0.72f; x > 0.1f; x -= BarPitch)
        {
            mesh.Slab(Contour.Box(0.18f, 0.98f, 0.09f, new(x, 0)), Top, Depth.GateTop, 0.07f);
        }

        return mesh;
    }

    private static Mesh Lid() => new MeshBuilder().At(0, CoverMiddle)
        .Painted(BoardPalette.Steel).Slab(Contour.Box(1.8f, 0.76f, 0.08f), CoverTop, Depth.WallTop, 0.06f)
        .Painted(BoardPalette.Ink, gloss: 0).Fill(Contour.Box(1.7f, 0.6f, 0.04f), CoverTop - 0.01f)
        .Build();

    private static Mesh Arrowheads()
    {
        var head = Contour.Polygon(
            [new(-0.17f, -0.24f), new(0.01f, -0.24f), new(0.17f, 0), new(0.01f, 0.24f), new(-0.17f, 0.24f), new(-0.01f, 0)], 0);
        var mesh = new MeshBuilder().Painted(BoardPalette.Gold, gloss: 0);
        foreach (var x in (float[])[-0.6f, -0.2f, 0.2f, 0.6f]) mesh.At(x, 0).Fill(head, CoverTop - 0.03f);
        return mesh.Build();
    }
}
