/*
 * Builds the key mesh on first read and keeps it in the property's backing field, so later reads
 * share one mesh. The blade and the ring of the bow are laid down inked first and then in gold,
 * all tilted by ToolTilt.
 */
using static Runtime.Gameplay.BoardPalette;

namespace Runtime.Gameplay;

public static partial class PropMeshes
{
    public static Mesh Key => field ??= BuildKey();

    private static Mesh BuildKey()
    {
        var bow = Contour.Circle(0.29f, new(0, 0.48f));
        // The shaft spans x from -0.12 to 0.12. The outline steps out on the right twice, to 0.4
        // at the tip and to 0.34 above it, which makes the two teeth.
        var blade = Contour.Polygon(
        [
            new(-0.12f, 0.24f), new(-0.12f, -0.9f), new(0.4f, -0.9f), new(0.4f, -0.68f), new(0.12f, -0.68f), new(0.12f, -0.56f),
            new(0.34f, -0.56f), new(0.34f, -0.34f), new(0.12f, -0.34f), new(0.12f, 0.24f),
        ], 0.07f, 0.01f);
        return new MeshBuilder().At(0, 0, 0, ToolTilt)
            .Inked(blade, 0.24f).Sweep(bow, [new(-0.195f, 0.1f, 0), new(0.195f, 0.1f, 0)])
            .Painted(Gold).Solid(blade, 0.24f, 0.08f).Tube(bow, 0.14f)
            .Build();
    }
}
