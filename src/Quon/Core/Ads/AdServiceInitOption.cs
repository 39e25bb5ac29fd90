/*
 * Carries a game's start-up wishes to the ad service. The game sets the callback and switches off
 * automatic loading per format; the service reads the flags and registers its load actions through
 * the Listen methods, and the game starts a manual load with the matching Trigger method.
 */
namespace Quon;

/// <summary>How a game wants the advertisement service started. Each callback runs at most once per registration.</summary>
public sealed class AdServiceInitOption
{
    private Action? _onInitialized;
    private Action? _triggerLoadInterstitial;
    private Action? _triggerLoadRewardedVideo;
    private Action? _triggerLoadBanner;

    internal Action? OnInitialized => _onInitialized;
    internal bool AutoLoadInterstitial { get; set; } = true;
    internal bool AutoLoadRewardedVideo { get; set; } = true;
    internal bool AutoLoadBanner { get; set; } = true;

    public void SetOnInitialized(Action? onInitialized) => _onInitialized = onInitialized;

    public void SetManualLoadInterstitial() => AutoLoadInterstitial = false;

    public void SetManualLoadRewardedVideo() => AutoLoadRewardedVideo = false;

    public void SetManualLoadBanner() => AutoLoadBanner = false;

    /// <summary>
    /// Does nothing when no listener is registered yet, and the request is not remembered.
    /// </summary>
    public void TriggerLoadInterstitial() => RunOnce(ref _triggerLoadInterstitial);

    public void TriggerLoadRewardedVideo() => RunOnce(ref _triggerLoadRewardedVideo);

    public void TriggerLoadBanner() => RunOnce(ref _triggerLoadBanner);

    internal void InvokeInitialized() => RunOnce(ref _onInitialized);

    /// <summary>
    /// A new registration replaces the earlier one and makes the trigger usable again.
    /// </summary>
    internal void ListenLoadInterstitial(Action onLoadInterstitial) => _triggerLoadInterstitial = onLoadInterstitial;

    internal void ListenLoadRewardedVideo(Action onLoadRewardedVideo) => _triggerLoadRewardedVideo = onLoadRewardedVideo;

    internal void ListenLoadBanner(Action onLoadBanner) => _triggerLoadBanner = onLoadBanner;

    /// <summary>
    /// Taking the field by ref lets one method clear any of them. Clearing follows the call, so a
    /// callback that throws stays registered.
    /// </summary>
    private static void RunOnce(ref Action? callback)
    {
        callback?.Invoke();
        callback = null;
    }
}
