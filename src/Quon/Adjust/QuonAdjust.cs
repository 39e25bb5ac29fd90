/*
 * Connects the app to the platform's attribution service. OnCreate registers the component under
 * its three service interfaces; OnStart then subscribes to store purchases and starts the service
 * with the token and environment from AdjustConfig. Answers come back through callbacks, which
 * fill the device id, the campaign name and the event list that the debug overlay reads. The
 * tracking methods pass events, ad revenue and purchases on to the platform.
 */
namespace Quon.Adjust;

/// <summary>Starts the attribution service, and keeps what it says of this device and of each event.</summary>
public sealed class QuonAdjust : Component, IAdjustService, IAdjustEventCallbackListProvider
{
    private static readonly QuonPrefs<bool> _forceSandboxMode = new("quon_adjust_force_sandbox_mode", false);

    [OnLoad(LoadPhase.ResetStatics)]
    private static void ResetStatics() => _forceSandboxMode.Forget();

    /// <summary>
    /// Grows by one entry for each answer, success or failure, in order of arrival; the overlay
    /// relies on that order to show the newest first.
    /// </summary>
    private readonly List<EventWithStatus> _eventWithStatusList = [];

    public static bool IsForceSandboxMode => _forceSandboxMode.Value;

    public string? AppToken { get; private set; }
    public AttributionEnvironment Environment { get; private set; }
    public string? CampaignName { get; private set; }
    public string? AdjustId { get; private set; }
    public IReadOnlyList<EventWithStatus> CallbackEventList => _eventWithStatusList;

    /// <summary>
    /// Expects the settings to be loaded: the operator just quiets the compiler, and a null
    /// instance would throw at the first member read.
    /// </summary>
    private static AdjustConfig Config => AdjustConfig.Instance!;

    /// <summary>Quits, because the environment is chosen once per run.</summary>
    public static void SwitchSandboxMode()
    {
        // The new value is stored before quitting, because InitAdjust reads it on the next start.
        _forceSandboxMode.Value = !_forceSandboxMode.Value;
        App.Quit();
    }

    public void TrackEvent(string token) => Platform.Attribution.TrackEvent(new AttributionEvent(token));

    public void TrackAdRevenue(AdRevenue adRevenue) => Platform.Attribution.TrackAdRevenue(adRevenue);

    public void TrackEventIap(PendingOrder purchase)
    {
        var (product, order) = purchase;
        var revenue = PurchaseRevenue.CreateEvent(Config.IapToken, product, Receipts.PurchaseTokenOrEmpty(order.Receipt));
        // The verification result is just logged. It changes nothing here, and whatever it says,
        // the purchase line below is logged too.
        Platform.Attribution.VerifyAndTrackPurchase(revenue, verification =>
        {
            Log.Info($"Verification status: {verification.Status}");
            Log.Info($"Code: {verification.Code}");
            Log.Info($"Message: {verification.Message}");
        });
        LogInfo($"Purchase: {product.Id} {product.LocalizedPrice} {product.IsoCurrencyCode} {order.TransactionId}");
    }

    public string? GetCampaign() => CampaignName;

    public string? GetAdid() => AdjustId;

    /// <summary>
    /// Worked out afresh on each call, so the answer can change during a run: it is Organic while
    /// CampaignName is null, and may differ once attribution arrives.
    /// </summary>
    public ECampaignType GetCampaignType() => CampaignClassifier.Classify(CampaignName);

    protected override void OnCreate()
    {
        IAdjustService.Register(this);
        IGlobalService<QuonAdjust>.Register(this);
        IAdjustEventCallbackListProvider.Register(this);
    }

    protected override void OnStart()
    {
        // Subscribes to purchases before the service starts. A missing store costs a warning and
        // purchase tracking, but InitAdjust still runs.
        InitPurchasing();
        InitAdjust();
    }

    private static void LogInfo(string message) => Debugger.LogInfo(message, AdjustConst.DEBUG_TAG);

    private static void LogWarning(string message) => Debugger.LogWarning(message, AdjustConst.DEBUG_TAG);

    private void InitPurchasing()
    {
        if (IIapService.Optional is { } store) store.RegisterOnPurchaseSuccess(TrackEventIap);
        else LogWarning("IapService is not exist, please check if you have implemented IIapService.");
    }

    private void InitAdjust()
    {
        // Token and environment are kept as properties, so the overlay shows what this run started
        // with, even if the sandbox preference is changed later.
        AppToken = Config.AppToken;
        // The stored sandbox switch wins over the configured environment; when it is off, the
        // configuration decides.
        Environment = IsForceSandboxMode ? AttributionEnvironment.Sandbox : Config.Environment;
        // The event and attribution handlers go in with the start options, so they are in place
        // before the first answer. The id and the current attribution are asked for separately
        // afterwards.
        Platform.Attribution.Start(new AttributionOptions(AppToken, Environment)
        {
            LogErrorsOnly = true,
            EventTracked = EventSuccessCallback,
            EventFailed = EventFailureCallback,
            AttributionChanged = AttributionChangedDelegate,
        });
        Platform.Attribution.GetAdid(OnGetAdId);
        Platform.Attribution.GetAttribution(OnGetAttribution);
        LogInfo($"Init Adjust: {AppToken}-{Environment}");
    }

    private void EventSuccessCallback(EventReceipt receipt) => Record("Adjust Success Event: ", receipt, isSuccess: true);

    private void EventFailureCallback(EventReceipt receipt) => Record("Adjust Failed Event: ", receipt, isSuccess: false);

    /// <summary>
    /// Shared by both event callbacks, which differ in the log heading and the success flag.
    /// </summary>
    private void Record(string heading, EventReceipt receipt, bool isSuccess)
    {
        Log.Info($"{heading}{receipt.EventToken} {receipt.Timestamp}");
        _eventWithStatusList.Add(new(receipt.EventToken, receipt.Timestamp, isSuccess, receipt.Message, receipt.JsonResponse));
    }

    private void OnGetAdId(string? id)
    {
        // An empty answer is dropped, so AdjustId stays null or keeps the id it already had.
        if (string.IsNullOrEmpty(id)) return;
        AdjustId = id;
        LogInfo($"Adjust AdId: {id}");
    }

    private void AttributionChangedDelegate(AttributionResult attribution)
    {
        LogInfo($"Adjust Attribution Changed: {attribution.Campaign}");
        OnGetAttribution(attribution);
    }

    /// <summary>
    /// Handles both the answer to the query at startup and later changes. A null result or an empty
    /// campaign returns early and leaves CampaignName alone, so a known campaign is not wiped by a
    /// later answer without one.
    /// </summary>
    private void OnGetAttribution(AttributionResult? attribution)
    {
        LogInfo("Adjust Attribution Changed");
        if (attribution is null) return;
        LogInfo($"Adjust Attribution Changed: {attribution.Campaign}");
        if (string.IsNullOrEmpty(attribution.Campaign)) return;
        CampaignName = attribution.Campaign;
        LogInfo($"Adjust Campaign: {CampaignName}");
    }
}
