namespace Huegate.Services;

/// <summary>The local stand-ins: each keeps its state in the data folder and draws what a player would see.</summary>
public sealed class LocalServices : IServiceFactory
{
    private static ServiceSettings Settings => Platform.Settings;

    public IDevice CreateDevice() => new LocalDevice(Settings.Device, Platform.Journal);

    public ICloud CreateCloud() => new LocalCloud(Settings.Cloud, Platform.Device, Platform.Journal);

    public IStore CreateStore() => new LocalStore(Settings.Store, Platform.Device, Platform.Journal);

    public IAdNetwork CreateAdNetwork() => new LocalAdNetwork(Settings.AdNetwork, Platform.Journal);

    public IAttribution CreateAttribution() => new LocalAttribution(Settings.Attribution, Platform.Device, Platform.Journal);

    public ISocial CreateSocial() => new LocalSocial(Settings.Social, Platform.Journal);

    public INotifications CreateNotifications() => new LocalNotifications(Settings.Notifications, Platform.Journal);

    public IReview CreateReview() => new LocalReview(Settings.Review, Platform.Journal);

    public IHaptics CreateHaptics() => new LocalHaptics(Platform.Journal);

    public IGiftCodes CreateGiftCodes() => new LocalGiftCodes(Settings.GiftCodes, Platform.Device, Platform.Journal);

    // At reset, before any set-up can reach a service; a factory that a host installed stays.
    [OnLoad(LoadPhase.ResetStatics)]
    private static void Install() => Platform.Defaults ??= new LocalServices();
}
