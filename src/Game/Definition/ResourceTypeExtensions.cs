/*
 * Picks the three boosters out of the resources and maps them to BoosterType.
 */
namespace Runtime.Definition;

/// <summary>Tells which resources are boosters, and which ones.</summary>
public static class ResourceTypeExtensions
{
    public static bool IsBoosterType(this ResourceType resouceType) =>
        resouceType is ResourceType.FreezerBooster or ResourceType.HammerBooster or ResourceType.MagnetBooster;

    /// <summary>
    /// Whatever is neither magnet nor hammer becomes Freezer, even Coin, so ask IsBoosterType
    /// first.
    /// </summary>
    public static BoosterType ConvertToBoosterType(this ResourceType resouceType) => resouceType switch
    {
        ResourceType.MagnetBooster => BoosterType.Magnet,
        ResourceType.HammerBooster => BoosterType.Hammer,
        _ => BoosterType.Freezer,
    };
}
