namespace Runtime.Sdks;

// The banner follows its rule as it changes: a purchase, a new level or remote values can turn it on or off.
public sealed partial class AdsManager
{
    private const float BannerLookSeconds = 0.25f;

    private bool _isBannerDue;
    private float _nextBannerLook;

    /// <summary>Null until the loading panel has gone and the banner was first asked for.</summary>
    private bool? _isBannerWanted;

    private static bool IsBannerWanted => !DataManager.Local.HasBoughtRemoveAds && DataManager.Local.IsBannerEnabled;

    public void InitBanner()
    {
        _isBannerWanted = IsBannerWanted;
        if (!DataManager.Local.HasBoughtRemoveAds) ShowBanner();
    }

    /// <summary>Before the network has started, the banner is shown as soon as it has.</summary>
    public void ShowBanner()
    {
        if (!DataManager.Local.IsBannerEnabled) return;

        _isBannerDue = !IsAdNetworkStarted;
        if (IsAdNetworkStarted) QuonAd?.ShowBanner();
    }

    public void HideBanner()
    {
        _isBannerDue = false;
        QuonAd?.HideBanner();
    }

    public void ToggleBannerVisibility()
    {
        if (QuonAd is { IsBannerShowing: true }) HideBanner();
        else QuonAd?.ShowBanner();
    }

    protected override void OnUpdate()
    {
        // The rule reads the save, the remote values and the segment's script, any of which may change in place; a few
        // looks a second follow it soon enough, and cost far less than one every frame.
        if (Time.Realtime < _nextBannerLook) return;

        _nextBannerLook = Time.Realtime + BannerLookSeconds;
        FollowBannerRule();
    }

    // Screens reserve the banner's space by the same rule, so they are told whenever it turns.
    private void FollowBannerRule()
    {
        if (_isBannerWanted is not { } was || IsBannerWanted == was) return;

        _isBannerWanted = !was;
        if (!was) ShowBanner();
        else HideBanner();
        GameDirector.Raise(GameActionType.BannerSwitched);
    }

    // The banner is asked for as the loading panel goes, which need not wait for the network.
    private void OnAdNetworkStarted()
    {
        IsAdNetworkStarted = true;
        if (_isBannerDue) InitBanner();
    }
}
