/*
 * Holds the remote config keys for segments and waterfalls, and turns the remote default waterfall
 * text into an enum value.
 */
namespace Quon.Advertisement;

/// <summary>The remote keys of the waterfalls and the segment targeting.</summary>
public static class RemoteConfigHelper
{
    public const string MAX_SEGMENT_PERMISSION_KEY = "max_segment_permission";
    public const string AD_UNIT_FLOOR_TABLE_KEY = "ad_unit_floor_table";
    public const string DEFAULT_WATERFALL_TYPE_KEY = "default_waterfall_type";

    /// <summary>
    /// The match is exact: any text but "0" or "1", including the fallback "-1", gives None.
    /// </summary>
    public static EWaterfallType GetDefaultWaterFallType() =>
        RemoteConfigUtility.GetRemoteConfigData(DEFAULT_WATERFALL_TYPE_KEY, "-1") switch
        {
            "0" => EWaterfallType.Default,
            "1" => EWaterfallType.Default1,
            _ => EWaterfallType.None,
        };
}
