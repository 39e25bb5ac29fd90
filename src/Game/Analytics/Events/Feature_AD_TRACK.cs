/*
 * Holds the values of one step without checking that they agree; a failed step's error texts, for
 * instance, may stay null.
 */
namespace Analytics;

/// <summary>The schema of an advertisement step; the SDK sends these through its own tracking script.</summary>
public struct Feature_AD_TRACK
{
    public enum EVENT_NAME { ad_track }
    /// <summary>
    /// There is no NONE here, so a format left unset reads as inter, just as an unset platform
    /// reads as mediation.
    /// </summary>
    public enum Ad_Format { inter, reward_ads, banner, open_ads }
    public enum ACTION_NAME { NONE, _request, _load, _load_fail, _show, _show_fail, _click }
    public enum Ad_Platform { mediation, bidding, direct }

    public EVENT_NAME eventName { get; set; }
    public string? ad_source { get; set; }
    public Ad_Format ad_format { get; set; }
    public ACTION_NAME action_name { get; set; }
    public Ad_Platform ad_platform { get; set; }
    public string? mediation_error_info { get; set; }
    public string? status_internet { get; set; }
    public string? ad_unit_name { get; set; }
    public string? placement { get; set; }
    public string? network_error_info { get; set; }
}
