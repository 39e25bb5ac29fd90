/*
 * Builds and caches the meshes that draw a block, with one BlockMeshes per BlockType, found
 * through Of. Body, Shell, Shadow and ScrewPositions are made on first read and then stay. The
 * arrows, chains and screw plate sit in Kept holders, which note the board on which they were last
 * read. ForgetUnused moves the shared board count on and clears the holders that have not been
 * read lately; the next read builds the mesh again.
 */
namespace Runtime.Gameplay;

/// <summary>
/// The meshes of one block shape. Each is built when it is first needed and shared by all blocks of the shape. Those of
/// the mechanics are let go when no recent board asked for them, and built again if a board does.
/// </summary>
public sealed class BlockMeshes
{
    /// <summary>How many boards back a mechanic's mesh asked for is still kept.</summary>
    public const int BoardsRemembered = 3;

    private const float Gap = 0.045f;
    private const float ShellWidth = 0.44f;
    private const float ScrewPitch = 1.15f;

    [ProcessWide]
    private static readonly Dictionary<BlockType, BlockMeshes> s_byShape = [];

    /// <summary>
    /// Counts the calls of ForgetUnused; each Kept compares its own mark with it.
    /// </summary>
    [ProcessWide]
    private static int s_board;

    private readonly Contour _outline;
    private readonly Kept _horizontalArrow, _verticalArrow, _chains, _screwPlate;

    private BlockMeshes(Footprint footprint)
    {
        Footprint = footprint;
        _outline = Contour.Polygon(footprint.Outline(), 0.42f, 0.08f);
        // These callbacks run on the first read, when the constructor has already set Footprint.
        _horizontalArrow = new(() => Arrow(Vector2.UnitX));
        _verticalArrow = new(() => Arrow(Vector2.UnitY));
        _chains = new(() => AddChain(AddChain(new MeshBuilder(), Vector2.UnitX), Vector2.UnitY).Build());
        _screwPlate = new(BuildScrewPlate);
    }

    public Footprint Footprint { get; }

    public Mesh Body => field ??= new MeshBuilder().Tinted().Slab(_outline, Depth.BlockTop, Depth.Floor, 0.3f, -Gap).Build();

    /// <summary>The outer layer: a frame that shows the inner block.</summary>
    public Mesh Shell => field ??= new MeshBuilder()
        .Tinted().Sweep(_outline, Profile.Ridge(-ShellWidth, -Gap / 2, Depth.ShellTop, Depth.Floor, 0.16f)).Build();

    public Mesh Shadow => field ??= SoftShadow(_outline);

    public Mesh HorizontalArrow => _horizontalArrow.Mesh;

    public Mesh VerticalArrow => _verticalArrow.Mesh;

    public Mesh Chains => _chains.Mesh;

    public Mesh ScrewPlate => _screwPlate.Mesh;

    /// <summary>
    /// Screws shrink on a single cell, where they stand about 0.8 apart and not 1.15 or more.
    /// </summary>
    public float ScrewScale => Footprint.Cells.Length == 1 ? 0.74f : 1;

    public Vector2[] ScrewPositions => field ??= PlaceScrews();

    public static BlockMeshes Of(BlockType shape) =>
        s_byShape.TryGetValue(shape, out var meshes) ? meshes : s_byShape[shape] = new BlockMeshes(Footprint.Of(shape));

    /// <summary>
    /// Call between boards: lets go of the mechanics' meshes that none of the last few boards asked for. Arrows and
    /// chains are most of a shape's vertices, and a long game meets them on every shape.
    /// </summary>
    public static void ForgetUnused()
    {
        s_board++;
        foreach (var meshes in s_byShape.Values)
        {
            // With the count now at 9 the limit is 6: a mesh last read at 5 goes, one read at 6
            // stays.
            foreach (var kept in (Kept[])[meshes._horizontalArrow, meshes._verticalArrow, meshes._chains, meshes._screwPlate])
                kept.ForgetUnlessAskedSince(s_board - BoardsRemembered);
        }
    }

    public static Mesh SoftShadow(Contour outline) => new MeshBuilder()
        .Brush(BoardPalette.Night.WithAlpha(0.8f))
        .Fill(outline, Depth.Shadow, -0.2f)
        .Sweep(outline, [new(-0.2f, Depth.Shadow, 0), new(0.3f, Depth.Shadow, 0, Opacity: 0)])
        .Build();

    private Mesh Arrow(Vector2 axis)
    {
        const float Shaft = 0.13f, Head = 0.46f, HeadLength = 0.62f, Overhang = 0.68f;
        var (from, to) = Footprint.Spine(axis);
        // For a spine 2 long the tip lies 1.68 from the centre and the neck 1.06. Overhang exceeds
        // HeadLength, so the two heads stay apart even when the spine has no length.
        var tip = Vector2.Distance(from, to) / 2 + Overhang;
        var neck = tip - HeadLength;
        Vector2[] half = [new(neck, -Shaft), new(neck, -Head), new(tip, 0), new(neck, Head), new(neck, Shaft)];
        // Negating the five points turns them half round, which adds the second head and closes a
        // ten-point outline.
        var arrow = Contour.Polygon([.. half, .. half.Select(point => -point)], 0.06f, 0.02f);
        var centre = (from + to) / 2;
        return new MeshBuilder()
            .At(centre.X, centre.Y, Depth.BlockTop, axis.Y * 90)
            .Painted(BoardPalette.Ink, gloss: 0).Slab(arrow, -0.135f, 0, 0.02f, offset: 0.05f)
            .Painted(Color.White).Slab(arrow, -0.2f, 0, 0.05f)
            .Build();
    }

    private MeshBuilder AddChain(MeshBuilder mesh, Vector2 axis)
    {
        const float Overhang = 0.6f, LinkPitch = 0.42f;
        var (from, to) = Footprint.Spine(axis);
        (from, to) = (from - axis * Overhang, to + axis * Overhang);
        var flatLink = Contour.Box(0.5f, 0.3f, 0.15f);
        // Kept even so that the chain starts and ends with a flat link: a length of 3.2 gives
        // 3.81, rounded to 4, then 8, which makes nine pieces. The overhangs alone are 1.2 long
        // and give 2, so the division below never meets a zero.
        var links = (int)MathF.Round(Vector2.Distance(from, to) / LinkPitch / 2) * 2;
        for (var i = 0; i <= links; i++)
        {
            var point = Vector2.Lerp(from, to, (float)i / links);
            mesh.At(point.X, point.Y, Depth.ShellTop, axis.Y * 90);
            if (i % 2 == 0) mesh.Painted(BoardPalette.Steel).Sweep(flatLink, Profile.Arc(0, 0, 0.08f, -90, 90));
            else mesh.Painted(BoardPalette.DarkSteel).Slab(Contour.Box(0.56f, 0.17f, 0.08f), -0.13f, 0, 0.07f);
        }

        return mesh;
    }

    private Vector2[] PlaceScrews()
    {
        if (Footprint.Cells.Length == 1) return [new(0, 0.4f), new(-0.41f, -0.33f), new(0.41f, -0.33f)];

        // The longer spine wins; on a tie MaxBy keeps the first, along X.
        var (from, to) = new[] { Vector2.UnitX, Vector2.UnitY }.Select(Footprint.Spine)
            .MaxBy(run => (run.To - run.From).Length());
        var centre = (from + to) / 2;
        // A spine 2 long gives 0.84, so the pitch of 1.15 applies; one 4 long gives 1.68.
        var step = Vector2.Normalize(to - from) * Math.Max(ScrewPitch, Vector2.Distance(from, to) * 0.42f);
        // The centre comes first; BuildScrewPlate relies on the outer screws being at 1 and 2.
        return [centre, centre + step, centre - step];
    }

    private Mesh BuildScrewPlate()
    {
        var plate = Footprint.Cells.Length == 1
            ? Contour.Box(1.7f, 1.7f, 0.4f)
            : Contour.Bar(ScrewPositions[1], ScrewPositions[2], 1.3f);
        var mesh = new MeshBuilder().Painted(BoardPalette.Steel).Slab(plate, Depth.ShellTop - 0.06f, Depth.BlockTop, 0.1f);
        mesh.Painted(BoardPalette.DarkSteel, gloss: 0);
        // The holes lie 0.01 beyond the plate's face, so they do not share its plane.
        foreach (var hole in ScrewPositions) mesh.Fill(Contour.Circle(0.17f * ScrewScale, hole), Depth.ShellTop - 0.07f);
        return mesh.Build();
    }

    private sealed class Kept(Func<Mesh> build)
    {
        private Mesh? _mesh;
        private int _askedOnBoard;

        public Mesh Mesh
        {
            get
            {
                // Set on each read and not just on a build. A caller that holds on to the mesh
                // without reading it here again does not renew the mark.
                _askedOnBoard = s_board;
                return _mesh ??= build();
            }
        }

        public void ForgetUnlessAskedSince(int board)
        {
            if (_askedOnBoard < board) _mesh = null;
        }
    }
}
