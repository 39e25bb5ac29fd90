/*
 * Binds the shared dynamic-floor base to interstitials and rewarded videos, giving it for each the
 * unit types, a separate ad count name, the format and the load permission.
 */
namespace Quon.Advertisement;

/// <summary>The dynamic-floor strategy's interstitials.</summary>
public sealed class InterstitialProviderBfDynamic()
    : AdUnitProviderBfDynamicBase<AdUnitInterstitial, AdUnitInterstitialDynamic>("bf_ultra_interstitial_ad_count"), IInterstitialProvider,
        IPriceFloorProvider<BfDynamicAdUnitConfig>
{
    public override EAdFormat Format => EAdFormat.Interstitial;

    public override bool CanLoad => AdLoadPermission.CanLoadInterstitial;

    /// <summary>
    /// This member is explicit, so the inner call reaches the inherited Show, not itself; a
    /// non-null result becomes true.
    /// </summary>
    bool IInterstitialProvider.Show(Action? onClose) => Show(onClose) is not null;
}

/// <summary>The dynamic-floor strategy's rewarded videos.</summary>
public sealed class RewardedProviderBfDynamic()
    : AdUnitProviderBfDynamicBase<AdUnitRewarded, AdUnitRewardedDynamic>("bf_ultra_rewarded_ad_count"), IRewardedVideoProvider,
        IPriceFloorProvider<BfDynamicAdUnitConfig>
{
    public override EAdFormat Format => EAdFormat.RewardedVideo;

    public override bool CanLoad => AdLoadPermission.CanLoadRewarded;

    bool IRewardedVideoProvider.Show(Action? onReceived) => ShowRewarded(onReceived);
}
