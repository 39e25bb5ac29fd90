namespace Quon.Advertisement.Max;

/// <summary>A provider of one format: what it has ready, and the units it owns, for the debug views.</summary>
public interface IAdsUnitProvider
{
    bool IsReady { get; }
    AdUnit[] AllIds { get; }
}

public interface IInterstitialProvider : IAdsUnitProvider
{
    /// <summary>Runs <paramref name="onClose"/> once the advertisement is gone, or at once when nothing shows.</summary>
    bool Show(Action? onClose);
}

public interface IRewardedVideoProvider : IAdsUnitProvider
{
    /// <summary>Runs <paramref name="onReceived"/> only when the reward is earned.</summary>
    bool Show(Action? onReceived);
}

/// <summary>The strategy's interstitial units, for the debug views; empty until the network has started.</summary>
public interface IDebuggerInterstitialProvider : IGlobalService<IDebuggerInterstitialProvider>
{
    AdUnit[] Ids { get; }
}

/// <summary>The strategy's rewarded units, for the debug views; empty until the network has started.</summary>
public interface IDebuggerRewardProvider : IGlobalService<IDebuggerRewardProvider>
{
    AdUnit[] Ids { get; }
}

/// <summary>
/// The base of every format provider. An opportunity is one chance to fill the format; its id ties together the events
/// of the requests, loads and the show that it leads to.
/// </summary>
public abstract class AdProviderBase
{
    public abstract EAdFormat Format { get; }

    /// <summary>The provider holds a ready advertisement now.</summary>
    public abstract bool IsOpportunitySuccess { get; }

    public void StartOpportunity()
    {
        AdTrack.StartOpportunity(Format);
        if (IsOpportunitySuccess) OpportunitySuccess(null);
    }

    public void OpportunitySuccess(AdInfo? adInfo) => AdTrack.OpportunitySuccess(Format);

    public void OpportunityShowSuccess(AdInfo? adInfo) => StartOpportunity();

    public void OpportunityShowFail(AdError? error)
    {
        if (error is null) return;
        AdTrackMax.TrackAdShowFailEvent(Format, error);
        StartOpportunity();
    }
}
