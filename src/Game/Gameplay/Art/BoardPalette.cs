/*
 * Defines the board's shared colours, the materials made from them and two MeshBuilder helpers
 * that choose how later shapes are coloured. Tinted writes 1 and Painted 0 into the same brush
 * component, next to the gloss: the first leaves the colour to the renderer, the second fixes it
 * in the mesh. Static fields are set in the order of the text, so Blocks, Ice and IceShade have to
 * stay above the fields that read them.
 */
namespace Runtime.Gameplay;

/// <summary>The colours and materials of the board.</summary>
[ProcessWide]
public static class BoardPalette
{
    /// <summary>By colour id; the last is the blockers' stone.</summary>
    public static readonly (Color Main, Color Shade)[] Blocks =
    [
        Pair("#F0433A", "#961437"), Pair("#FF8A1F", "#B2421A"), Pair("#FFD21F", "#C4790E"), Pair("#7FD62B", "#2F832B"),
        Pair("#12A87A", "#075A58"), Pair("#2CCFF0", "#1473B4"), Pair("#2F6BF2", "#1B2FA0"), Pair("#8E4BEF", "#4C22A3"),
        Pair("#FF6EC0", "#B02E8B"), Pair("#F3E9D2", "#A58E86"), Pair("#868A9C", "#45465E"),
    ];

    public static readonly Color Ink = Color.Parse("#1B1547");
    public static readonly Color Night = Color.Parse("#0B0826");
    public static readonly Color Tile = Color.Parse("#37328F");
    public static readonly Color Wall = Color.Parse("#B9B3F2");
    public static readonly Color Ice = Color.Parse("#C4EEFF");
    public static readonly Color IceShade = Color.Parse("#4FA3E3");
    public static readonly Color IceInk = Color.Parse("#1668AE");
    public static readonly Color Wood = Color.Parse("#E0A05A");
    public static readonly Color DarkWood = Color.Parse("#A8682F");
    public static readonly Color WoodInk = Color.Parse("#54300F");
    public static readonly Color Gold = Color.Parse("#FFC928");
    public static readonly Color DarkGold = Color.Parse("#D9820F");
    public static readonly Color Steel = Color.Parse("#D3DAEA");
    public static readonly Color DarkSteel = Color.Parse("#566086");
    public static readonly Color Flame = Color.Parse("#FF7A1A");
    /// <summary>
    /// Taken from the first pair, so it follows a change of block colour 0.
    /// </summary>
    public static readonly Color Red = Blocks[0].Main;

    public static readonly Material Surface = Lit("surface", Color.White, Color.Parse("#8F80A8"));
    public static readonly Material Frozen = Lit("ice", Ice, IceShade);
    /// <summary>
    /// Made without Lit, so the two colour inputs are not set here, and transparent, unlike Surface
    /// and Frozen.
    /// </summary>
    public static readonly Material Soft = new(new Shader("soft", IsTransparent: true));
    public static readonly Material Dissolving = new(new Shader("dissolve", IsTransparent: true));
    /// <summary>
    /// One material per pair, at the same index, made once and then shared. The board's colour
    /// table uses one id for both arrays, so material 3 has to carry the colours of Blocks[3].
    /// </summary>
    public static readonly Material[] BlockMaterials = [.. Blocks.Select(pair => Lit("surface", pair.Main, pair.Shade))];

    /// <summary>The shapes that follow take their renderer's colours.</summary>
    public static MeshBuilder Tinted(this MeshBuilder mesh, float brightness = 1, float gloss = 1) =>
        mesh.Brush(new Color(brightness, brightness, brightness, 1), new Vector2(1, gloss));

    /// <summary>The shapes that follow have a colour of their own.</summary>
    public static MeshBuilder Painted(this MeshBuilder mesh, Color color, float gloss = 1) =>
        mesh.Brush(color, new Vector2(0, gloss));

    private static (Color, Color) Pair(string main, string shade) => (Color.Parse(main), Color.Parse(shade));

    /// <summary>
    /// Each call makes a separate material, so those that name the same shader still keep their own
    /// two colours.
    /// </summary>
    private static Material Lit(string shader, Color main, Color shade)
    {
        var material = new Material(new Shader(shader));
        material.Properties.SetColor(ShaderInputs.Color, main);
        material.Properties.SetColor(ShaderInputs.ShadowColor, shade);
        return material;
    }
}
