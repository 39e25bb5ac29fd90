namespace Runtime.Definition;

/// <summary>Converts a booster to its resource and its feature; an unknown value counts as the freezer.</summary>
public static class BoosterTypeExtensions
{
    public static ResourceType ConvertToResourceType(this BoosterType boosterType) => boosterType switch
    {
        BoosterType.Magnet => ResourceType.MagnetBooster,
        BoosterType.Hammer => ResourceType.HammerBooster,
        _ => ResourceType.FreezerBooster,
    };

    public static FeatureType ConvertToFeatureType(this BoosterType boosterType) => boosterType switch
    {
        BoosterType.Magnet => FeatureType.MagnetBooster,
        BoosterType.Hammer => FeatureType.HammerBooster,
        _ => FeatureType.FreezerBooster,
    };
}
