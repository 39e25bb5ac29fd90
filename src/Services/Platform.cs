namespace Huegate.Services;

/// <summary>
/// The access point to every outside service. Each defaults to its local stand-in, which reads its section of
/// <see cref="Settings"/> at every call, so changing a setting makes it fail at once. A host may assign a real service.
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

    public static IDevice Device { get => s_device ??= new LocalDevice(Settings.Device, Journal); set => s_device = value; }

    public static ICloud Cloud { get => s_cloud ??= new LocalCloud(Settings.Cloud, Device, Journal); set => s_cloud = value; }

    public static IStore Store { get => s_store ??= new LocalStore(Settings.Store, Device, Journal); set => s_store = value; }

    public static IAdNetwork AdNetwork { get => s_adNetwork ??= new LocalAdNetwork(Settings.AdNetwork, Journal); set => s_adNetwork = value; }

    public static IAttribution Attribution
    {
        get => s_attribution ??= new LocalAttribution(Settings.Attribution, Device, Journal);
        set => s_attribution = value;
    }

    public static ISocial Social { get => s_social ??= new LocalSocial(Settings.Social, Journal); set => s_social = value; }

    public static INotifications Notifications
    {
        get => s_notifications ??= new LocalNotifications(Settings.Notifications, Journal);
        set => s_notifications = value;
    }

    public static IReview Review { get => s_review ??= new LocalReview(Settings.Review, Journal); set => s_review = value; }

    public static IHaptics Haptics { get => s_haptics ??= new LocalHaptics(Journal); set => s_haptics = value; }

    public static IGiftCodes GiftCodes
    {
        get => s_giftCodes ??= Settings.GiftCodes.Url.Length > 0
            ? new WebGiftCodes(Settings.GiftCodes.Url)
            : new LocalGiftCodes(Settings.GiftCodes, Device, Journal);
        set => s_giftCodes = value;
    }

    // Each game reads its own data folder's settings and journal, and starts on the stand-ins.
    [OnLoad(LoadPhase.ResetStatics)]
    private static void ResetStatics()
    {
        (s_settings, s_journal, s_device, s_cloud, s_store, s_adNetwork) = (null, null, null, null, null, null);
        (s_attribution, s_social, s_notifications, s_review, s_haptics, s_giftCodes) = (null, null, null, null, null, null);
    }

    // Read early, so that a malformed overlay is reported at the top of the log.
    [OnLoad(LoadPhase.SetUp)]
    private static void SetUp() => _ = Settings;
}
