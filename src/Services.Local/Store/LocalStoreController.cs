/*
 * Turns store calls into events on a later frame, for one connection to a shared LocalStore.
 * FetchProducts must come first, because a purchase succeeds only for ids that this controller has
 * fetched. PurchaseAsync ends in PurchasePending or PurchaseFailed, and the caller settles a
 * pending order with Confirm. Orders left open come back through FetchPurchases.
 */
namespace Huegate.Services;

/// <summary>One connection to the store stand-in.</summary>
internal sealed class LocalStoreController(LocalStore store) : IStoreController
{
    private const string Offline = "The store is not reachable.";

    private readonly HashSet<string> _fetchedIds = [];

    public event Action<IReadOnlyList<Product>>? ProductsFetched;
    public event Action<string>? ProductsFetchFailed;
    public event Action<PendingOrder>? PurchasePending;
    public event Action<FailedOrder>? PurchaseFailed;
    public event Action<string>? PurchasesFetchFailed;
    public event Action<string>? Disconnected;

    public async Task ConnectAsync()
    {
        store.Record("connect");
        await Wait.NextFrame();
        if (!store.IsOnline) throw new IOException(Offline);
    }

    public void FetchProducts(IReadOnlyList<ProductDefinition> definitions) => AnswerIfOnline(ProductsFetchFailed, () =>
    {
        // Repeated ids count once, and OfType drops the nulls that Find gives for unknown ids: a,
        // a, x with only a on sale yields one product.
        var products = definitions.Select(definition => definition.Id).Distinct().Select(store.Find).OfType<Product>().ToList();
        // Recorded before the event, so a handler can already call GetProduct. Ids add up over
        // several fetches.
        _fetchedIds.UnionWith(products.Select(product => product.Id));
        ProductsFetched?.Invoke(products);
    });

    /// <summary>
    /// Looks the product up again instead of storing it, so its LatestOrder is current.
    /// </summary>
    public Product? GetProduct(string id) => _fetchedIds.Contains(id) ? store.Find(id) : null;

    public void Purchase(string productId)
    {
        store.Record("purchase", new { productId });
        PurchaseAsync(productId).Forget();
    }

    public void Confirm(PendingOrder order) => store.Confirm(order);

    public void FetchPurchases() => AnswerIfOnline(PurchasesFetchFailed, () =>
    {
        // ToList takes a snapshot, so handlers may change the ledger during the loop.
        foreach (var order in store.UnconfirmedOrders.ToList()) PurchasePending?.Invoke(order);
    });

    public void RestoreTransactions(Action<bool, string?> onComplete)
    {
        store.Record("restore");
        AnswerIfOnline(error => onComplete(false, error), () => onComplete(true, null));
    }

    /// <summary>
    /// Reachability is tested on the next frame, not at the call. The failure handlers are taken at
    /// the call, so subscribe to a failure event before starting its fetch.
    /// </summary>
    private void AnswerIfOnline(Action<string>? fail, Action answer) => NextFrame.Run(() =>
    {
        if (store.IsOnline)
        {
            answer();
            return;
        }
        fail?.Invoke(Offline);
        Disconnected?.Invoke(Offline);
    });

    private async Task PurchaseAsync(string productId)
    {
        await Wait.NextFrame();
        // The order of the checks decides which failure is reported. No sheet opens for an
        // unfetched product or an offline store, and a declined payment shows only after the
        // player chose Buy. Pay comes last, so these failures leave no order in the ledger.
        if (GetProduct(productId) is not { } product) Fail(productId, "The product is not for sale.");
        else if (!store.IsOnline) Fail(productId, Offline);
        else if (!await PurchaseSheet.AskAsync(product)) Fail(productId, "The purchase was cancelled.");
        else if (store.DeclinesPayments) Fail(productId, "The payment was declined.");
        else Deliver(store.Pay(product));
    }

    private void Deliver(PendingOrder order) => PurchasePending?.Invoke(order);

    private void Fail(string productId, string details)
    {
        store.Record("failed", new { productId, details });
        PurchaseFailed?.Invoke(new FailedOrder(productId, details));
    }
}
