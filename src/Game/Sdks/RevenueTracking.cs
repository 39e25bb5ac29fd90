/*
 * Sorts a purchase price or an ad's revenue into a band and logs that band's fixed dollar amount
 * as a purchase on the social platform. Both Track methods ask their bucket method first and send
 * nothing when it gives null. The exact figure still goes along as raw_value, and the source entry
 * tells the two kinds apart.
 */
namespace Runtime.Sdks;

/// <summary>
/// Reports purchases and paid impressions to the social platform, rounded to a few fixed amounts of US dollars.
/// </summary>
public static class RevenueTracking
{
    private const string Currency = "USD";
    private const string Unknown = "unknown";

    public static string ADJUST_EVENT_TOKEN_IAP => Platform.Settings.Attribution.PurchaseToken;

    public static void TrackIapPurchase(float priceUsd)
    {
        if (IapBucket(priceUsd) is not { } amount) return;
        Platform.Social.LogPurchase(amount, Currency, [new("source", "iap"), new("raw_value", priceUsd)]);
    }

    public static void TrackAdImpression(float revenueUsd, string? adFormat, string? adNetwork)
    {
        if (AdBucket(revenueUsd) is not { } amount) return;
        Platform.Social.LogPurchase(amount, Currency,
        [
            new("source", "ad"),
            new("ad_format", adFormat ?? Unknown),
            new("ad_network", adNetwork ?? Unknown),
            new("raw_value", revenueUsd),
        ]);
    }

    /// <summary>
    /// The arms are tried from the top, so a price needs only an upper bound: 3.50 fails the first
    /// two and gives 4.99. Prices below 1 or above 29.99 give null, so they are not reported.
    /// </summary>
    public static float? IapBucket(float priceUsd) => priceUsd switch
    {
        < 1f => null,
        <= 2.99f => 1.99f,
        <= 5.99f => 4.99f,
        <= 11.99f => 9.99f,
        <= 17.99f => 14.99f,
        <= 29.99f => 24.99f,
        _ => null,
    };

    /// <summary>
    /// The bounds are exclusive here, so exactly 0.03 gives 0.05. Unlike the purchase bands there
    /// is no upper cut-off: 2 dollars still reports 0.4.
    /// </summary>
    public static float? AdBucket(float revenueUsd) => revenueUsd switch
    {
        < 0.01f => null,
        < 0.03f => 0.018f,
        < 0.08f => 0.05f,
        < 0.25f => 0.15f,
        _ => 0.4f,
    };
}
