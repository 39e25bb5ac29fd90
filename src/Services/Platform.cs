namespace Huegate.Services;

/// <summary>
/// The access point to every outside service. Each defaults to what <see cref="Defaults"/> makes (the local stand-ins,
/// which read their section of <see cref="Settings"/> at every call, so changing a setting makes one fail at once).
/// A host may assign a real service.
/// </summary>
public static class Platform
{
    private static ServiceSettings? s_settings;
    private static Journal? s_journal;
    private static IDevice? s_device;
    private static ICloud? s_cloud;
    private static IStore? s_store;
    private static IAdNetwork? s_adNetwork;
    private static IAttribution? s_attribution;
    private static ISocial? s_social;
    private static INotifications? s_notifications;
    private static IReview? s_review;
    private static IHaptics? s_haptics;
    private static IGiftCodes? s_giftCodes;

    public static ServiceSettings Settings => s_settings ??= ServiceSettings.Load();

    public static Journal Journal => s_journal ??= new Journal(App.DataFolder);

    /// <summary>Makes each service that nobody assigned; the stand-ins install themselves here at load.</summary>
    public static IServiceFactory? Defaults { get; set; }

    public static IDevice Device { get => s_device ??= Factory.CreateDevice(); set => s_device = value; }

    public static ICloud Cloud { get => s_cloud ??= Factory.CreateCloud(); set => s_cloud = value; }

    public static IStore Store { get => s_store ??= Factory.CreateStore(); set => s_store = value; }

    public static IAdNetwork AdNetwork { get => s_adNetwork ??= Factory.CreateAdNetwork(); set => s_adNetwork = value; }

    public static IAttribution Attribution { get => s_attribution ??= Factory.CreateAttribution(); set => s_attribution = value; }

    public static ISocial Social { get => s_social ??= Factory.CreateSocial(); set => s_social = value; }

    public static INotifications Notifications { get => s_notifications ??= Factory.CreateNotifications(); set => s_notifications = value; }

    public static IReview Review { get => s_review ??= Factory.CreateReview(); set => s_review = value; }

    public static IHaptics Haptics { get => s_haptics ??= Factory.CreateHaptics(); set => s_haptics = value; }

    public static IGiftCodes GiftCodes
    {
        get => s_giftCodes ??= Settings.GiftCodes.Url.Length > 0 ? new WebGiftCodes(Settings.GiftCodes.Url) : Factory.CreateGiftCodes();
        set => s_giftCodes = value;
    }

    private static IServiceFactory Factory =>
        Defaults ?? throw new InvalidOperationException("No service factory: the app's assemblies lack the local stand-ins.");

    // Each game reads its own data folder's settings and journal, and makes its services afresh from the factory.
    [OnLoad(LoadPhase.ResetStatics)]
    private static void ResetStatics()
    {
        // The next game's journal may be the same file: what this one still has to append comes first.
        s_journal?.Flush();
        (s_settings, s_journal, s_device, s_cloud, s_store, s_adNetwork) = (null, null, null, null, null, null);
        (s_attribution, s_social, s_notifications, s_review, s_haptics, s_giftCodes) = (null, null, null, null, null, null);
    }

    // Read early, so that a malformed overlay is reported at the top of the log.
    [OnLoad(LoadPhase.SetUp)]
    private static void SetUp()
    {
        _ = Settings;
        App.Quitting += () => s_journal?.Flush();
    }
}
