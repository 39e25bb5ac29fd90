/*
 * Makes tweens and drives them from one list held by the current engine state. A tween joins the
 * list when constructed; TickAll advances each by the frame's time through Seek, then drops those
 * that have ended or been taken into a sequence. Kill only marks a tween as ended, so the list
 * does not shrink while it is being walked.
 */
namespace Huegate.Engine.Tweening;

public abstract partial class Tween
{
    private static List<Tween> Playing => EngineState.Current.Tweens;

    public static Sequence Sequence() => new();

    /// <summary>
    /// Has no target, so only an id set on it lets Kill find it.
    /// </summary>
    public static Tween Value(float from, float to, float duration, Action<float> set) => To(null, () => from, set, to, duration);

    /// <summary>
    /// Unclamped, so that eases such as OutBack can carry the value past its end.
    /// </summary>
    public static Tween To(object? target, Func<float> get, Action<float> set, float to, float duration) =>
        new ValueTween<float>(target, duration, get, (from, t) => set(Maths.LerpUnclamped(from, to, t)));

    public static Tween To(object? target, Func<Vector2> get, Action<Vector2> set, Vector2 to, float duration) =>
        new ValueTween<Vector2>(target, duration, get, (from, t) => set(Vector2.Lerp(from, to, t)));

    public static Tween To(object? target, Func<Vector3> get, Action<Vector3> set, Vector3 to, float duration) =>
        new ValueTween<Vector3>(target, duration, get, (from, t) => set(Vector3.Lerp(from, to, t)));

    public static Tween To(object? target, Func<Color> get, Action<Color> set, Color to, float duration) =>
        new ValueTween<Color>(target, duration, get, (from, t) => set(Color.Lerp(from, to, t)));

    /// <summary>A tween of any shape: <paramref name="apply"/> gets the start value and the eased progress.</summary>
    public static Tween Custom<T>(object? target, float duration, Func<T> readStart, Action<T, float> apply) =>
        new ValueTween<T>(target, duration, readStart, apply);

    /// <summary>Kills every tween with this target or id. The members of a sequence go only with their sequence.</summary>
    public static void Kill(object? targetOrId, bool complete = false)
    {
        // The count is taken first: tweens that a Killed or Completed callback makes are added
        // behind it and survive.
        for (int i = 0, count = Playing.Count; i < count; i++)
        {
            if (Playing[i].Answers(targetOrId)) Playing[i].Kill(complete);
        }
    }

    /// <summary>
    /// Paused tweens count too.
    /// </summary>
    public static bool IsTweening(object targetOrId) => Playing.Exists(tween => tween.Answers(targetOrId));

    /// <summary>Whether a tween that will end plays on this target: a loop forever is its idle motion, not a change.</summary>
    public static bool IsSettling(object target) => Playing.Exists(tween => tween.Answers(target) && tween.Loops >= 0);

    internal static void TickAll()
    {
        // Tweens made during this pass wait for the next one.
        for (int i = 0, count = Playing.Count; i < count; i++) Playing[i].Tick();
        // A nested tween lives on through its sequence, which holds and seeks it.
        Playing.RemoveAll(static tween => !tween.IsActive || tween.IsNested);
    }

    /// <summary>
    /// Compared with Equals, so an equal string works as an id.
    /// </summary>
    private bool Answers(object? key) => key is not null && IsActive && !IsNested && (key.Equals(Target) || key.Equals(Id));

    private void Tick()
    {
        if (!IsActive || IsNested) return;
        try
        {
            // Cancellation and destruction are noticed here, so they take effect on the next tick,
            // even for a paused tween.
            if (Target is SceneElement { IsDestroyed: true } || _cancellation.IsCancellationRequested) Kill();
            else if (!IsPaused) Seek(_elapsed + Time.Delta(IsUnscaled));
        }
        catch (Exception exception)
        {
            // One failing tween is logged and ended, so it neither stops the others nor throws
            // again next frame.
            Log.Exception(exception);
            Kill();
        }
    }

    private sealed class ValueTween<T> : Tween
    {
        private readonly Func<T> _readStart;
        private readonly Action<T, float> _apply;
        /// <summary>
        /// Read once in Begin and kept, so every loop starts from the same value.
        /// </summary>
        private T _start = default!;

        public ValueTween(object? target, float duration, Func<T> readStart, Action<T, float> apply) : base(target)
        {
            (_readStart, _apply) = (readStart, apply);
            // A duration of 0 or less ends on the first tick after the delay.
            Duration = Math.Max(duration, 0f);
            // Sequences keep the enum's default, Linear, so their time line runs evenly.
            Ease = Ease.OutQuad;
        }

        private protected override void Begin() => _start = _readStart();

        private protected override void Apply(float progress) => _apply(_start, progress);
    }
}
