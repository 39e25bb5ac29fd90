/*
 * Keeps one banner unit in step with a stored wish. Show and Hide record the wish and apply it at
 * once, and each load report for the unit applies it again through CheckBannerByFlag. Init has to
 * come first, since it sets the id that the network calls use and subscribes to the events. The
 * banner itself is created lazily, by the first show that remove-ads permits.
 */
namespace Quon.Advertisement.Max;

/// <summary>
/// The banner of every strategy. It follows the caller's last wish, applied again whenever the network loads a new
/// banner, and is never created while remove-ads is owned.
/// </summary>
public sealed class BannerMax
{
    /// <summary>
    /// Null until this unit's first paid impression. Show and Hide change it only once it has a
    /// value, so a banner that was merely requested does not count as showing.
    /// </summary>
    private bool? _isBannerShowing;
    /// <summary>
    /// Null, before the first Show or Hide, takes the hide branch just as false does.
    /// </summary>
    private bool? _flagBannerShow;
    private bool _initialized;

    public string BannerId { get; private set; } = "";

    /// <summary>Known only from the first paid banner impression on.</summary>
    public bool IsBannerShowing => _isBannerShowing ?? false;

    private static IAdNetwork Network => Platform.AdNetwork;

    /// <summary>
    /// Call it once: a second call would subscribe both handlers again and run them twice per
    /// event.
    /// </summary>
    public void Init(string? bannerId)
    {
        BannerId = bannerId ?? "";
        Network.Banner.RevenuePaid += OnBannerDisplayed;
        Network.Banner.Loaded += OnBannerLoaded;
    }

    public void Show()
    {
        _flagBannerShow = true;
        CheckBannerByFlag();
    }

    public void Hide()
    {
        _flagBannerShow = false;
        CheckBannerByFlag();
    }

    /// <summary>
    /// The stored wish survives, so a later Show creates the banner anew.
    /// </summary>
    public void DestroyBanner()
    {
        Network.DestroyBanner(BannerId);
        _isBannerShowing = null;
        _initialized = false;
    }

    private void CheckBannerByFlag()
    {
        if (_flagBannerShow == true) RealShowBanner();
        else RealHideBanner();
    }

    private void RealShowBanner()
    {
        if (RemoveAdsStatus.IsRemoveAds) return;
        if (!_initialized) CreateBanner();
        Network.ShowBanner(BannerId);
        if (_isBannerShowing.HasValue) _isBannerShowing = true;
    }

    private void RealHideBanner()
    {
        Network.HideBanner(BannerId);
        if (_isBannerShowing.HasValue) _isBannerShowing = false;
    }

    private void CreateBanner()
    {
        if (_initialized) return;
        _initialized = true;
        if (RemoveAdsStatus.IsRemoveAds) return;
        AdDebugger.Log("CreateBannerNormal");
        Network.CreateBanner(BannerId);
        Network.SetUnitExtraParameter(BannerId, AdUnitParameters.AdaptiveBanner, "true");
    }

    private void OnBannerLoaded(string id, AdInfo adInfo)
    {
        if (id != BannerId) return;
        AdDebugger.Log("OnBannerLoaded");
        CheckBannerByFlag();
    }

    private void OnBannerDisplayed(string id, AdInfo adInfo)
    {
        if (id != BannerId) return;
        AdDebugger.Log("OnBannerDisplayed");
        _isBannerShowing = true;
    }
}
