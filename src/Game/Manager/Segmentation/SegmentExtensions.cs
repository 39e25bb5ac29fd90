namespace Runtime.Manager.Segmentation;

/// <summary>Conversions between segment types, aspects and their text forms.</summary>
public static class SegmentExtensions
{
    public static UserSegmentedGroup ToGroup(this UserSegmentedType type) =>
        type is UserSegmentedType.OrganicAds or UserSegmentedType.Ads or UserSegmentedType.BlendedAds
            ? UserSegmentedGroup.Ads
            : UserSegmentedGroup.IAP;

    public static int ToDefaultScriptId(this UserSegmentedType type) => type switch
    {
        UserSegmentedType.Ads or UserSegmentedType.BlendedAds => 2,
        UserSegmentedType.OrganicAdsPurchase or UserSegmentedType.AdsPurchase or UserSegmentedType.BlendedPurchase => 3,
        UserSegmentedType.IAP => 4,
        _ => 1,
    };

    /// <summary>An aspect's number as text, the form that indexes and the segment service use.</summary>
    public static string ToValueText(this Enum aspect) => aspect.ToString("D");

    /// <summary>Aspect values by their position in an index.</summary>
    public static Dictionary<int, string?> ToAspectMap(this IEnumerable<string?> values) => values.Index().ToDictionary();
}
