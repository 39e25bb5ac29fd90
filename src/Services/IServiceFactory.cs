namespace Huegate.Services;

/// <summary>Makes the services that a host left to the defaults, each on first use.</summary>
public interface IServiceFactory
{
    IDevice CreateDevice();

    ICloud CreateCloud();

    IStore CreateStore();

    IAdNetwork CreateAdNetwork();

    IAttribution CreateAttribution();

    ISocial CreateSocial();

    INotifications CreateNotifications();

    IReview CreateReview();

    IHaptics CreateHaptics();

    IGiftCodes CreateGiftCodes();
}
