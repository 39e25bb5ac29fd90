/*
 * Collects the details of one advertisement event through settable properties and chainable Add
 * methods, and turns them into analytics parameters when Parameters is read. The array is built
 * afresh on each read, so it reflects the fields and the connectivity of that moment. The fixed
 * fields pass a filter for empty values; the additional pairs follow them unfiltered.
 */
namespace Quon;

/// <summary>One step in the life of an advertisement. Empty texts and amounts not above zero are left out.</summary>
public sealed class TrackingScript_AdTrack : TrackingScriptBase
{
    private const string EVENT_NAME = "ad_track";

    private readonly OrderedDictionary<string, string> additional_info = [];
    private double bid_price;
    private string? waterfall_name;

    /// <summary>
    /// Parameters sends these names as they are written, through ToString, so renaming a member
    /// changes the value that analytics receives.
    /// </summary>
    public enum ACTION_NAME
    {
        opportunity,
        request,
        load_fail,
        sdk_success,
        load_success,
        show,
        show_fail,
        show_success,
        show_end,
        click,
    }

    public ACTION_NAME action_name { get; set; }
    public EAdFormat ad_format { get; set; }
    public EAdPlatform ad_platform { get; set; }
    public string? ad_unit_id { get; set; }
    public string? ad_network { get; set; }
    public string? placement { get; set; }
    public string? opportunity_id { get; set; }
    public string? network_error_info { get; set; }
    public string? mediation_error_info { get; set; }
    public double value { get; set; }
    public double base_revenue { get; set; }

    public override string EventName => EVENT_NAME;

    public override EventParameter[] Parameters
    {
        get
        {
            EventParameter[] candidates =
            [
                new("action_name", action_name.ToString()),
                new("ad_format", ad_format.ToTrackingString()),
                new("ad_platform", ad_platform == EAdPlatform.Applovin ? null : ad_platform.ToString()),
                new("ad_unit_id", ad_unit_id),
                new("ad_network", ad_network),
                new("placement", placement),
                new("opportunity_id", opportunity_id),
                new("network_error_info", network_error_info),
                new("mediation_error_info", mediation_error_info),
                new("status_internet", CheckInternet),
                new("value", value),
                new("base_revenue", base_revenue),
                new("bid_price", bid_price),
                new("waterfall_name", waterfall_name),
            ];
            // Keeps non-empty texts and doubles above zero; null matches neither pattern. With
            // value 0.02 and bid_price 0, value goes out and bid_price is dropped. For Applovin
            // the candidate was given null, so ad_platform is left out, while Admob is sent by
            // name.
            return
            [
                .. candidates.Where(parameter => parameter.Value is string { Length: > 0 } or > 0d),
                .. additional_info.Select(pair => new EventParameter(pair.Key, pair.Value)),
            ];
        }
    }

    /// <summary>
    /// Text rather than a number, since the filter in Parameters would drop a numeric 0 but keeps
    /// "0".
    /// </summary>
    private static string CheckInternet => Platform.Device.IsReachable ? "1" : "0";

    public TrackingScript_AdTrack AddAdditionalInfo(string key, string info)
    {
        // A repeated key is logged but not refused: the new text replaces the old one at the key's
        // existing position.
        if (additional_info.ContainsKey(key)) Debugger.LogError($"Additional info already contains key: {key}");
        additional_info[key] = info;
        return this;
    }

    public TrackingScript_AdTrack AddBidPrice(double bidPrice)
    {
        bid_price = bidPrice;
        return this;
    }

    public TrackingScript_AdTrack AddWaterfallName(string? waterfallName)
    {
        waterfall_name = waterfallName;
        return this;
    }

    public TrackingScript_AdTrack AddBaseRevenue(double baseRevenue)
    {
        base_revenue = baseRevenue;
        return this;
    }

    internal void AddAdInfo(
        EAdFormat adFormat, string? adUnitId, string? adPlacement, EAdPlatform adPlatform, string? adNetwork) =>
        (ad_format, ad_unit_id, placement, ad_platform, ad_network) = (adFormat, adUnitId, adPlacement, adPlatform, adNetwork);
}
