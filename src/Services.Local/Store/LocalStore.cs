/*
 * Sells products from the settings and keeps their orders in a ledger file. Pay adds an
 * unconfirmed order, Confirm marks it, and UnconfirmedOrders lists those still open, including
 * ones from earlier runs. LocalStoreController runs the purchase and raises the events, while this
 * class holds the data that its controllers share.
 */
using Newtonsoft.Json;

namespace Huegate.Services;

/// <summary>A store that charges nothing, and remembers its orders between runs as a real one does.</summary>
internal sealed class LocalStore(StoreSettings settings, IDevice device, Journal journal) : IStore
{
    private readonly StateFile<Ledger> _ledger = new("store");

    public bool IsOnline => settings.Available && device.IsReachable;

    public bool DeclinesPayments => settings.DeclinePayments;

    /// <summary>
    /// Evaluated anew on each enumeration. An order whose product is no longer in the settings is
    /// left out here but stays in the ledger.
    /// </summary>
    public IEnumerable<PendingOrder> UnconfirmedOrders =>
        from order in _ledger.Value.Orders
        where !order.IsConfirmed
        let product = Find(order.ProductId)
        where product is not null
        select new PendingOrder(product, order.ToInfo());

    public Task InitializeAsync(string environment)
    {
        Record("initialize", new { environment });
        return Task.CompletedTask;
    }

    public IStoreController CreateController() => new LocalStoreController(this);

    /// <summary>
    /// The pattern does not match null, so an id without a product gives null. Orders are appended,
    /// so FindLast finds the newest, confirmed or not.
    /// </summary>
    public Product? Find(string productId) =>
        settings.Products.GetValueOrDefault(productId) is var (title, price)
            ? new Product(productId, title, price, $"{settings.CurrencySymbol}{price:0.00}", settings.Currency)
            {
                LatestOrder = _ledger.Value.Orders.FindLast(order => order.ProductId == productId)?.ToInfo(),
            }
            : null;

    public PendingOrder Pay(Product product)
    {
        var order = new Order(Guid.NewGuid().ToString("N"), product.Id, Guid.NewGuid().ToString("N"));
        _ledger.Value.Orders.Add(order);
        // Saved before the order is returned, so a run that ends before Confirm leaves it open for
        // the next one.
        _ledger.Save();
        Record("paid", new { productId = product.Id });
        // The product passed in was read before this order existed, so a copy carries the new
        // order.
        return new PendingOrder(product with { LatestOrder = order.ToInfo() }, order.ToInfo());
    }

    public void Confirm(PendingOrder pending)
    {
        _ledger.Value.Orders.Find(order => order.TransactionId == pending.Info.TransactionId)?.IsConfirmed = true;
        _ledger.Save();
        Record("confirm", new { productId = pending.Product.Id });
    }

    public void Record(string call, object? data = null) => journal.Write("store", call, data);

    private static class RecordCollections
    {
        public static readonly Func<object>[] Makers = [() => new List<Order>()];
    }

    private sealed class Ledger
    {
        public List<Order> Orders { get; } = [];
    }

    private sealed record Order(string TransactionId, string ProductId, string Token)
    {
        public bool IsConfirmed { get; set; }

        public OrderInfo ToInfo()
        {
            // The receipt is JSON inside strings, three levels deep: Payload is text holding an
            // object, whose json is text holding productId and purchaseToken. A reader must parse
            // once per level.
            var json = JsonConvert.SerializeObject(new { productId = ProductId, purchaseToken = Token });
            return new(TransactionId, JsonConvert.SerializeObject(new { Payload = JsonConvert.SerializeObject(new { json }) }));
        }
    }
}
