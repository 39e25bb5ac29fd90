/*
 * Builds the pooled ice effects: a few shards for a lost layer, more shards with sparkles for the
 * final break.
 */
namespace Runtime.Gameplay;

internal static partial class BoardEffects
{
    [Template(Constant.ADDRESSABLE_BLOCK_ICE_LIGHT_BREAK_EFFECT_KEY)]
    public static SceneObject IceCrack() => Pooled(Debris(PropMeshes.Shard, BoardPalette.Ice, 3, 0.35f, 3));

    [Template(Constant.ADDRESSABLE_BLOCK_ICE_BREAK_EFFECT_KEY)]
    public static SceneObject IceBreak() =>
        Pooled(Debris(PropMeshes.Shard, BoardPalette.Ice, 9, 0.7f, 6), Sparkles(Color.White, 3));
}
