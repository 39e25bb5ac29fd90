/*
 * Builds tweens that move, turn and scale a transform or rect. Plain changes go through Tween.To
 * with a getter and a setter; shapes such as spins, punches, hops and paths go through
 * Tween.Custom, which hands back the start value and the eased progress. The start is read when
 * the tween begins, after any delay, not when it is made. The object is passed as the target, so
 * KillTweens finds the tween and its destruction ends it.
 */
namespace Huegate.Engine.Tweening;

/// <summary>Tweens of a transform, which is their target.</summary>
public static class TransformTweens
{
    /// <summary>
    /// With complete, tweens that end jump to their end first; endless ones stop where they are.
    /// Members of a sequence are not reached.
    /// </summary>
    public static void KillTweens(this Transform transform, bool complete = false) => Tween.Kill(transform, complete);

    /// <summary>
    /// The target position is fixed here, while the getter runs only once, at the beginning.
    /// </summary>
    public static Tween TweenMove(this Transform transform, Vector3 to, float duration) =>
        Tween.To(transform, () => transform.Position, value => transform.Position = value, to, duration);

    public static Tween TweenLocalMove(this Transform transform, Vector3 to, float duration) =>
        Tween.To(transform, () => transform.LocalPosition, value => transform.LocalPosition = value, to, duration);

    /// <summary>
    /// The setter reads the position afresh each time and replaces only X, so a tween of Y can run
    /// beside it without either undoing the other.
    /// </summary>
    public static Tween TweenLocalMoveX(this Transform transform, float to, float duration) => Tween.To(
        transform, () => transform.LocalPosition.X, x => transform.LocalPosition = transform.LocalPosition.WithX(x), to, duration);

    public static Tween TweenLocalMoveY(this Transform transform, float to, float duration) => Tween.To(
        transform, () => transform.LocalPosition.Y, y => transform.LocalPosition = transform.LocalPosition.WithY(y), to, duration);

    public static Tween TweenScale(this Transform transform, Vector3 to, float duration) =>
        Tween.To(transform, () => transform.LocalScale, value => transform.LocalScale = value, to, duration);

    /// <summary>
    /// Uses the same factor on all three axes.
    /// </summary>
    public static Tween TweenScale(this Transform transform, float to, float duration) =>
        transform.TweenScale(new Vector3(to), duration);

    /// <summary>Turns the short way to these world angles.</summary>
    public static Tween TweenRotate(this Transform transform, Vector3 angles, float duration) => Tween.Custom(
        transform, duration, () => transform.Rotation,
        (from, t) => transform.Rotation = Quaternion.Slerp(from, Rotations.Euler(angles), t));

    /// <summary>Turns the short way to these local angles.</summary>
    public static Tween TweenLocalRotate(this Transform transform, Vector3 angles, float duration) => Tween.Custom(
        transform, duration, () => transform.LocalRotation,
        (from, t) => transform.LocalRotation = Quaternion.Slerp(from, Rotations.Euler(angles), t));

    /// <summary>Turns by these local angles, which may be a full turn or more.</summary>
    public static Tween TweenSpin(this Transform transform, Vector3 angles, float duration) => Tween.Custom(
        transform, duration, () => transform.LocalRotation,
        (from, t) => transform.LocalRotation = from * Rotations.Euler(angles * t));

    /// <param name="vibrato">Swings a second.</param>
    /// <param name="elasticity">How far it swings past the start, from 0 to 1.</param>
    public static Tween TweenPunchScale(
        this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) => Tween.Custom(
        transform, duration, () => transform.LocalScale,
        (from, t) => transform.LocalScale = from + punch * Punch(t, duration * vibrato, elasticity)).SetEase(Ease.Linear);

    /// <summary>
    /// The vibrato is a rate, so it is multiplied by the duration to give the number of swings: 10
    /// over 0.5 seconds makes 5. The ease must be linear because Punch shapes the motion itself,
    /// and the default OutQuad would squeeze the swings together at the start.
    /// </summary>
    public static Tween TweenPunchPosition(
        this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) => Tween.Custom(
        transform, duration, () => transform.LocalPosition,
        (from, t) => transform.LocalPosition = from + punch * Punch(t, duration * vibrato, elasticity)).SetEase(Ease.Linear);

    /// <summary>
    /// The punch is scaled as angles before it becomes a rotation, then applied after the start
    /// rotation, so it swings about the local axes.
    /// </summary>
    public static Tween TweenPunchRotation(
        this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) => Tween.Custom(
        transform, duration, () => transform.LocalRotation,
        (from, t) => transform.LocalRotation = from * Rotations.Euler(punch * Punch(t, duration * vibrato, elasticity)))
        .SetEase(Ease.Linear);

    /// <summary>Hops to a world position in arcs of the given height.</summary>
    public static Tween TweenJump(this Transform transform, Vector3 to, float height, int jumps, float duration) => Tween.Custom(
        transform, duration, () => transform.Position,
        (from, t) =>
        {
            // The fraction of the current hop: with 2 jumps, t = 0.75 gives 1.5 % 1 = 0.5, the top
            // of the second. At t = 1 it is 0 again, so the last hop lands on the target.
            var hop = t * jumps % 1f;
            // 4 * hop * (1 - hop) is 0 at both ends of a hop and 1 in the middle, which makes
            // height the peak above the straight line.
            transform.Position = Vector3.Lerp(from, to, t) + Vector3.UnitY * (4f * height * hop * (1f - hop));
        }).SetEase(Ease.Linear);

    /// <summary>Travels at an even pace from where it stands through the world points.</summary>
    public static Tween TweenPath(this Transform transform, IEnumerable<Vector3> points, float duration, bool isSmooth = true)
    {
        // Copied at once, so later changes to the caller's collection do not alter the path.
        Vector3[] waypoints = [.. points];
        // The path is built as the start value, so its first point is where the transform stands
        // once the delay is over. All loops then share that path.
        return Tween.Custom(
            transform, duration, () => new TweenPath([transform.Position, .. waypoints], isSmooth),
            (path, t) => transform.Position = path.PointAt(t));
    }

    /// <summary>
    /// The target is the rect itself, so that is the key to kill it by.
    /// </summary>
    public static Tween TweenAnchoredPosition(this RectTransform rect, Vector2 to, float duration) =>
        Tween.To(rect, () => rect.AnchoredPosition, value => rect.AnchoredPosition = value, to, duration);

    public static Tween TweenSizeDelta(this RectTransform rect, Vector2 to, float duration) =>
        Tween.To(rect, () => rect.SizeDelta, value => rect.SizeDelta = value, to, duration);

    /// <summary>A fading swing that starts and ends at 0, over t from 0 to 1.</summary>
    public static float Punch(float t, float swings, float elasticity = 1f)
    {
        // A swing is counted as half a sine wave, with one taken off and at least one kept: 5
        // swings give 4 half waves, and 0 or 1 give a single bump.
        var halfWaves = Math.Max((int)swings - 1, 1);
        // The middle of the first half wave: 0.5 / 4 = 0.125.
        var firstPeak = 0.5f / halfWaves;
        // The fade is 1 at the first peak and falls evenly to 0 at t = 1. With 4 half waves, the
        // second peak, at t = 0.375, is -0.625 / 0.875, about -0.71.
        var value = MathF.Sin(t * halfWaves * MathF.PI) * Maths.InverseLerp(1f, firstPeak, t);
        // Only the swings to the far side shrink, so an elasticity of 0 leaves bumps in the punch
        // direction alone.
        return value < 0f ? value * elasticity : value;
    }
}
