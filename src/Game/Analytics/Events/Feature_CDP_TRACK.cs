/*
 * Holds plain values: an unset status is 0, whereas a text left out is null and can be told apart.
 */
namespace Analytics;

/// <summary>The schema of a customer-data look-up.</summary>
public struct Feature_CDP_TRACK
{
    public enum EVENT_NAME { cdp_track }

    public EVENT_NAME eventName { get; set; }
    public string? user_id { get; set; }
    public int status { get; set; }
    public string? audience_ids { get; set; }
    public string? error { get; set; }
}
