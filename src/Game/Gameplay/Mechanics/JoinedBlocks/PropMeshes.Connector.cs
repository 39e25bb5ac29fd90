using static Runtime.Gameplay.BoardPalette;

namespace Runtime.Gameplay;

public static partial class PropMeshes
{
    /// <summary>Half of the clamp between two joined blocks, reaching from a cell's centre along +x.</summary>
    public static Mesh Connector => field ??= new MeshBuilder()
        .Painted(Ink, gloss: 0).Slab(ConnectorPlate(0.05f), Depth.ShellTop - 0.03f, Depth.BlockTop, 0.01f)
        .Painted(Steel).Slab(ConnectorPlate(0), Depth.ShellTop - 0.13f, Depth.BlockTop, 0.07f)
        .Tinted().Slab(Contour.Circle(0.15f, new(0.72f, 0)), Depth.ShellTop - 0.23f, Depth.ShellTop, 0.1f)
        .Build();

    private static Contour ConnectorPlate(float rim) => Contour.Box(0.62f + rim * 2, 0.56f + rim * 2, 0.2f, new(0.78f, 0));
}
