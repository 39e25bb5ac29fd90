/*
 * Builds the pooled effect of a breaking lock from gold and steel bursts of one chip mesh and a
 * shockwave.
 */
namespace Runtime.Gameplay;

internal static partial class BoardEffects
{
    [Template(Constant.ADDRESSABLE_BLOCK_LOCK_BREAK_EFFECT_KEY)]
    public static SceneObject LockBreak() => Pooled(
        Debris(PropMeshes.Chip, BoardPalette.Gold, 9, 0.35f, 7),
        Debris(PropMeshes.Chip, BoardPalette.Steel, 8, 0.25f, 8),
        Shockwave(s_glint, 4));
}
