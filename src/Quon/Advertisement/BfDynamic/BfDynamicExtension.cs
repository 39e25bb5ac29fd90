namespace Quon.Advertisement;

/// <summary>The floor price formula, and the stage that a count of shown advertisements selects.</summary>
public static class BfDynamicExtension
{
    private const float PriceCeiling = 500f;
    private const float PriceMargin = 0.05f;

    /// <summary>
    /// Rises from the base at level 0 towards the ceiling at level <see cref="BfDynamicPriceConfig.BfStep"/>. A
    /// growth of 1 or a step of 0 divides by zero: the result is then no finite number, and callers must not send it.
    /// </summary>
    public static float GetBfPrice(float baseEcpm, BfDynamicPriceConfig config, int floorLevel)
    {
        var e = MathF.Exp(-(config.BfLimit * baseEcpm));
        var a = MathF.Pow(config.BfGrowth, floorLevel);
        var b = MathF.Pow(config.BfGrowth, config.BfStep);
        var r = (((PriceCeiling - baseEcpm) + (-PriceMargin)) * (1 - e)) + PriceMargin;
        return ((a - 1) / (b - 1) * r) + baseEcpm;
    }

    /// <summary>The last stage in list order that applies; the empty stage when none does.</summary>
    public static BfDynamicStageConfig GetStage(BfDynamicAdUnitConfig config, int adCount)
    {
        var stage = BfDynamicStageConfig.Empty;
        foreach (var candidate in config.Stages ?? [])
        {
            if (candidate.AdsCountConfig.IsInRange(adCount)) stage = candidate;
        }
        return stage;
    }
}
