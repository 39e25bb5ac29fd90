/*
 * Builds the scene objects behind the grid: the root with its four holders, the undrawn blockade
 * and the wall pieces. Border templates are registered by key for each piece kind, so that
 * spawning a border can ask for the key that its plan selects.
 */
using static Runtime.Gameplay.BoardParts;

namespace Runtime.Gameplay;

public sealed partial class GridEntity
{
    // By border piece: the middle of the lattice square that it makes solid.
    private static readonly Vector2[] s_wallCentres = [new(0.5f, -0.5f), new(0.5f, -0.5f), new(-0.5f, -0.5f)];

    [Template(Constant.ADDRESSABLE_GRID_ENTITY_KEY)]
    internal static SceneObject BuildTemplate()
    {
        var grid = new SceneObject("Grid").AddComponent<GridEntity>();
        return grid.SceneObject.WithChildren(
            grid._gridSlotsHolderTransform = Holder("Tiles").Transform,
            grid._gridBlockadesHolderTransform = Holder("Blockades").Transform,
            grid._gridGatesHolderTransform = Holder("Gates").Transform,
            grid._gridBordersHolderTransform = Holder("Borders").Transform);
    }

    /// <summary>A hole shows the backdrop between its walls, so there is nothing to draw.</summary>
    [Template(Constant.ADDRESSABLE_GRID_BLOCKADE_ENTITY_KEY)]
    internal static SceneObject BuildBlockade() => Holder("Blockade").WithCollider(new Vector2(Footprint.CellSize));

    [OnLoad(LoadPhase.ResetStatics)]
    private static void RegisterBorderTemplates()
    {
        foreach (var kind in (int[])[OuterCorner, InnerCorner, NoCorner])
        {
            // Each pass has its own kind, so the factories can run later and still build the right
            // piece. Only board walls get a shadow.
            AssetLibrary.RegisterTemplate(s_zoneBorderKeys[kind], () => Wall(TrayMeshes.ZoneWalls[kind], kind));
            AssetLibrary.RegisterTemplate(s_boardBorderKeys[kind], () =>
                Wall(TrayMeshes.Walls[kind], kind).WithChildren(Part("Shadow", TrayMeshes.WallShadows[kind], BoardPalette.Soft)));
        }
    }

    /// <summary>
    /// A straight piece's unit collider spans x from -1 to 0, so stretching it by 6 covers -6 to 0
    /// and keeps its end on the corner.
    /// </summary>
    private static SceneObject Wall(Mesh mesh, int kind) => Part("Wall", mesh).WithCollider(Vector2.One, s_wallCentres[kind]);
}
