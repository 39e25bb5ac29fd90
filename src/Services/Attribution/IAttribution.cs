namespace Huegate.Services;

/// <summary>The service that tells which campaign brought a player, and is told what that player is worth.</summary>
public interface IAttribution
{
    void Start(AttributionOptions options);

    void TrackEvent(AttributionEvent trackedEvent);
    void VerifyAndTrackPurchase(AttributionEvent purchase, Action<PurchaseVerification> onVerified);
    void TrackAdRevenue(AdRevenue revenue);

    /// <summary>The service's own id for this device.</summary>
    void GetAdid(Action<string?> onAnswer);

    /// <summary>Stays unanswered for as long as the service knows nothing.</summary>
    void GetAttribution(Action<AttributionResult?> onAnswer);

    void GetPlatformAdvertisingId(Action<string?> onAnswer);
    void GetVendorId(Action<string?> onAnswer);
    void GetAdvertiserId(Action<string?> onAnswer);
}
