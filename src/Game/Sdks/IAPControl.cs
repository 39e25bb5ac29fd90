/*
 * Connects to the store, then lets the controller's events drive the rest. OnStart runs
 * ConnectAsync, which asks for the products; their arrival fills productUSDPrices, publishes
 * IAPInitializedMessage and starts a wait for the game's start-up, after which purchases are
 * fetched. Each pending order ends in OnPurchasePending, which grants, saves and confirms it.
 * IsInitialized needs both the connection and the products, and can turn false again, so callers
 * should check it at each use.
 */
namespace Runtime.Sdks;

/// <summary>The game's one entry to the store: prices, one purchase at a time, and restoring.</summary>
public sealed partial class IAPControl : PersistentMonoSingleton<IAPControl>
{
    private const string StoreEnvironment = "production";

    /// <summary>
    /// Keyed by store product id and filled with base prices, not the store's localized ones, so
    /// that revenue is reported in one currency.
    /// </summary>
    private readonly Dictionary<string, float> productUSDPrices = [];
    private PackPriceData[] packPricesData = [];
    private IStoreController? _storeController;
    private bool _isConnected;
    private bool _productsFetched;

    public bool IsInitialized => _isConnected && _productsFetched;

    public static string ExtractPurchaseToken(string? receipt) => Receipts.PurchaseTokenOrEmpty(receipt);

    public void Initialize() => ConnectAsync().Forget();

    /// <summary>
    /// Any missing link leads to the base price: no connection, no products yet, no id for the
    /// pack, or a product the store does not know. CoinPack_1 then reads "$ 0.99" where the culture
    /// writes a decimal point.
    /// </summary>
    public string GetLocalizedPriceString(SellPackType sellPackType) =>
        IsInitialized && Constant.GetSellPackId(sellPackType) is { } id && _storeController?.GetProduct(id) is { } product
            ? product.LocalizedPriceText
            : GetBasePriceString(sellPackType);

    public string GetBasePriceString(SellPackType sellPackType) => $"$ {GetBasePrice(sellPackType)}";

    /// <summary>In US dollars; 0 for a pack without a price.</summary>
    public float GetBasePrice(SellPackType sellPackType) =>
        Array.Find(packPricesData, row => row.sellPackType == sellPackType).price;

    public float GetProductUSDPrice(string productId) => productUSDPrices.GetValueOrDefault(productId);

    public Product? GetProduct(string productID) => FindProduct(productID, Log.Warning);

    public void RestorePurchases()
    {
        // Before the store is ready, this call only tries to connect again, and only when online;
        // the restore itself needs another call.
        if (!IsInitialized || _storeController is not { } store)
        {
            if (Platform.Device.IsReachable) Initialize();
            return;
        }

        // Guarded, so that a failure here does not keep the store's own restore from running.
        Log.Guard(() => RestoreRemoveAds(store));
        store.RestoreTransactions((succeeded, _) =>
        {
            if (succeeded) store.FetchPurchases();
        });
    }

    protected override void OnStart()
    {
        // A duplicate of the singleton must not open a second connection.
        if (IsInstance) Initialize();
    }

    private static void RestoreRemoveAds(IStoreController store)
    {
        // A player already recorded as owner is passed over, so the message appears only when
        // something was restored.
        if (DataManager.Local.HasBoughtRemoveAds || store.GetProduct(Constant.PACK_REMOVE_ADS) is not { HasReceipt: true })
            return;
        DataManager.Local.SetUpHasBoughtRemoveAds();
        ToastManager.Instance.Show(LocalizationUtils.GetGeneralLocalized("Purchase Restored"));
    }

    private static List<ProductDefinition> BuildProductDefinitions()
    {
        var definitions = new List<ProductDefinition>();
        // The ids of both user types are registered, so a product can be found whichever type the
        // player belongs to.
        AddProductDefinitions(definitions, isIAPDiscountUser: false);
        AddProductDefinitions(definitions, isIAPDiscountUser: true);
        return definitions;
    }

    // Even the lasting packs are consumables: the player's record, not the store, says what is owned.
    private static void AddProductDefinitions(List<ProductDefinition> definitions, bool isIAPDiscountUser)
    {
        foreach (var pack in Enum.GetValues<SellPackType>())
        {
            if (Constant.GetSellPackIdByUserType(pack, isIAPDiscountUser) is { } id)
                definitions.Add(new(id, ProductType.Consumable));
        }
    }

    /// <summary>
    /// Gives null, after one message, both without a controller and for an unknown id. The caller
    /// picks the severity: a warning for a lookup, an error for a purchase, which also relies on a
    /// non-null result to know that _storeController is set.
    /// </summary>
    private Product? FindProduct(string productId, Action<string> report)
    {
        var product = _storeController?.GetProduct(productId);
        if (product is null)
            report(_storeController is null ? "Purchasing is not initialized" : $"No product has id {productId}");
        return product;
    }

    private async Task ConnectAsync()
    {
        try
        {
            await Platform.Store.InitializeAsync(StoreEnvironment);
        }
        catch (Exception error)
        {
            // Only logged: the connection is still attempted after this failure.
            Log.Info("An error occurred during services initialization.");
            Log.Info(error.Message, error);
        }

        // Assigned before connecting, because the event handlers use the field and may run while
        // the connection is being made.
        var store = _storeController = CreateController();
        try
        {
            await store.ConnectAsync();
        }
        catch (Exception error)
        {
            Log.Error($"Failed to connect to store: {error.Message}", error);
            _isConnected = false;
            return;
        }

        _isConnected = true;
        // The answer comes through OnProductsFetched or OnProductsFetchFailed, so a first
        // connection leaves IsInitialized false until then.
        store.FetchProducts(BuildProductDefinitions());
    }

    private IStoreController CreateController()
    {
        var store = Platform.Store.CreateController();
        store.ProductsFetched += OnProductsFetched;
        store.ProductsFetchFailed += OnProductsFetchFailed;
        store.PurchasePending += OnPurchasePending;
        store.PurchaseFailed += OnPurchaseFailed;
        store.PurchasesFetchFailed += OnPurchasesFetchFailed;
        store.Disconnected += OnStoreDisconnected;
        return store;
    }

    private void OnProductsFetched(IReadOnlyList<Product> products)
    {
        _productsFetched = true;
        foreach (var product in products.Where(product => product.AvailableToPurchase))
        {
            // A price of 0 means that the table has no row for the pack, and is not stored. A
            // product of CoinPack_1 is stored with 0.99.
            if (GetBasePrice(Constant.GetSellPackType(product.Id)) is > 0 and var price) productUSDPrices[product.Id] = price;
        }
        // Not awaited, so the message below goes out without waiting for start-up to finish.
        FetchPurchasesAfterStartUpAsync().Forget();
        Messenger.Publish(new IAPInitializedMessage());
    }

    // An order left over from the last run is granted on arrival, which needs the records and managers in place.
    private async Task FetchPurchasesAfterStartUpAsync()
    {
        await Wait.Until(static () => GameInitializer.InitState == GameInitState.Finish, DestroyToken);
        // The field is read after the wait, so a reconnection in the meantime is served by the
        // newer controller.
        _storeController?.FetchPurchases();
    }

    private void OnProductsFetchFailed(string reason)
    {
        Log.Error($"Failed to fetch products: {reason}");
        _productsFetched = false;
    }

    private static void OnPurchasesFetchFailed(string reason) => Log.Error($"Failed to fetch purchases: {reason}");

    private void OnStoreDisconnected(string message)
    {
        Log.Warning($"Store disconnected: {message}");
        // _productsFetched stays as it was, so if products had arrived, a successful reconnection
        // makes IsInitialized true before the new fetch answers.
        _isConnected = false;
    }

    /// <summary>A pack's base price in US dollars.</summary>
    public readonly record struct PackPriceData(SellPackType sellPackType, float price);
}
