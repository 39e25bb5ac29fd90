/*
 * Turns linear progress from 0 to 1 into eased progress. Evaluate splits an Ease value into family
 * and form by arithmetic on the enum, takes the family's curve from In and mirrors it for the Out
 * and InOut forms. Bounce is written as its Out form instead, which In turns round.
 */
namespace Huegate.Engine.Tweening;

/// <summary>
/// Evaluate counts on this order: Linear first, then each family as In, Out, InOut.
/// </summary>
public enum Ease
{
    Linear,
    InSine, OutSine, InOutSine,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InQuart, OutQuart, InOutQuart,
    InCirc, OutCirc, InOutCirc,
    InBack, OutBack, InOutBack,
    InElastic, OutElastic, InOutElastic,
    InBounce, OutBounce, InOutBounce,
}

/// <summary>Each family is written once, as its "in" form; the other two are mirrored from it.</summary>
public static class Easing
{
    public const float DefaultOvershoot = 1.70158f;

    private const float ElasticPeriod = 0.3f;

    public static float Evaluate(this Ease ease, float t, float overshoot = DefaultOvershoot)
    {
        // The ends are returned exactly; InElastic at 0 would give about -0.0005.
        if (t <= 0f || t >= 1f || ease == Ease.Linear) return Maths.Clamp01(t);
        // OutCubic is 8, so form is (8 - 1) % 3 = 1 and family is 8 - 1 = 7, InCubic.
        var form = (ease - Ease.InSine) % 3;
        var family = ease - form;
        return form switch
        {
            0 => In(family, t, overshoot),
            1 => 1f - In(family, 1f - t, overshoot),
            _ => t < 0.5f ? In(family, 2f * t, overshoot) / 2f : 1f - In(family, 2f - 2f * t, overshoot) / 2f,
        };
    }

    private static float In(Ease family, float t, float overshoot) => family switch
    {
        Ease.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
        Ease.InQuad => t * t,
        Ease.InCubic => t * t * t,
        Ease.InQuart => t * t * t * t,
        Ease.InCirc => 1f - MathF.Sqrt(1f - t * t),
        Ease.InBack => t * t * ((overshoot + 1f) * t - overshoot),
        Ease.InElastic => MathF.Pow(2f, 10f * (t - 1f)) * MathF.Cos((t - 1f) * MathF.Tau / ElasticPeriod),
        _ => 1f - BounceOut(1f - t),
    };

    private static float BounceOut(float t)
    {
        var x = t * 2.75f;
        // Neighbouring parabolas meet at 1: at x = 2, 0.5 * 0.5 + 0.75 and 0.25 * 0.25 + 0.9375.
        var (centre, floor) = x switch
        {
            < 1f => (0f, 0f),
            < 2f => (1.5f, 0.75f),
            < 2.5f => (2.25f, 0.9375f),
            _ => (2.625f, 0.984375f),
        };
        return (x - centre) * (x - centre) + floor;
    }
}
