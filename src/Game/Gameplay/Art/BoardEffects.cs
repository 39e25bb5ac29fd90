/*
 * Builds particle systems out of small recipes. Each recipe calls Emitter, which makes the object,
 * gives it a mesh, colour, count and the surface material, and then runs the recipe's own
 * settings. Pooled joins finished systems under one holder that goes back to the pool; ToolLanding
 * is built that way. GateSpray, Debris, Sparkles and Shockwave hand back a bare ParticleSystem, so
 * the caller decides where it goes and how it is released.
 */
namespace Runtime.Gameplay;

/// <summary>The board's particle effects. The pooled ones go back by themselves when their last particle is gone.</summary>
internal static partial class BoardEffects
{
    private static readonly Color s_smoke = Color.Parse("#E9E4FFE6");
    private static readonly Color s_glint = Color.Parse("#FFF3A8");

    /// <summary>
    /// Both keys lead to the same effect, nine glints and a white ring that ends 2.6 wide, so a
    /// change here shows for keys and screwdrivers alike.
    /// </summary>
    [Template(Constant.ADDRESSABLE_BLOCK_KEY_CLEARED_EFFECT_KEY)]
    [Template(Constant.ADDRESSABLE_BLOCK_SCREWDRIVER_CLEARED_EFFECT_KEY)]
    public static SceneObject ToolLanding() => Pooled(Sparkles(s_glint, 9), Shockwave(Color.White, 2.6f));

    /// <summary>The spray behind one cell of a gate while a block goes through. The gate gives it its material.</summary>
    public static ParticleSystem GateSpray() => Emitter("Spray", PropMeshes.Chip, Color.White, 20, particles =>
    {
        (particles.PlayOnEnable, particles.Duration) = (false, 0.55f);
        (particles.Area, particles.Velocity) = (new Vector3(1.8f, 0.2f, 0.4f), new Vector3(0, -1.5f, -5));
        (particles.Scatter, particles.Drag, particles.Spin) = (new Spread(2.5f, 8), 3.6f, 9);
        (particles.Size, particles.Lifetime) = (new Spread(0.2f, 0.5f), new Spread(0.35f, 0.7f));
    });

    /// <summary>Solid pieces that leap at the player and fall away.</summary>
    public static ParticleSystem Debris(Mesh mesh, Color color, int count, float size, float speed) =>
        Emitter("Debris", mesh, color, count, particles =>
        {
            (particles.Area, particles.Velocity) = (new Vector3(1.3f, 1.3f, 0), new Vector3(0, speed * 0.7f, -speed * 0.6f));
            (particles.Scatter, particles.Gravity) = (new Spread(speed * 0.3f, speed), new Vector3(0, -22, 0));
            (particles.Drag, particles.Spin) = (1.6f, 9);
            (particles.Size, particles.Lifetime) = (new Spread(size * 0.5f, size), new Spread(0.45f, 0.8f));
        });

    /// <summary>
    /// Lifetime, gravity and fading are not set here, so they keep the defaults of ParticleSystem.
    /// </summary>
    public static ParticleSystem Sparkles(Color color, int count) =>
        Emitter("Sparkles", PropMeshes.Sparkle, color, count, particles =>
        {
            (particles.Material, particles.Scatter, particles.Drag) = (BoardPalette.Soft, new Spread(3, 8), 5);
            (particles.Size, particles.Spin, particles.Velocity) = (new Spread(0.3f, 0.65f), 1, BoardSpace.Back * 3);
        });

    /// <param name="reach">The ring's final width.</param>
    public static ParticleSystem Shockwave(Color color, float reach) =>
        Emitter("Ring", PropMeshes.Ring, color, 1, particles =>
        {
            (particles.Material, particles.Fades, particles.Velocity) = (BoardPalette.Soft, true, BoardSpace.Back * 2);
            (particles.Size, particles.Growth, particles.Lifetime) = (new Spread(1, 1), reach, new Spread(0.35f, 0.35f));
        });

    /// <summary>
    /// Scatter and starting size follow the size argument: 0.5 gives a scatter of 0.5 to 1.5 and a
    /// starting size of 0.2 to 0.3. Drag, velocity and growth stay fixed.
    /// </summary>
    private static ParticleSystem Puffs(Color color, int count, float size, int sortingOrder = 0) =>
        Emitter("Puffs", PropMeshes.Puff, color, count, particles =>
        {
            (particles.Material, particles.Fades, particles.SortingOrder) = (BoardPalette.Soft, true, sortingOrder);
            (particles.Scatter, particles.Drag, particles.Velocity) = (new Spread(size, size * 3), 5, BoardSpace.Back * 4);
            (particles.Size, particles.Growth) = (new Spread(size * 0.4f, size * 0.6f), 2.2f);
        });

    private static ParticleSystem Emitter(string name, Mesh mesh, Color color, int count, Action<ParticleSystem> tune) =>
        new SceneObject(name).AddComponent<ParticleSystem>(particles =>
        {
            (particles.Mesh, particles.Material, particles.StartColor, particles.Count) =
                (mesh, BoardPalette.Surface, color, count);
            // Runs after the defaults so that a recipe can replace them: Sparkles, Shockwave and
            // Puffs swap Surface for Soft here. Run earlier, their material would be overwritten.
            tune(particles);
        });

    /// <summary>
    /// One AutoReturnPool on the holder serves all the systems passed in, so a short ring and
    /// longer sparkles go back together.
    /// </summary>
    private static SceneObject Pooled(params ParticleSystem[] systems) =>
        BoardParts.Holder("Effect", systems).With<AutoReturnPool>(pool => pool.IsReturnByParticleTime = true);
}
