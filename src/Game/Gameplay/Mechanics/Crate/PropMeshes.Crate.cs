/*
 * Builds the mesh of one crate cell on first use and shares it afterwards.
 */
using static Runtime.Gameplay.BoardPalette;

namespace Runtime.Gameplay;

public static partial class PropMeshes
{
    /// <summary>One cell of a crate, with its lid at z = 0.</summary>
    public static Mesh Crate => field ??= BuildCrate();

    private static Mesh BuildCrate()
    {
        var box = Contour.Box(1.96f, 1.96f, 0.2f);
        var mesh = new MeshBuilder().Painted(DarkWood, gloss: 0.15f);
        // Planks 0.5 high with centres 0.54 apart leave gaps of 0.04.
        foreach (var y in (float[])[-0.54f, 0, 0.54f]) mesh.Slab(Contour.Box(1.7f, 0.5f, 0, new(0, y)), 0, 0.04f, 0.03f);

        // The crossed braces start at different depths, -0.06 and -0.08, so their faces do not
        // coincide where they overlap.
        mesh.Painted(Wood.Darken(0.08f), gloss: 0.3f).Sweep(box, Profile.Ridge(-0.2f, 0, -0.09f, 0.04f, 0.05f))
            .At(0, 0, 0, 45).Slab(Contour.Box(2.3f, 0.3f, 0), -0.06f, 0.04f, 0.04f)
            .At(0, 0, 0, -45).Slab(Contour.Box(2.3f, 0.3f, 0), -0.08f, 0.04f, 0.04f)
            .Painted(DarkSteel).Slab(Contour.Circle(0.08f), -0.13f, -0.08f, 0.05f);
        return mesh.Build();
    }
}
