/*
 * Turns the ad callbacks of all units into bus events and into a flag for full-screen display.
 * Both classes do their work by subscribing in the constructor, so creating an instance is what
 * starts them, and nothing here unsubscribes.
 */
namespace Quon.Advertisement.Max;

/// <summary>Republishes what every unit reports as the SDK's advertisement events.</summary>
public sealed class AdEventBusRaiser
{
    public AdEventBusRaiser()
    {
        AdCallback.RegisterOnAdLoadedEvent(AdCallback.ANY_ID,
            (format, adInfo) => new AdLoadedEvent(adInfo.AdUnitIdentifier, format).Raise());
        // The position is read when the advertisement is displayed, not when the handler is
        // registered.
        AdCallback.RegisterOnAdDisplayedEvent(AdCallback.ANY_ID,
            (format, adInfo) => new AdImpressionEvent(adInfo.AdUnitIdentifier, format, AdStatic.GetAdsPosition()).Raise());
        AdCallback.RegisterOnAdRevenuePaidEvent(AdCallback.ANY_ID,
            (format, adInfo) => new AdPaidEvent(format, adInfo.Revenue).Raise());
        AdCallback.RegisterOnAdClickedEvent(AdCallback.ANY_ID, (format, _) => new AdClickEvent(format).Raise());
    }
}

/// <summary>Whether a full-screen advertisement is up. A banner's expanding counts too.</summary>
public sealed class AdFullscreenShowingState : IAdFullScreenShowingState
{
    public AdFullscreenShowingState()
    {
        AdCallback.RegisterOnAdDisplayedEvent(AdCallback.ANY_ID, (_, _) => SetShowing(true));
        AdCallback.RegisterOnAdHiddenEvent(AdCallback.ANY_ID, (_, _) => SetShowing(false));
    }

    public bool IsShowing { get; private set; }

    /// <summary>
    /// Sets the static flag and the property together so that readers of either agree. It is a
    /// flag, not a count: the latest event decides.
    /// </summary>
    private void SetShowing(bool isShowing) => IsShowing = AdStatic.IsFullscreenAdsShowing = isShowing;
}
