namespace Huegate.Engine.Tweening;

/// <summary>A function of time for easing and tuning.</summary>
public sealed class Curve(Func<float, float> function)
{
    public static Curve Linear { get; } = From(Ease.Linear);

    public static Curve EaseInOut { get; } = Through((0f, 0f), (1f, 1f));

    public static Curve From(Ease ease) => new(t => ease.Evaluate(t));

    /// <summary>A smooth curve that is level at each key and holds its end values outside them.</summary>
    public static Curve Through(params (float Time, float Value)[] keys) => new(time =>
    {
        var next = 0;
        while (next < keys.Length - 1 && keys[next].Time < time) next++;
        var (from, to) = (keys[Math.Max(next - 1, 0)], keys[next]);
        var t = Maths.InverseLerp(from.Time, to.Time, time);
        return Maths.Lerp(from.Value, to.Value, t * t * (3f - 2f * t));
    });

    public float Evaluate(float time) => function(time);
}
