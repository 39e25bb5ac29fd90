/*
 * Shows a loaded interstitial or rewarded advertisement. Show takes it out of its unit at once,
 * then opens the AdCard from a queued report that first pauses the app and announces display and
 * revenue. Clicks and the dismissal come back through the same queue.
 */
namespace Huegate.Services;

internal sealed partial class LocalAdNetwork
{
    private static readonly AdReward s_sampleReward = new("reward", 1);

    public void Show(AdKind kind, string unitId)
    {
        Record("show", new { unit = unitId, kind });
        var callbacks = CallbacksOf(kind);
        var unit = kind is AdKind.Banner ? null : _units.GetValueOrDefault(unitId);
        // Banners are shown by their own methods, so that kind ends here as not ready, as does a
        // unit of another format.
        if (unit is not { Ad: { } ad } || unit.Settings.Format != kind)
        {
            Post(() => callbacks.RaiseDisplayFailed(unitId, s_notReady, new AdInfo(unitId, "", "", 0, "")));
            return;
        }

        // Shown once: it stops being ready before anyone hears how the show went.
        unit.Ad = null;
        if (ad.FailsDisplay)
        {
            Post(() =>
            {
                Record("displayFailed", new { unit = unitId });
                callbacks.RaiseDisplayFailed(unitId, s_displayError, ad.Info);
            });
            return;
        }

        // The same object goes to both SetPaused calls, tying the release to this show.
        var pause = new object();
        Post(() =>
        {
            App.SetPaused(pause, true);
            callbacks.RaiseDisplayed(unitId, ad.Info);
            callbacks.RaiseRevenuePaid(unitId, ad.Info);
            AdCard.Open(ad.Info, kind is AdKind.Rewarded ? settings.RewardSeconds : null,
                () => Post(() => callbacks.RaiseClicked(unitId, ad.Info)),
                isWatchedOut => Post(() =>
                {
                    Record("dismissed", new { unit = unitId, isWatchedOut });
                    // An interstitial also counts as watched out, since it has no reward time,
                    // hence the check of the kind. The reward is reported before the closing, so
                    // listeners to the latter already know of it.
                    if (kind is AdKind.Rewarded && isWatchedOut) callbacks.RaiseRewardReceived(unitId, s_sampleReward, ad.Info);
                    callbacks.RaiseHidden(unitId, ad.Info);
                    App.SetPaused(pause, false);
                }));
        });
    }
}
