using static Runtime.Gameplay.BoardPalette;

namespace Runtime.Gameplay;

/// <summary>The things that lie on blocks, the boosters' tools and the debris of effects.</summary>
[ProcessWide]
public static partial class PropMeshes
{
    /// <summary>How far below a padlock's origin the middle of its body is.</summary>
    public const float LockBodyDrop = 0.325f;

    /// <summary>From the end of the hammer's handle, where it pivots, to its head.</summary>
    public const float HammerLength = 3;

    private const float ToolTilt = -40;

    public static Mesh LockBody => field ??= new MeshBuilder().At(0, -LockBodyDrop)
        .Painted(WoodInk, gloss: 0).Slab(Contour.Box(1.34f, 1.06f, 0.28f), -0.02f, 0.2f, 0.02f, offset: 0.05f)
        .Painted(Gold).Slab(Contour.Box(1.34f, 1.06f, 0.28f), -0.2f, 0, 0.15f)
        .Painted(DarkGold, gloss: 0).Fill(Contour.Box(0.92f, 0.68f, 0.16f), -0.21f)
        .Build();

    public static Mesh LockShackle => field ??= new MeshBuilder()
        .Painted(Ink, gloss: 0).Tube(Shackle(), 0.17f, 0.13f)
        .Painted(Steel).Tube(Shackle(), 0.125f)
        .Build();

    public static Mesh Hammer => field ??= BuildHammer();

    /// <summary>Its poles point down.</summary>
    public static Mesh Magnet => field ??= BuildMagnet();

    public static Mesh Chip => field ??= Debris(Contour.Box(1, 1, 0), 0.8f, 0.16f);

    public static Mesh Shard => field ??= Debris(Contour.Polygon([new(-0.4f, -0.4f), new(0.5f, -0.2f), new(-0.1f, 0.8f)], 0), 0.25f, 0.08f);

    public static Mesh Splinter => field ??= new MeshBuilder()
        .Tinted(gloss: 0.2f)
        .Solid(Contour.Polygon([new(-1, -0.2f), new(0.7f, -0.2f), new(1, 0.2f), new(-0.8f, 0.2f)], 0), 0.2f, 0.04f)
        .Build();

    public static Mesh Sparkle => field ??= new MeshBuilder().Fill(Contour.Regular(4, 0.7f, 0, 0.2f), 0).Build();

    public static Mesh Puff => field ??= new MeshBuilder()
        .Fill(Contour.Circle(0.25f), 0).Sweep(Contour.Circle(0.25f), [new(0, 0, 0), new(0.35f, 0, 0, Opacity: 0)]).Build();

    public static Mesh Ring => field ??= new MeshBuilder()
        .Sweep(Contour.Circle(0.5f), [new(-0.14f, 0, 0, Opacity: 0), new(-0.01f, 0, 0), new(0, 0, 0, Opacity: 0)]).Build();

    /// <summary>A piece thrown in bursts; in a crowd of them its bevel is a single facet, a pixel or two wide on screen.</summary>
    private static Mesh Debris(Contour shape, float thickness, float bevel) => new MeshBuilder().Tinted().Solid(shape, thickness, bevel)
        .Build(plainer: new MeshBuilder().Tinted().Solid(shape, thickness, bevel, bevelSegments: 1).BuildPiece());

    private static Contour Shackle() =>
        Contour.Path([new(0.38f, 0), new(0.38f, 0.74f), new(-0.38f, 0.74f), new(-0.38f, 0)], 0.38f);

    /// <summary>Lays a part over a dark copy of itself, so that it stands out on a block of any colour.</summary>
    private static MeshBuilder Inked(this MeshBuilder mesh, Contour part, float thickness) =>
        mesh.Painted(Ink, gloss: 0).Slab(part, thickness / 2 - 0.02f, thickness / 2, 0.01f, offset: 0.055f);

    private static Mesh BuildHammer()
    {
        var mesh = new MeshBuilder()
            .Painted(Wood).Solid(Contour.Bar(new(0, 0), new(0, HammerLength + 0.75f), 0.46f), 0.46f, 0.2f)
            .Painted(Blocks[6].Main).Solid(Contour.Bar(new(0, 0), new(0, 0.9f), 0.6f), 0.6f, 0.26f)
            .Painted(Red).Solid(Contour.Box(2, 1.3f, 0.25f, new(0, HammerLength)), 1.3f, 0.4f)
            .Painted(Gold);
        foreach (var x in (float[])[-1, 1]) mesh.Solid(Contour.Box(0.5f, 1.55f, 0.2f, new(x, HammerLength)), 1.5f, 0.2f);
        return mesh.Build();
    }

    private static Mesh BuildMagnet()
    {
        var mesh = new MeshBuilder().Painted(Red).Sweep(
            Contour.Path([new(0.95f, -0.5f), new(0.95f, 1.3f), new(-0.95f, 1.3f), new(-0.95f, -0.5f)], 0.95f),
            Profile.Ridge(-0.42f, 0.42f, -0.35f, 0.35f, 0.2f));
        mesh.Painted(Steel);
        foreach (var x in (float[])[-0.95f, 0.95f]) mesh.Solid(Contour.Box(0.94f, 0.75f, 0.14f, new(x, -0.8f)), 0.8f, 0.13f);
        return mesh.Build();
    }
}
