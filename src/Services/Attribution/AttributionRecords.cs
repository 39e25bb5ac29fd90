namespace Huegate.Services;

/// <summary>Whether events count as test traffic.</summary>
public enum AttributionEnvironment
{
    Sandbox,
    Production,
}

/// <summary>What the attribution service is started with.</summary>
public sealed record AttributionOptions(string AppToken, AttributionEnvironment Environment)
{
    public bool LogErrorsOnly { get; init; }
    public Action<EventReceipt>? EventTracked { get; init; }
    public Action<EventReceipt>? EventFailed { get; init; }
    public Action<AttributionResult>? AttributionChanged { get; init; }
}

/// <summary>An event, named by the token that the service issued for it.</summary>
public sealed record AttributionEvent(string Token)
{
    public double? Revenue { get; init; }
    public string? Currency { get; init; }
    public string? ProductId { get; init; }
    public string? PurchaseToken { get; init; }
    public IReadOnlyList<EventParameter> CallbackParameters { get; init; } = [];
    public IReadOnlyList<EventParameter> PartnerParameters { get; init; } = [];
}

/// <summary>The service's answer to one event.</summary>
public sealed record EventReceipt(string EventToken, string Timestamp, string Message, Dictionary<string, object?> JsonResponse);

/// <summary>The service's verdict on a purchase token.</summary>
public sealed record PurchaseVerification(string Status, int Code, string Message);

/// <summary>What one advertisement earned.</summary>
public sealed record AdRevenue(string Source, double Revenue, string Currency, string? Network, string? Unit, string? Placement);

/// <summary>Where a player came from.</summary>
public sealed record AttributionResult(string Campaign, string Network, string AdGroup);
