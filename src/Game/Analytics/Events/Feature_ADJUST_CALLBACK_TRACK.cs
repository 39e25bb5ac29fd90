/*
 * Holds plain values without checks; the event name's sole member is its zero, so a new instance
 * already carries it.
 */
namespace Analytics;

/// <summary>The attribution service named the player's source.</summary>
public struct Feature_ADJUST_CALLBACK_TRACK
{
    public enum EVENT_NAME { adjust_callback_track }

    public EVENT_NAME eventName { get; set; }
    public string? adid { get; set; }
    public string? traffic_source_name { get; set; }
    public string? trafic_source_medium { get; set; }
    public string? ad_group { get; set; }
}
