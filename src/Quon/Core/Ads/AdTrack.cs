using static Quon.TrackingScript_AdTrack;

namespace Quon;

/// <summary>How far an opportunity has come.</summary>
internal enum EOptStatus
{
    Loading,
    LoadSuccess,
    ShowSuccess,
    ShowFail,
}

/// <summary>One chance to show an advertisement; its id ties the events of that chance together.</summary>
internal sealed record OptData(string ID)
{
    public EOptStatus Status { get; set; }
}

/// <summary>Keeps the open opportunity of each format and reports its steps.</summary>
internal static class AdTrack
{
    private const string NotReady = "not_ready";

    public static readonly Dictionary<EAdFormat, OptData> OptMap = [];

    [OnLoad(LoadPhase.ResetStatics)]
    private static void ResetStatics() => OptMap.Clear();

    public static void StartOpportunity(EAdFormat adFormat)
    {
        OptMap[adFormat] = new OptData(Guid.NewGuid().ToString());
        CreateEvent(ACTION_NAME.opportunity, adFormat).Track();
    }

    public static void OpportunitySuccess(EAdFormat adFormat)
    {
        if (!OptMap.TryGetValue(adFormat, out var opportunity) || opportunity.Status == EOptStatus.LoadSuccess) return;
        opportunity.Status = EOptStatus.LoadSuccess;
        CreateEvent(ACTION_NAME.sdk_success, adFormat).Track();
    }

    public static void TrackAdShowFailNotReadyEvent(string position, EAdFormat adFormat)
    {
        if (!OptMap.ContainsKey(adFormat)) return;
        var failure = CreateEvent(ACTION_NAME.show_fail, adFormat);
        failure.placement = position;
        failure.network_error_info = failure.mediation_error_info = NotReady;
        failure.Track();
    }

    /// <summary>An event that carries the format's opportunity id, when one is open.</summary>
    public static TrackingScript_AdTrack CreateEvent(ACTION_NAME action, EAdFormat adFormat) =>
        new() { action_name = action, ad_format = adFormat, opportunity_id = OptMap.GetValueOrDefault(adFormat)?.ID };
}
