namespace Huegate.Engine.Tweening;

/// <summary>Chainable settings of a tween or sequence.</summary>
public static class TweenSettings
{
    extension<T>(T tween) where T : Tween
    {
        public T SetEase(Ease ease, float overshoot = Easing.DefaultOvershoot)
        {
            (tween.Ease, tween.Overshoot, tween.Curve) = (ease, overshoot, null);
            return tween;
        }

        public T SetEase(Curve? curve)
        {
            tween.Curve = curve;
            return tween;
        }

        public T SetDelay(float seconds)
        {
            tween.Delay = seconds;
            return tween;
        }

        /// <param name="loops">-1 for ever.</param>
        public T SetLoops(int loops, LoopType type = LoopType.Restart)
        {
            (tween.Loops, tween.LoopType) = (loops == 0 ? 1 : loops, type);
            return tween;
        }

        public T SetUnscaled(bool isUnscaled = true)
        {
            tween.IsUnscaled = isUnscaled;
            return tween;
        }

        public T SetId(object id)
        {
            tween.Id = id;
            return tween;
        }

        /// <summary>The tween can be killed by its target, and dies with it.</summary>
        public T SetTarget(object target)
        {
            tween.Target = target;
            return tween;
        }

        public T OnStart(Action? callback)
        {
            tween.Began += callback;
            return tween;
        }

        public T OnUpdate(Action? callback)
        {
            tween.Updated += callback;
            return tween;
        }

        public T OnComplete(Action? callback)
        {
            tween.Completed += callback;
            return tween;
        }

        /// <summary>Runs however the tween ends.</summary>
        public T OnKill(Action? callback)
        {
            tween.Killed += callback;
            return tween;
        }
    }
}
