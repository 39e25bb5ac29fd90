/*
 * Supplies the debug overlay with buttons and live values for the ad service. The lists are built
 * anew on each read and depend on whether a service is registered at that moment, so the category
 * fills once one appears.
 */
namespace Quon;

/// <summary>The overlay's category for trying each advertisement format by hand.</summary>
internal sealed class AdServiceDebugger : IDebuggerCategory
{
    private const string ShowPlacement = "test";
    private const string NotReadyPlacement = "debugger";

    public string Name => "AdService";

    /// <summary>
    /// The two NotReady buttons go through AdStatic and share its five-second throttle, so a second
    /// press within that time reports nothing. The other buttons call the service directly.
    /// </summary>
    public DebuggerButton[] Buttons => !IAdService.Exist ? [] :
    [
        new("Show Interstitial", () => AdService?.ShowInterstitial(ShowPlacement, static () => { })),
        new("Raise Interstitial NotReady", () => AdStatic.RaiseAdShowFailNotReady(NotReadyPlacement, EAdFormat.Interstitial)),
        new("Show Rewarded Video", () => AdService?.ShowRewardedVideo(ShowPlacement, static () => { })),
        new("Raise Rewarded Video NotReady", () => AdStatic.RaiseAdShowFailNotReady(NotReadyPlacement, EAdFormat.RewardedVideo)),
        new("Show Banner", () => AdService?.ShowBanner()),
        new("Hide Banner", () => AdService?.HideBanner()),
        new("Destroy Banner", () => AdService?.DestroyBanner()),
    ];

    public DebuggerField[] Fields => !IAdService.Exist ? [new(Name, "Not Exist")] :
    [
        LiveField("Is Interstitial Ready", service => service.IsInterstitialReady),
        LiveField("Is Rewarded Video Ready", service => service.IsRewardedVideoReady),
        LiveField("Is Banner Showing", service => service.IsBannerShowing),
    ];

    public DebuggerObjectField[] ObjectFields => IAdService.Exist ? [new(Name, AdService)] : [];

    private static IAdService? AdService => IAdService.Global;

    /// <summary>
    /// The value is a callback, so each read asks the current service again; "N/A" covers a service
    /// that has gone since the list was built.
    /// </summary>
    private static DebuggerField LiveField(string label, Func<IAdService, bool> read) =>
        new(label, () => IAdService.Optional is { } service ? read(service).ToString() : "N/A");
}
