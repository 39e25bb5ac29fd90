/*
 * Stores options on a tween and returns it in its own type, so a Sequence can still be appended to
 * after a setting. The tween reads most of them while it plays. Callbacks add up over calls, while
 * other settings replace the last value.
 */
namespace Huegate.Engine.Tweening;

/// <summary>Chainable settings of a tween or sequence.</summary>
public static class TweenSettings
{
    public static T SetEase<T>(this T tween, Ease ease, float overshoot = Easing.DefaultOvershoot) where T : Tween
    {
        (tween.Ease, tween.Overshoot, tween.Curve) = (ease, overshoot, null);
        return tween;
    }

    /// <summary>
    /// A curve takes precedence over the ease; null brings the ease back.
    /// </summary>
    public static T SetEase<T>(this T tween, Curve? curve) where T : Tween
    {
        tween.Curve = curve;
        return tween;
    }

    /// <summary>
    /// Waited once, before the first loop: a delay of 1 with 3 loops of 2 seconds lasts 7.
    /// </summary>
    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        tween.Delay = seconds;
        return tween;
    }

    /// <param name="loops">-1 for ever.</param>
    public static T SetLoops<T>(this T tween, int loops, LoopType type = LoopType.Restart) where T : Tween
    {
        (tween.Loops, tween.LoopType) = (loops == 0 ? 1 : loops, type);
        return tween;
    }

    /// <summary>
    /// Has no effect on a sequence's members, which follow the sequence's clock.
    /// </summary>
    public static T SetUnscaled<T>(this T tween, bool isUnscaled = true) where T : Tween
    {
        tween.IsUnscaled = isUnscaled;
        return tween;
    }

    public static T SetId<T>(this T tween, object id) where T : Tween
    {
        tween.Id = id;
        return tween;
    }

    /// <summary>The tween can be killed by its target, and dies with it.</summary>
    public static T SetTarget<T>(this T tween, object target) where T : Tween
    {
        tween.Target = target;
        return tween;
    }

    /// <summary>
    /// Runs once, after the delay and before the start values are read.
    /// </summary>
    public static T OnStart<T>(this T tween, Action? callback) where T : Tween
    {
        tween.Began += callback;
        return tween;
    }

    public static T OnUpdate<T>(this T tween, Action? callback) where T : Tween
    {
        tween.Updated += callback;
        return tween;
    }

    /// <summary>
    /// Runs before the OnKill callbacks, and not at all if the tween is killed without completing.
    /// </summary>
    public static T OnComplete<T>(this T tween, Action? callback) where T : Tween
    {
        tween.Completed += callback;
        return tween;
    }

    /// <summary>Runs however the tween ends.</summary>
    public static T OnKill<T>(this T tween, Action? callback) where T : Tween
    {
        tween.Killed += callback;
        return tween;
    }
}
