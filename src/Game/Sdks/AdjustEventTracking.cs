using Quon.Adjust;

namespace Runtime.Sdks;

/// <summary>The game's attribution events: milestone levels and purchase revenue.</summary>
public static class AdjustEventTracking
{
    public static void TrackEvent(string key) => Platform.Attribution.TrackEvent(new AttributionEvent(key));

    public static void TrackLevel(int levelWin)
    {
        if (Platform.Settings.Attribution.LevelTokens.TryGetValue(levelWin, out var token)) TrackEvent(token);
    }

    /// <summary>Never throws: a failure to report must not hold up the purchase.</summary>
    public static void TrackEventIAPAdjust(Product product, OrderInfo? orderInfo)
    {
        try
        {
            var purchaseToken = Receipts.ReadPurchaseToken(orderInfo?.Receipt);
            Platform.Attribution.TrackEvent(
                PurchaseRevenue.CreateEvent(RevenueTracking.ADJUST_EVENT_TOKEN_IAP, product, purchaseToken));
            RevenueTracking.TrackIapPurchase(IAPControl.Instance.GetProductUSDPrice(product.Id));
        }
        catch (Exception error)
        {
            Log.Error($"Error IAP push event {error.Message}", error);
        }
    }
}
