namespace Huegate.Services;

/// <summary>
/// The access point to every outside service. Each defaults to its local stand-in, which reads its section of
/// <see cref="Settings"/> at every call, so changing a setting makes it fail at once. A host may assign a real service.
/// </summary>
public static class Platform
{
    public static ServiceSettings Settings => field ??= ServiceSettings.Load();

    public static Journal Journal => field ??= new Journal(App.DataFolder);

    public static IDevice Device { get => field ??= new LocalDevice(Settings.Device, Journal); set; }

    public static ICloud Cloud { get => field ??= new LocalCloud(Settings.Cloud, Device, Journal); set; }

    public static IStore Store { get => field ??= new LocalStore(Settings.Store, Device, Journal); set; }

    public static IAdNetwork AdNetwork { get => field ??= new LocalAdNetwork(Settings.AdNetwork, Journal); set; }

    public static IAttribution Attribution { get => field ??= new LocalAttribution(Settings.Attribution, Device, Journal); set; }

    public static ISocial Social { get => field ??= new LocalSocial(Settings.Social, Journal); set; }

    public static INotifications Notifications { get => field ??= new LocalNotifications(Settings.Notifications, Journal); set; }

    public static IReview Review { get => field ??= new LocalReview(Settings.Review, Journal); set; }

    public static IHaptics Haptics { get => field ??= new LocalHaptics(Journal); set; }

    public static IGiftCodes GiftCodes
    {
        get => field ??= Settings.GiftCodes.Url.Length > 0
            ? new WebGiftCodes(Settings.GiftCodes.Url)
            : new LocalGiftCodes(Settings.GiftCodes, Device, Journal);
        set;
    }

    // Read early, so that a malformed overlay is reported at the top of the log.
    [OnLoad(LoadPhase.SetUp)]
    private static void SetUp() => _ = Settings;
}
