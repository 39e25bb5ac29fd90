/*
 * Binds the shared ad unit provider to interstitials and to rewarded videos. Each class supplies
 * its format, its load permission and the network call that stops automatic retries, and adapts
 * the inherited show method to its provider interface.
 */
namespace Quon.Advertisement;

/// <summary>The bidfloor-super strategy's interstitials.</summary>
public sealed class InterstitialBidfloorSuper : AdUnitProviderBase<AdUnitInterstitial>, IInterstitialProvider,
    IPriceFloorProvider<BFSuperAdUnitConfig>
{
    public override EAdFormat Format => EAdFormat.Interstitial;

    public override bool CanLoad => AdLoadPermission.CanLoadInterstitial;

    public override void DisableAutoRetry(string adId) => FloorNetwork.DisableAutoRetry(adId);

    /// <summary>
    /// This calls the inherited Show, not itself, as an explicit member is reachable only through
    /// the interface; a null result becomes false.
    /// </summary>
    bool IInterstitialProvider.Show(Action? onClose) => Show(onClose) is not null;
}

/// <summary>The bidfloor-super strategy's rewarded videos.</summary>
public sealed class RewardedBidfloorSuper : AdUnitProviderBase<AdUnitRewarded>, IRewardedVideoProvider,
    IPriceFloorProvider<BFSuperAdUnitConfig>
{
    public override EAdFormat Format => EAdFormat.RewardedVideo;

    public override bool CanLoad => AdLoadPermission.CanLoadRewarded;

    public override void DisableAutoRetry(string adId) => FloorNetwork.DisableAutoRetry(adId);

    bool IRewardedVideoProvider.Show(Action? onReceived) => ShowRewarded(onReceived);
}
