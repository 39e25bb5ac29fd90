/*
 * Holds the segment names of one change and turns the game's own sub-type into the tracked one.
 */
namespace Analytics;

/// <summary>The player's segment type was set or switched.</summary>
public struct Feature_AUDIENCE_TRACK
{
    public enum EVENT_NAME { audience_track }
    public enum ACTION_NAME { NONE, _start, _switch }

    public enum AUDIENCE_NAME
    {
        _blended,
        _ads_ads,
        _ads_purchase,
        _organic_ads,
        _organic_ads_purchase,
        _blended_ads,
        _blended_purchase,
    }

    /// <summary>
    /// The order matters: GetAudienceSubName casts by number, so these members must keep step with
    /// UserSegmentedSubType.
    /// </summary>
    public enum AUDIENCE_SUB_NAME
    {
        _iap_value_none,
        _iap_value_none_ads_premium,
        _iap_one_time_buyer,
        _iap_minnow,
        _iap_dolphin,
        _iap_whale,
    }

    public EVENT_NAME eventName { get; set; }
    public ACTION_NAME action_name { get; set; }
    public AUDIENCE_NAME audienceName { get; set; }
    public AUDIENCE_SUB_NAME audienceSubName { get; set; }
    public string? campaignName { get; set; }

    public static AUDIENCE_SUB_NAME GetAudienceSubName(UserSegmentedSubType userSegmentedSubType)
    {
        // The cast itself accepts any number, hence the check: 3 gives _iap_minnow, while 9 is not
        // defined and falls back to _iap_value_none.
        var name = (AUDIENCE_SUB_NAME)userSegmentedSubType;
        return Enum.IsDefined(name) ? name : AUDIENCE_SUB_NAME._iap_value_none;
    }
}
