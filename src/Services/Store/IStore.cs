namespace Huegate.Services;

/// <summary>The in-app purchase store.</summary>
public interface IStore
{
    Task InitializeAsync(string environment);
    IStoreController CreateController();
}

/// <summary>One connection to the store. Every request is answered through the events, on a later frame.</summary>
public interface IStoreController
{
    event Action<IReadOnlyList<Product>>? ProductsFetched;
    event Action<string>? ProductsFetchFailed;

    /// <summary>An order was paid. It is delivered again at every fetch of purchases until it is confirmed.</summary>
    event Action<PendingOrder>? PurchasePending;

    event Action<FailedOrder>? PurchaseFailed;
    event Action<string>? PurchasesFetchFailed;
    event Action<string>? Disconnected;

    Task ConnectAsync();
    void FetchProducts(IReadOnlyList<ProductDefinition> definitions);
    Product? GetProduct(string id);
    void Purchase(string productId);
    void Confirm(PendingOrder order);
    void FetchPurchases();
    void RestoreTransactions(Action<bool, string?> onComplete);
}
