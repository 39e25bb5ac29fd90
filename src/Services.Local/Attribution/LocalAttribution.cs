/*
 * Writes starts, events and ad revenue to the journal, and answers questions from the settings and
 * the device. Answers go through NextFrame.Run, so a caller's own method goes on before its
 * callback is heard. Start keeps the options whose handlers TrackEvent reports to.
 */
namespace Huegate.Services;

/// <summary>An attribution service that journals events and knows the campaign named in the settings.</summary>
internal sealed class LocalAttribution(AttributionSettings settings, IDevice device, Journal journal) : IAttribution
{
    private const string Service = "attribution";

    private AttributionOptions? _options;

    public void Start(AttributionOptions options)
    {
        _options = options;
        journal.Write(Service, "start", new { options.AppToken, environment = options.Environment.ToString() });
        // The result cannot be null here, because GetAttribution answers only with one it has
        // built. Without a campaign the handler is not called.
        if (options.AttributionChanged is { } onChanged) GetAttribution(result => onChanged(result!));
    }

    public void TrackEvent(AttributionEvent trackedEvent)
    {
        journal.Write(Service, "event", new
        {
            name = trackedEvent.Token,
            trackedEvent.Revenue,
            trackedEvent.Currency,
            trackedEvent.ProductId,
            hasPurchaseToken = trackedEvent.PurchaseToken?.Length > 0,
            parameters = Journal.ToJson([.. trackedEvent.CallbackParameters, .. trackedEvent.PartnerParameters]),
        });

        // The outcome is fixed now, so a change of connection before the next frame does not alter
        // the report.
        var failed = settings.FailEvents || !device.IsReachable;
        var message = failed ? "Event not delivered" : "Event tracked";
        var receipt = new EventReceipt(trackedEvent.Token, Clock.UtcNow.ToString("s"), message, new() { ["message"] = message });
        // The options are read when the callback runs, so a Start made in the meantime still
        // receives this report. Without one, nobody is told.
        NextFrame.Run(() => (failed ? _options?.EventFailed : _options?.EventTracked)?.Invoke(receipt));
    }

    public void VerifyAndTrackPurchase(AttributionEvent purchase, Action<PurchaseVerification> onVerified)
    {
        // The purchase is also an ordinary event with its own receipt. The verification looks only
        // at whether a token is present, so it can succeed although the event was not delivered.
        TrackEvent(purchase);
        NextFrame.Run(() => onVerified(string.IsNullOrEmpty(purchase.PurchaseToken)
            ? new("not_verified", 400, "The purchase has no token")
            : new("success", 200, "Purchase verified")));
    }

    public void TrackAdRevenue(AdRevenue revenue) => journal.Write(Service, "adRevenue", revenue);

    // An empty campaign is an answer too: it would reset the player's segment at every poll.
    public void GetAttribution(Action<AttributionResult?> onAnswer)
    {
        // Without a campaign the callback is never called, so a caller must not depend on an
        // answer.
        if (settings.Campaign.Length > 0) AnswerCampaign(onAnswer);
    }

    public void GetAdid(Action<string?> onAnswer) => AnswerId("adid", onAnswer);

    public void GetPlatformAdvertisingId(Action<string?> onAnswer) => AnswerId("advertising", onAnswer);

    public void GetVendorId(Action<string?> onAnswer) => AnswerId("vendor", onAnswer);

    public void GetAdvertiserId(Action<string?> onAnswer) => AnswerId("advertiser", onAnswer);

    // Apart, since a closure over the parameter is made as the method begins, answered or not; start-up polls this.
    private void AnswerCampaign(Action<AttributionResult?> onAnswer) =>
        NextFrame.Run(() => onAnswer(new(settings.Campaign, settings.Network, settings.AdGroup)));

    /// <summary>
    /// The purpose is what sets the four identifiers apart; each is derived from the device when
    /// the callback runs.
    /// </summary>
    private void AnswerId(string purpose, Action<string?> onAnswer) => NextFrame.Run(() => onAnswer(device.DeriveId(purpose)));
}
