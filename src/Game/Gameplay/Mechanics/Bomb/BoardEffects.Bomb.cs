/*
 * Builds the bomb's particle objects: a burst for a defused bomb, a burst for an explosion, and a
 * looping spark emitter for the fuse. The bursts go through Pooled and carry a template key, while
 * FuseSparks returns a bare particle system for its caller to attach.
 */
namespace Runtime.Gameplay;

internal static partial class BoardEffects
{
    [Template(Constant.ADDRESSABLE_BLOCK_BOMB_HAMMER_BREAK_EFFECT_OBJECT_KEY)]
    public static SceneObject BombDefused() =>
        Pooled(Debris(PropMeshes.Shard, BoardPalette.DarkSteel, 10, 0.5f, 6), Puffs(s_smoke, 6, 1.3f));

    /// <summary>
    /// The explicit sorting orders draw the glint puffs (2) over the flame puffs (1), so the small
    /// bright core stays visible.
    /// </summary>
    [Template(Constant.ADDRESSABLE_BLOCK_BOMB_TIME_END_EXPLODED_EFFECT_OBJECT_KEY)]
    public static SceneObject Explosion() => Pooled(
        Puffs(BoardPalette.Red, 9, 3.4f),
        Puffs(BoardPalette.Flame, 8, 2.6f, sortingOrder: 1),
        Puffs(s_glint, 5, 1.7f, sortingOrder: 2),
        Debris(PropMeshes.Shard, BoardPalette.DarkSteel, 14, 0.6f, 14),
        Shockwave(Color.White, 12));

    public static ParticleSystem FuseSparks() => Emitter("Sparks", PropMeshes.Sparkle, s_glint, 12, particles =>
    {
        (particles.Material, particles.Loops, particles.Duration) = (BoardPalette.Soft, true, 1);
        // They spark as long as the bomb stands: in the steps of the screen's other idle motions, not every frame.
        particles.StepsPerSecond = IdleMotion.StepsPerSecond;
        (particles.Scatter, particles.Spin, particles.SortingOrder) = (new Spread(0.5f, 1.5f), 4, 1);
        (particles.Size, particles.Lifetime) = (new Spread(0.12f, 0.26f), new Spread(0.2f, 0.4f));
    });
}
