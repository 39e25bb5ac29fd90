/*
 * Builds the pooled splinter bursts of a crate: a small one for a hit it survives, and a larger
 * one with smoke when it breaks.
 */
namespace Runtime.Gameplay;

internal static partial class BoardEffects
{
    [Template(Constant.ADDRESSABLE_CRATE_LIGHT_BREAK_EFFECT_KEY)]
    public static SceneObject CrateCrack() => Pooled(Debris(PropMeshes.Splinter, BoardPalette.Wood.Lighten(0.3f), 2, 0.3f, 3));

    [Template(Constant.ADDRESSABLE_CRATE_BREAK_EFFECT_KEY)]
    public static SceneObject CrateBreak() => Pooled(
        Debris(PropMeshes.Splinter, BoardPalette.Wood, 4, 0.8f, 6),
        Debris(PropMeshes.Splinter, BoardPalette.DarkWood, 3, 0.5f, 7),
        Puffs(s_smoke, 1, 1.4f));
}
