/*
 * Builds the manager's scene object with its backdrop, hammer and magnet. Each part gets a Motion
 * whose pose function works out its placement from its age, so nothing is stored between frames.
 * The tools start inactive, and the booster sequences show and hide them; their poses use the same
 * duration fields as those sequences, which keeps picture and effect in step.
 */
using static Runtime.Gameplay.BoardParts;

namespace Runtime.Gameplay.Manager;

public sealed partial class GridManager
{
    private const float BackdropDistance = 60;
    private const float HammerRestAngle = 50;
    private const float MagnetScale = 0.8f;

    // The hammer's angle from its resting one, over its swing: wound back, held, then brought down.
    private static readonly Curve s_hammerSwing = new(t =>
        t < 0.75f ? -35 - 40 * Ease.OutQuad.Evaluate(t / 0.75f) : -75 * (1 - Ease.InQuad.Evaluate((t - 0.75f) / 0.25f)));

    internal static SceneObject BuildTemplate()
    {
        var manager = new SceneObject(nameof(GridManager)).AddComponent<GridManager>();
        // Far enough for a block three cells long to vanish into its gate.
        manager._offsetClearedMoveDistance = 6.5f;
        return manager.SceneObject.WithChildren(
            manager._backgroundImage = BuildBackdrop(),
            manager._hammerObject = manager.BuildHammer().Inactive(),
            manager._magnetObject = manager.BuildMagnet().Inactive());
    }

    private static SpriteRenderer BuildBackdrop()
    {
        var backdrop = new SceneObject("Backdrop").AddComponent<SpriteRenderer>();
        (backdrop.Sprite, backdrop.SortingOrder) = (Sprite.Load("level_backdrop"), -1);
        // Follows the camera at a fixed distance and takes the size of the view there, so the
        // backdrop fills the screen wherever the camera moves or turns.
        backdrop.SceneObject.With<Motion>(motion => motion.Pose = _ =>
        {
            if (!Camera.HasMain) return;

            var camera = Camera.Main.Transform;
            backdrop.Transform.Position = camera.Position + camera.Forward * BackdropDistance;
            backdrop.Transform.Rotation = camera.Rotation;
            backdrop.Size = Camera.Main.ViewSizeAt(BackdropDistance);
        });
        return backdrop;
    }

    /// <summary>A size that pops in at the start and shrinks away at the end.</summary>
    private static float Presence(float age, float lifetime) =>
        Ease.OutBack.Evaluate(Maths.InverseLerp(0, 0.25f, age)) * Maths.InverseLerp(lifetime, lifetime - 0.15f, age);

    private SceneObject BuildHammer()
    {
        var hit = _playHammerAnimationDuration;
        _hammerRelatedParticleEffects = [BoardEffects.Debris(PropMeshes.Chip, Color.White, 26, 0.65f, 10)];
        ParticleSystem[] impact =
            [.. _hammerRelatedParticleEffects, BoardEffects.Shockwave(Color.White, 6), BoardEffects.Sparkles(Color.White, 8)];
        // Particles start at the hit and live 0.3 to 0.5 seconds, so the last are gone when the
        // hammer is hidden.
        var untilHidden = new Spread(0.3f, _hideHammerObjectDelay);
        foreach (var particles in impact) (particles.StartDelay, particles.Lifetime) = (hit, untilHidden);

        // It pivots so that the face of its head comes to rest on the tapped point.
        var face = Rotations.Euler(0, 0, HammerRestAngle).Rotate(new Vector3(-1.1f, PropMeshes.HammerLength, 0));
        var tool = Part("Tool", PropMeshes.Hammer).Transform;
        var root = Holder("Hammer", [tool, .. impact]);
        return root.With<Motion>(motion => motion.Pose = age =>
        {
            // A short kick after the hit: halfway through its 0.3 seconds the angle has dropped by
            // 14 degrees, from 50 to 36, and then it returns.
            var rebound = -14 * MathF.Sin(Maths.InverseLerp(hit, hit + 0.3f, age) * MathF.PI);
            // The swing starts at 50 - 35 = 15 degrees, winds back to 50 - 75 = -25 at three
            // quarters of the time and comes down to 50 at the hit. Min holds it there afterwards.
            var angle = HammerRestAngle + s_hammerSwing.Evaluate(Math.Min(age / hit, 1)) + rebound;
            tool.LocalScale = new Vector3(Presence(age, hit + _hideHammerObjectDelay));

            // It swings in from the board's middle, so that it stays in view.
            var side = root.Transform.Position.X > 0 ? -1 : 1;
            // Moves the tool back by the face's offset, so that the face meets the root, which
            // stands near the tapped point. X and the angle are mirrored together.
            tool.LocalPosition = new Vector3(-face.X * side, -face.Y, -0.8f);
            tool.LocalEulerAngles = new Vector3(0, 0, angle * side);
        });
    }

    private SceneObject BuildMagnet()
    {
        // 0.6 + 0.8 = 1.4 seconds, the whole time that the sequence keeps the magnet shown.
        var lifetime = _playMagnetAnimationDuration + _waitForMagnetObjectToCompletedAnimationDuration;
        var waves = BoardEffects.Shockwave(BoardPalette.Ice, 1);
        (waves.Count, waves.Duration, waves.StartDelay) = (5, lifetime - 0.6f, 0.2f);
        (waves.Size, waves.Growth, waves.Velocity) = (new Spread(7, 7), 0.1f, default);
        var tool = Part("Tool", PropMeshes.Magnet).Placed(0, MagnetScale).Transform;
        return Holder("Magnet", tool, waves).With<Motion>(motion => motion.Pose = age =>
        {
            // Trembles by 2 degrees until the pull and by 5 after it.
            tool.LocalEulerAngles = new Vector3(8, -12, MathF.Sin(age * 45) * (age < _playMagnetAnimationDuration ? 2 : 5));
            // The pose overwrites the scale given by Placed, so MagnetScale has to be multiplied
            // in again.
            tool.LocalScale = new Vector3(MagnetScale * Presence(age, lifetime));
        });
    }
}
