/*
 * Runs banners from creation to destruction. CreateBanner makes the view and starts a cycle in
 * which LoadBanner takes a bid, Answer settles it, and ReloadBannerAsync waits and loads again.
 * Visibility is a separate flag on the unit, and RefreshBanner brings flag, advertisement and view
 * together after either changes.
 */
namespace Huegate.Services;

internal sealed partial class LocalAdNetwork
{
    /// <summary>A banner loads itself once created, and again after every refresh interval, until destroyed.</summary>
    public void CreateBanner(string unitId)
    {
        Record("createBanner", new { unit = unitId });
        if (Refusal(AdKind.Banner, unitId, out var unit) is { } refusal)
        {
            Post(() => Banner.RaiseLoadFailed(unitId, refusal));
            return;
        }
        if (unit.IsLoading || unit.BannerView is not null) return;
        unit.BannerView = AdBannerView.Create(() => Post(() =>
        {
            if (unit.Ad is { } ad) Banner.RaiseClicked(unitId, ad.Info);
        }));
        LoadBanner(unit, unit.BannerView);
    }

    public void ShowBanner(string unitId) => SetBannerVisible(unitId, true);

    public void HideBanner(string unitId) => SetBannerVisible(unitId, false);

    public void DestroyBanner(string unitId)
    {
        Record("destroyBanner", new { unit = unitId });
        if (_units.GetValueOrDefault(unitId) is not { Settings.Format: AdKind.Banner } unit) return;
        unit.BannerView?.Destroy();
        (unit.BannerView, unit.Ad, unit.IsBannerVisible) = (null, null, false);
    }

    private void SetBannerVisible(string unitId, bool isVisible)
    {
        Record(isVisible ? "showBanner" : "hideBanner", new { unit = unitId });
        // A unit's state exists only after an accepted CreateBanner, so an earlier show or hide is
        // journaled and otherwise ignored. After it, the flag is remembered until an advertisement
        // arrives.
        if (_units.GetValueOrDefault(unitId) is not { Settings.Format: AdKind.Banner } unit) return;
        unit.IsBannerVisible = isVisible;
        RefreshBanner(unit);
    }

    private void LoadBanner(UnitState unit, AdBannerView view)
    {
        unit.IsLoading = true;
        var bid = unit.TakeBid();
        After(unit.Settings.LatencySeconds, () =>
        {
            if (unit.BannerView != view) return;
            Answer(unit, bid, () =>
            {
                // Only a fill brings a new advertisement to pay for; a failed refresh keeps the
                // old one and its paid mark.
                unit.IsBannerPaid = false;
                Banner.RaiseLoaded(unit.Id, unit.Ad!.Info);
                RefreshBanner(unit);
            }, error => Banner.RaiseLoadFailed(unit.Id, error));
            // Scheduled for a fill, a no fill and a silent bid alike, so an unanswered load does
            // not end the cycle.
            ReloadBannerAsync(unit, view).Forget();
        });
    }

    private async Task ReloadBannerAsync(UnitState unit, AdBannerView view)
    {
        await Wait.Seconds(settings.BannerRefreshSeconds, unscaled: true);
        // The view identifies the cycle: a banner destroyed during the wait ends its own here,
        // even if another has been created since.
        if (unit.BannerView == view) LoadBanner(unit, view);
    }

    // Each banner advertisement pays once, when it is first seen.
    private void RefreshBanner(UnitState unit)
    {
        var ad = unit.Ad;
        unit.BannerView?.Present(unit.IsBannerVisible ? ad?.Info : null);
        if (!unit.IsBannerVisible || ad is null || unit.IsBannerPaid || unit.BannerView is null) return;
        // Marked before the report is queued, so hiding and showing again cannot pay twice.
        unit.IsBannerPaid = true;
        Post(() => Banner.RaiseRevenuePaid(unit.Id, ad.Info));
    }
}
