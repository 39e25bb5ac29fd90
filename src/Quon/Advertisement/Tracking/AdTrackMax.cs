/*
 * Builds one tracking record per step of an ad's life, from request to click, and sends it with
 * Track. Steps that belong to an opportunity start from CreateNew, which takes the id AdTrack
 * holds for the format at that moment; the end of a show and a click build the record directly and
 * carry no id. AddAdInfo, AddError and CreateShow fill in the shared fields. Nothing is stored
 * here, so calls depend only on their arguments, the open opportunity and the current placement.
 */
using static Quon.TrackingScript_AdTrack;

namespace Quon.Advertisement.Max;

/// <summary>Turns the steps of a unit into "ad_track" events.</summary>
public static class AdTrackMax
{
    internal static IReadOnlyDictionary<EAdFormat, OptData> OptMap => AdTrack.OptMap;

    public static void TrackAdRequestEvent(EAdFormat format, string adUnitId)
    {
        // The id is read when the record is created, so an opportunity has to be started before
        // this call to be tied to it.
        var record = CreateNew(format, ACTION_NAME.request);
        record.ad_unit_id = adUnitId;
        record.Track();
    }

    public static void TrackAdLoadFailEvent(EAdFormat format, string adUnitId, AdError? error)
    {
        var record = CreateNew(format, ACTION_NAME.load_fail);
        record.ad_unit_id = adUnitId;
        // A null error still sends the event, just without error texts.
        AddError(record, error);
        record.Track();
    }

    /// <summary>
    /// Null ad info still reports the success with its bid price, but without unit, network and
    /// value.
    /// </summary>
    public static void TrackAdLoadSuccessEvent(EAdFormat format, AdInfo? adInfo, double bidPrice) =>
        AddAdInfo(CreateNew(format, ACTION_NAME.load_success), adInfo).AddBidPrice(bidPrice).Track();

    public static void TrackAdShowEvent(EAdFormat format, AdInfo? adInfo, double? baseRevenue) =>
        CreateShow(format, ACTION_NAME.show, adInfo, baseRevenue).Track();

    public static void TrackShowSuccessEvent(EAdFormat format, AdInfo? adInfo, double? baseRevenue) =>
        CreateShow(format, ACTION_NAME.show_success, adInfo, baseRevenue).Track();

    public static void TrackAdShowFailEvent(EAdFormat format, AdError error)
    {
        var record = CreateNew(format, ACTION_NAME.show_fail);
        AddError(record, error);
        record.Track();
    }

    // The end of a show and a click belong to no opportunity.
    public static void TrackAdShowEndEvent(EAdFormat format, AdInfo? adInfo, double? baseRevenue)
    {
        // Setting the fields here instead of calling CreateNew is what keeps the opportunity id
        // out.
        var record = AddAdInfo(new TrackingScript_AdTrack { action_name = ACTION_NAME.show_end, ad_format = format }, adInfo);
        // Null means the base revenue is unknown, so it is left out rather than sent as 0.
        if (baseRevenue is { } revenue) record.AddBaseRevenue(revenue);
        record.Track();
    }

    public static void TrackAdClickEvent(EAdFormat format, AdInfo? adInfo) =>
        AddAdInfo(new TrackingScript_AdTrack { action_name = ACTION_NAME.click, ad_format = format }, adInfo).Track();

    /// <summary>A record with the format, the platform and the open opportunity of the format.</summary>
    public static TrackingScript_AdTrack CreateNew(EAdFormat format, ACTION_NAME action) => AdTrack.CreateEvent(action, format);

    /// <summary>
    /// Changes the record it is given, so the callers that go on with the result work on a filled
    /// record.
    /// </summary>
    public static TrackingScript_AdTrack AddAdInfo(TrackingScript_AdTrack record, AdInfo? adInfo)
    {
        if (adInfo is null) return record;
        (record.ad_unit_id, record.ad_network, record.value) = (adInfo.AdUnitIdentifier, adInfo.NetworkName, adInfo.Revenue);
        return record.AddWaterfallName(adInfo.WaterfallName);
    }

    /// <summary>
    /// Shared by show and show_success, so both carry the same fields and differ only in the
    /// action.
    /// </summary>
    private static TrackingScript_AdTrack CreateShow(EAdFormat format, ACTION_NAME action, AdInfo? adInfo, double? baseRevenue)
    {
        var record = AddAdInfo(CreateNew(format, action), adInfo);
        // Read at the time of tracking, so it names the placement most recently set through
        // AdStatic.
        record.placement = AdStatic.GetAdsPosition();
        if (baseRevenue is { } revenue) record.AddBaseRevenue(revenue);
        return record;
    }

    private static void AddError(TrackingScript_AdTrack record, AdError? error)
    {
        if (error is null) return;
        (record.network_error_info, record.mediation_error_info) = (error.Message, error.MediatedNetworkErrorMessage);
    }
}
