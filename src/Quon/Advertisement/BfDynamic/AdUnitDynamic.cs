using System.Globalization;

namespace Quon.Advertisement;

/// <summary>A unit whose floor the app sets before each load, through the unit's floor parameter.</summary>
public abstract class AdUnitDynamic : AdUnit
{
    /// <summary>The unit parameter that carries the floor price to the network.</summary>
    public const string FloorPriceParameter = "jC7Fp";

    // Fixed-point with a point and no grouping: an exponent would not read as a price.
    private const string PriceFormat = "0.#########";

    /// <summary>The last floor price given to this unit.</summary>
    public float DynamicPrice { get; private set; }

    public override EAdFormat Format => Kind == AdKind.Interstitial ? EAdFormat.Interstitial : EAdFormat.RewardedVideo;

    protected abstract AdKind Kind { get; }

    protected override bool IsReadyInternal => Network.IsReady(Kind, AdId);

    public void SetDynamicPrice(float price)
    {
        DynamicPrice = price;
        SetBidPrice(price);
        InternalSetDynamicPrice(price);
    }

    public override void SetAutoRetry(bool autoRetry) =>
        Network.SetUnitExtraParameter(AdId, AdUnitParameters.DisableAutoRetries, autoRetry ? "false" : "true");

    protected virtual void InternalSetDynamicPrice(float price) =>
        Network.SetUnitExtraParameter(AdId, FloorPriceParameter, price.ToString(PriceFormat, CultureInfo.InvariantCulture));

    protected override void InternalLoad() => Network.Load(Kind, AdId);

    protected override void InternalShow() => Network.Show(Kind, AdId);
}

/// <summary>An interstitial unit with a floor set by the app.</summary>
public sealed class AdUnitInterstitialDynamic : AdUnitDynamic, IInterstitialAdUnit
{
    protected override AdKind Kind => AdKind.Interstitial;
}

/// <summary>A rewarded unit with a floor set by the app; it pays once per show.</summary>
public sealed class AdUnitRewardedDynamic : AdUnitDynamic, IRewardedAdUnit
{
    private Action? _onReceived;

    protected override AdKind Kind => AdKind.Rewarded;

    public void SetOnReceived(Action? onReceived) => _onReceived = onReceived;

    protected override void RegisterCallback()
    {
        base.RegisterCallback();
        AdCallback.RegisterOnAdReceivedRewardEvent(AdId, OnReceived);
    }

    private void OnReceived(EAdFormat format, AdReward reward, AdInfo adInfo)
    {
        BfDynamicDebugLog.LogSilly($"OnReceived: {Identifier}_{AdId}");
        RunOnce(ref _onReceived);
    }
}
