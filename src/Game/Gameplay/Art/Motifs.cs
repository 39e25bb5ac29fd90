/*
 * Builds one raised sign for each block colour, and a separate star, when the class is
 * initialised. A colour is turned into its position in the palette's block list, and that position
 * picks the mesh. Most signs go through the same embossing step, which gives them a common height,
 * bevel and tint.
 */
namespace Runtime.Gameplay;

/// <summary>The embossed signs that tell the colours apart, standing on z = 0.</summary>
[ProcessWide]
public static class Motifs
{
    /// <summary>
    /// The player looks from below zero, so a sign rises from 0 to -0.09.
    /// </summary>
    private const float Height = 0.09f;
    private const float Bevel = 0.06f;

    /// <summary>
    /// The dark star is 0.06 wider but only 0.05 high, so it shows as a rim around the yellow one,
    /// which rises to 0.2.
    /// </summary>
    public static readonly Mesh Star = new MeshBuilder()
        .Painted(BoardPalette.WoodInk, gloss: 0).Slab(Contour.Regular(5, 0.72f, 0.07f, 0.36f), -0.05f, 0, 0.02f, offset: 0.06f)
        .Painted(Color.Parse("#FFE45C")).Slab(Contour.Regular(5, 0.72f, 0.07f, 0.36f), -0.2f, 0, 0.11f)
        .Build();

    /// <summary>
    /// The order must follow BoardPalette.Blocks: the circle belongs to its entry 0, the triangle
    /// to entry 1. Moving an entry in one list alone gives colours the wrong signs.
    /// </summary>
    private static readonly Mesh[] s_byColor =
    [
        Emboss(Contour.Circle(0.36f)),
        Emboss(Contour.Polygon([new(0, 0.5f), new(-0.49f, -0.32f), new(0.49f, -0.32f)], 0.1f)),
        Emboss(Contour.Polygon(
            [new(0.2f, 0.62f), new(-0.42f, -0.11f), new(-0.07f, -0.11f), new(-0.2f, -0.62f), new(0.42f, 0.11f),
                new(0.07f, 0.11f)],
            0.05f, 0)),
        Emboss(Contour.Box(0.78f, 0.26f, 0.13f, new(0, 0.2f)), Contour.Box(0.78f, 0.26f, 0.13f, new(0, -0.2f))),
        Emboss(Contour.Box(0.66f, 0.66f, 0.12f)),
        Emboss(Contour.Polygon([.. new Footprint([[1, 0], [0, 1], [1, 1], [2, 1], [1, 2]]).Outline().Select(p => p * 0.14f)],
            0.09f, 0.03f)),
        Emboss(Contour.Regular(4, 0.48f, 0.09f)),
        Emboss(Moon()),
        Emboss(Contour.Polygon(
            [new(0, -0.42f), new(0.2f, -0.25f), new(0.47f, 0.04f), new(0.41f, 0.33f), new(0.15f, 0.4f), new(0, 0.2f),
                new(-0.15f, 0.4f), new(-0.41f, 0.33f), new(-0.47f, 0.04f), new(-0.2f, -0.25f)], 0.3f, 0)),
        Embossing().Sweep(Contour.Circle(0.38f), Profile.Ridge(-0.2f, 0, -Height, 0, Bevel)).Build(),
        Cracks(),
    ];

    /// <summary>None for a colour that is not one of the blocks'.</summary>
    public static Mesh? Of(Color main) =>
        s_byColor.ElementAtOrDefault(Array.FindIndex(BoardPalette.Blocks, pair => pair.Main == main));

    /// <summary>
    /// A new builder on each call, so that no sign picks up another's geometry.
    /// </summary>
    private static MeshBuilder Embossing() => new MeshBuilder().Tinted(brightness: 0.86f);

    /// <summary>
    /// Several contours end up in one mesh, as with the two bars.
    /// </summary>
    private static Mesh Emboss(params Contour[] shapes) =>
        shapes.Aggregate(Embossing(), (mesh, shape) => mesh.Slab(shape, -Height, 0, Bevel)).Build();

    /// <summary>
    /// The last two points cut the hollow between the horns at (0.2, 0.44) and (0.44, 0.02).
    /// </summary>
    private static Contour Moon() => Contour.Polygon(
        [new(0.2f, 0.44f), new(-0.18f, 0.42f), new(-0.42f, 0.16f), new(-0.42f, -0.18f), new(-0.18f, -0.42f), new(0.16f, -0.42f),
            new(0.42f, -0.18f), new(0.44f, 0.02f), new(0.16f, -0.1f), new(-0.06f, 0.14f)], 0.4f);

    /// <summary>
    /// The short crack starts at (-0.16, -0.04), a point of the long one, so that the two join.
    /// </summary>
    private static Mesh Cracks() => new MeshBuilder()
        .Tinted(brightness: 0.62f, gloss: 0)
        .Tube(Contour.Path([new(-0.6f, 0.42f), new(-0.25f, 0.26f), new(-0.16f, -0.04f), new(0.2f, -0.16f), new(0.3f, -0.5f)]),
            0.04f)
        .Tube(Contour.Path([new(-0.16f, -0.04f), new(-0.44f, -0.3f)]), 0.03f)
        .Tinted(brightness: 0.85f, gloss: 0.4f)
        .At(0.4f, 0.38f).Slab(Contour.Regular(5, 0.2f, 0.06f), -0.06f, 0, 0.05f)
        .At(-0.36f, -0.55f).Slab(Contour.Circle(0.08f), -0.04f, 0, 0.04f)
        .Build();
}
