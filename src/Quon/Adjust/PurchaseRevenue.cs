namespace Quon.Adjust;

/// <summary>How a purchase is reported to the attribution service.</summary>
public static class PurchaseRevenue
{
    /// <summary>What is left of a price after tax and the store's share.</summary>
    public const float REVENUE_MULTIPLIER_VALUE = 0.65f;

    /// <summary>The amount stays in the player's currency.</summary>
    public static AttributionEvent CreateEvent(string eventToken, Product product, string purchaseToken) => new(eventToken)
    {
        Revenue = (double)product.LocalizedPrice * REVENUE_MULTIPLIER_VALUE,
        Currency = product.IsoCurrencyCode,
        ProductId = product.Id,
        PurchaseToken = purchaseToken,
        CallbackParameters = [new("tax_included", "TRUE"), new("tax_amount", "0.65")],
    };
}
