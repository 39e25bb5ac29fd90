namespace Huegate.Services;

/// <summary>The catalogue of the store stand-in, and how it behaves.</summary>
public sealed class StoreSettings
{
    public bool Available { get; set; } = true;
    public bool DeclinePayments { get; set; }
    public string Currency { get; set; } = "USD";
    public string CurrencySymbol { get; set; } = "$";
    public Dictionary<string, StoreListing> Products { get; init; } = [];
}

/// <summary>One product in the stand-in's catalogue.</summary>
public sealed record StoreListing(string Title, decimal Price);
