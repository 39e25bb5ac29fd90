namespace Huegate.Services;

/// <summary>
/// The access point to every outside service. Each defaults to what <see cref="Defaults"/> makes (the local stand-ins,
/// which read their section of <see cref="Settings"/> at every call, so changing a setting makes one fail at once).
/// A host may assign a real service.
/// </summary>
public static class Platform
{
    public static ServiceSettings Settings => field ??= ServiceSettings.Load();

    public static Journal Journal => field ??= new Journal(App.DataFolder);

    /// <summary>Makes each service that nobody assigned; the stand-ins install themselves here at load.</summary>
    public static IServiceFactory? Defaults { get; set; }

    public static IDevice Device { get => field ??= Factory.CreateDevice(); set; }

    public static ICloud Cloud { get => field ??= Factory.CreateCloud(); set; }

    public static IStore Store { get => field ??= Factory.CreateStore(); set; }

    public static IAdNetwork AdNetwork { get => field ??= Factory.CreateAdNetwork(); set; }

    public static IAttribution Attribution { get => field ??= Factory.CreateAttribution(); set; }

    public static ISocial Social { get => field ??= Factory.CreateSocial(); set; }

    public static INotifications Notifications { get => field ??= Factory.CreateNotifications(); set; }

    public static IReview Review { get => field ??= Factory.CreateReview(); set; }

    public static IHaptics Haptics { get => field ??= Factory.CreateHaptics(); set; }

    public static IGiftCodes GiftCodes
    {
        get => field ??= Settings.GiftCodes.Url.Length > 0 ? new WebGiftCodes(Settings.GiftCodes.Url) : Factory.CreateGiftCodes();
        set;
    }

    private static IServiceFactory Factory =>
        Defaults ?? throw new InvalidOperationException("No service factory: the app's assemblies lack the local stand-ins.");

    // Read early, so that a malformed overlay is reported at the top of the log.
    [OnLoad(LoadPhase.SetUp)]
    private static void SetUp() => _ = Settings;
}
