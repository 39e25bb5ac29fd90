namespace Runtime.Gameplay;

/// <summary>The meshes of gates, by size less one. A gate's own +y points at the board, whose edge is at y = 1.</summary>
[ProcessWide]
public static class GateMeshes
{
    /// <summary>The y of a gate's centre line.</summary>
    public const float Middle = 0.54f;

    private const float Thickness = 1;

    public static readonly Mesh[] Bodies = BySize(size => new MeshBuilder()
        .Tinted().Slab(Contour.Box(Width(size), Thickness, 0.26f, new(0, Middle)), Depth.GateTop, Depth.TrayBottom, 0.17f));

    /// <summary>The strip behind a gate that shows its next colour.</summary>
    public static readonly Mesh[] NextColorStrips = BySize(size => new MeshBuilder()
        .Painted(Color.White).Slab(Strip(size), Depth.GateTop - 0.02f, Depth.Floor, 0.05f, offset: 0.06f)
        .Tinted().Slab(Strip(size), Depth.GateTop - 0.1f, Depth.GateTop, 0.08f));

    /// <summary>One leaf, hinged at x = 0 and reaching the gate's middle. A rim of the gate's colour stays in view.</summary>
    public static readonly Mesh[] Doors = BySize(Door);

    public static readonly Mesh Arrow = new MeshBuilder()
        .Painted(BoardPalette.Ink, gloss: 0).Slab(Chevron(), -0.03f, 0, 0.01f, offset: 0.035f)
        .Painted(Color.White).Slab(Chevron(), -0.09f, 0, 0.04f)
        .Build();

    /// <summary>A grille over a gate of size 1, stretched for the wider ones.</summary>
    public static readonly Mesh Cover = Grille();

    /// <summary>Points along +x.</summary>
    public static readonly Mesh CoverArrow = new MeshBuilder()
        .Painted(BoardPalette.Gold).Slab(Contour.Circle(0.52f), -0.1f, 0.2f, 0.08f)
        .Painted(BoardPalette.Ink, gloss: 0).Fill(Contour.Polygon(
            [new(-0.32f, -0.1f), new(-0.02f, -0.1f), new(-0.02f, -0.32f), new(0.38f, 0), new(-0.02f, 0.32f), new(-0.02f, 0.1f),
                new(-0.32f, 0.1f)], 0.03f), -0.11f)
        .Build();

    public static float Width(int size) => size * Footprint.CellSize - 0.1f;

    private static Mesh[] BySize(Func<int, MeshBuilder> build) => [.. Enumerable.Range(1, 3).Select(size => build(size).Build())];

    private static Contour Strip(int size) => Contour.Box(Width(size) - 0.5f, 0.3f, 0.15f, new(0, -0.06f));

    private static Contour Chevron() => Contour.Polygon(
        [new(0, -0.29f), new(0.38f, 0.08f), new(0.22f, 0.24f), new(0, 0.03f), new(-0.22f, 0.24f), new(-0.38f, 0.08f)], 0.09f,
            0.02f);

    private static MeshBuilder Door(int size)
    {
        const float Top = Depth.GateTop - 0.2f, RibPitch = 0.3f;
        var length = Width(size) / 2;
        var mesh = new MeshBuilder()
            .Painted(BoardPalette.DarkSteel)
            .Slab(Contour.Box(length, 0.66f, 0.08f, new(length / 2, 0)), Top, Depth.GateTop, 0.06f)
            .Painted(BoardPalette.Gold).Slab(Contour.Box(0.18f, 0.7f, 0.05f, new(length - 0.1f, 0)), Top - 0.06f, Top, 0.05f)
            .Painted(BoardPalette.Steel);
        for (var x = length - 0.38f; x > 0.1f; x -= RibPitch)
        {
            mesh.Slab(Contour.Box(0.2f, 0.54f, 0.06f, new(x, 0)), Top - 0.05f, Top, 0.05f);
        }

        return mesh;
    }

    private static Mesh Grille()
    {
        const float Top = Depth.GateTop - 0.28f;
        var mesh = new MeshBuilder().At(0, Middle)
            .Painted(BoardPalette.DarkSteel)
            .Sweep(Contour.Box(1.96f, 1.14f, 0.1f), Profile.Ridge(-0.13f, 0, Top, Depth.WallTop, 0.05f))
            .Painted(BoardPalette.Steel);
        foreach (var y in (float[])[-0.24f, 0, 0.24f])
        {
            mesh.Tube(Contour.Path([new(-0.9f, y), new(0.9f, y)]), 0.065f, Top + 0.09f);
        }

        return mesh.Build();
    }
}
