namespace Runtime.UI;

/// <summary>The removal that the video pays for.</summary>
public sealed class AdsMachanicModalData(Action? onWatchAds, Action? onClosedCallbackAction = null)
    : ModalData(onClosedCallbackAction)
{
    public Action? OnWatchAds { get; } = onWatchAds;
}
