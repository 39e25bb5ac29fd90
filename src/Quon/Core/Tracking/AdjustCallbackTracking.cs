/*
 * Packs four attribution values into one analytics event and sends it through the base class's
 * Track, which drops it when no analytics service is registered.
 */
namespace Quon;

/// <summary>Reports the source that the attribution service named for a player.</summary>
public sealed class AdjustCallbackTracking(
    string? traffic_source_name, string? adid, string? trafic_source_medium, string? ad_group)
    : TrackingScriptBase
{
    public override string EventName => "adjust_callback_track";

    public override EventParameter[] Parameters =>
    [
        new("traffic_source_name", traffic_source_name),
        new("adid", adid),
        new("trafic_source_medium", trafic_source_medium),
        new("ad_group", ad_group),
    ];

    /// <summary>
    /// Arguments are matched by position: campaign goes out as traffic_source_name, network as
    /// trafic_source_medium.
    /// </summary>
    public static void TrackEventAdjustCallback(string? campaign, string? adid, string? network, string? adGroup) =>
        new AdjustCallbackTracking(campaign, adid, network, adGroup).Track();
}
