/*
 * Builds the tray's floor tiles, walls and wall shadows once, as shared static meshes. Tiles are
 * filled and swept from square contours, while walls sweep a profile along three short paths, one
 * for each border piece. Each wall array therefore has the same order as those paths. Smaller z is
 * nearer to the player throughout.
 */
namespace Runtime.Gameplay;

/// <summary>The tiles and the walls of the tray.</summary>
[ProcessWide]
public static class TrayMeshes
{
    public const float WallThickness = 0.8f;

    /// <summary>
    /// In front of the floor at 0.35 but behind the block tops at -0.42, so blocks stand 0.12 out
    /// of a zone.
    /// </summary>
    private const float ZoneTop = -0.3f;

    /// <summary>
    /// Static fields are initialised from top to bottom, so the contours and paths must stay above
    /// the meshes that read them, or they would still be null.
    /// </summary>
    private static readonly Contour s_cell = Contour.Box(Footprint.CellSize, Footprint.CellSize, 0);
    private static readonly Contour s_tile = Contour.Box(1.9f, 1.9f, 0.24f);

    // By border piece: outer corner, inner corner, straight. The wall stands outside each path.
    private static readonly Contour[] s_wallPaths =
    [
        Contour.Path([new(-0.001f, 0), new(0, 0), new(0, 0.001f)]),
        Contour.Path([new(0, -1), new(0, 0), new(1, 0)], 0.3f),
        Contour.Path([new(-1, 0), new(0, 0)]),
    ];

    /// <summary>
    /// The tile is 1.9 wide in a cell of 2, so a dark joint of 0.1 shows between neighbours.
    /// </summary>
    public static readonly Mesh Tile = new MeshBuilder()
        .Painted(BoardPalette.Ink, gloss: 0).Fill(s_cell, Depth.Floor + 0.08f)
        .Painted(BoardPalette.Tile, gloss: 0.3f).Fill(s_tile, Depth.Floor, -0.14f)
        .Sweep(s_tile, [new(-0.14f, Depth.Floor, 0), new(0, Depth.Floor + 0.07f, 55)])
        .Build();

    /// <summary>Flat and framed, so that it reads as floor and never as a block.</summary>
    public static readonly Mesh ColorPath = new MeshBuilder()
        .Tinted(brightness: 0.5f, gloss: 0).Fill(s_tile, Depth.Floor - 0.01f)
        .Tinted(gloss: 0).Sweep(s_tile, [new(-0.15f, Depth.Floor - 0.03f, 0), new(0.01f, Depth.Floor - 0.03f, 0)])
        .Build();

    /// <summary>
    /// The stripes meet across tiles: on the left edge dark covers y from 0 to 1, just as on the
    /// right edge.
    /// </summary>
    public static readonly Mesh ZoneTile = new MeshBuilder()
        .Painted(BoardPalette.DarkGold, gloss: 0).Fill(s_cell, ZoneTop)
        .Painted(BoardPalette.WoodInk, gloss: 0)
        .Fill(Contour.Polygon([new(-1, -1), new(0, -1), new(1, 0), new(1, 1)], 0), ZoneTop - 0.01f)
        .Fill(Contour.Polygon([new(-1, 0), new(0, 1), new(-1, 1)], 0), ZoneTop - 0.01f)
        .Build();

    public static readonly Mesh[] Walls = AlongWalls(mesh => mesh.Painted(BoardPalette.Wall, gloss: 0.8f),
        Profile.Ridge(0, WallThickness, Depth.WallTop, Depth.TrayBottom, 0.2f));

    /// <summary>
    /// Its foot is 0.1 behind the floor's surface, so no gap shows beneath it.
    /// </summary>
    public static readonly Mesh[] ZoneWalls = AlongWalls(mesh => mesh.Painted(BoardPalette.Gold),
        Profile.Ridge(0, 0.3f, Depth.WallTop, Depth.Floor + 0.1f, 0.13f));

    /// <summary>The shade that a wall casts on the floor inside and on the backdrop outside.</summary>
    public static readonly Mesh[] WallShadows = AlongWalls(mesh => mesh.Brush(BoardPalette.Night.WithAlpha(0.72f)),
        [new(-0.5f, Depth.Shadow, 0, Opacity: 0), new(0, Depth.Shadow, 0)],
        [new(WallThickness - 0.2f, Depth.TrayBottom, 0), new(1, Depth.TrayBottom, 0, Opacity: 0.75f),
            new(1.7f, Depth.TrayBottom, 0, Opacity: 0)]);

    /// <summary>
    /// Each path gets its own builder, brushed once; all profiles are then swept into that one
    /// mesh.
    /// </summary>
    private static Mesh[] AlongWalls(Func<MeshBuilder, MeshBuilder> brush, params ProfilePoint[][] profiles) =>
        [.. s_wallPaths.Select(path =>
            profiles.Aggregate(brush(new MeshBuilder()), (mesh, profile) => mesh.Sweep(path, profile)).Build())];
}
