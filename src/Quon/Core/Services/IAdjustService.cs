namespace Quon;

/// <summary>The kind of campaign that brought a player.</summary>
public enum ECampaignType
{
    None,
    Ads,
    Blended,
    Iap,
    Google,
    Organic,
    Tapjoy,
}

/// <summary>The attribution service, as the SDK's modules see it.</summary>
public interface IAdjustService : IGlobalService<IAdjustService>
{
    void TrackEvent(string token);
    void TrackEventIap(PendingOrder purchase);
    string? GetCampaign();
    string? GetAdid();
    ECampaignType GetCampaignType();
}
