/*
 * Builds the meshes of the screwdriver and of a screw's washer and head, each on first read and
 * then kept in its property's backing field. Parts after Tinted name no colour of their own here,
 * while those after Painted have a fixed one. The setting holds for the shapes that follow it, so
 * the order of the calls matters.
 */
using static Runtime.Gameplay.BoardPalette;

namespace Runtime.Gameplay;

public static partial class PropMeshes
{
    public static Mesh Screwdriver => field ??= BuildScrewdriver();

    public static Mesh ScrewWasher => field ??= new MeshBuilder()
        .Tinted(brightness: 0.55f, gloss: 0.4f).Slab(Contour.Regular(6, 0.6f, 0.1f), -0.08f, 0, 0.05f).Build();

    /// <summary>
    /// The slot is two bars of 0.54 by 0.12 at right angles, turned by 45 degrees into an X. They
    /// lie at -0.26, just past the head's face at -0.25, so the two surfaces do not coincide.
    /// </summary>
    public static Mesh ScrewHead => field ??= new MeshBuilder()
        .Tinted().Slab(Contour.Circle(0.44f), -0.25f, 0, 0.15f)
        .Painted(Ink, gloss: 0).At(0, 0, 0, 45)
        .Fill(Contour.Box(0.54f, 0.12f, 0.04f), -0.26f).Fill(Contour.Box(0.12f, 0.54f, 0.04f), -0.26f)
        .Build();

    private static Mesh BuildScrewdriver()
    {
        var handle = Contour.Box(0.58f, 0.98f, 0.24f, new(0, 0.47f));
        // Symmetrical about x = 0: a shaft 0.16 wide flares to 0.34 at y -0.7 and narrows to 0.18
        // at the tip.
        var blade = Contour.Polygon(
            [new(-0.08f, 0), new(-0.08f, -0.55f), new(-0.17f, -0.7f), new(-0.09f, -0.98f), new(0.09f, -0.98f), new(0.17f, -0.7f),
                new(0.08f, -0.55f), new(0.08f, 0)], 0.02f);
        var mesh = new MeshBuilder().At(0, 0, 0, ToolTilt).Inked(handle, 0.36f).Inked(blade, 0.36f)
            .Painted(Steel).Solid(blade, 0.16f, 0.06f)
            .Painted(Color.White).Solid(Contour.Box(0.5f, 0.18f, 0.07f, new(0, -0.02f)), 0.4f, 0.07f)
            .Tinted().Solid(handle, 0.42f, 0.17f)
            .Tinted(brightness: 0.65f, gloss: 0);
        // Two upright strips on the handle, in the darker tint set just before, so they must come
        // last.
        foreach (var x in (float[])[-0.08f, 0.08f]) mesh.Fill(Contour.Box(0.06f, 0.52f, 0.03f, new(x, 0.5f)), -0.22f);
        return mesh.Build();
    }
}
