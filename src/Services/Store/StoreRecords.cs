namespace Huegate.Services;

/// <summary>Whether a product can be bought again.</summary>
public enum ProductType
{
    Consumable,
    NonConsumable,
}

/// <summary>A product that the game asks the store about.</summary>
public readonly record struct ProductDefinition(string Id, ProductType Type);

/// <summary>A product as the store offers it to this player.</summary>
public sealed record Product(string Id, string Title, decimal LocalizedPrice, string LocalizedPriceText, string IsoCurrencyCode)
{
    public bool AvailableToPurchase { get; init; } = true;

    /// <summary>The proof of the latest purchase of this product, if it was ever bought.</summary>
    public OrderInfo? LatestOrder { get; init; }

    public bool HasReceipt => LatestOrder is not null;
}

/// <summary>The proof of one purchase.</summary>
public sealed record OrderInfo(string TransactionId, string Receipt);

/// <summary>A paid order that the game has yet to confirm.</summary>
public sealed record PendingOrder(Product Product, OrderInfo Info);

/// <summary>An order that was not paid, and the store's words for why.</summary>
public sealed record FailedOrder(string ProductId, string Details);
