namespace Quon;

/// <summary>The kinds of advertisement.</summary>
public enum EAdFormat
{
    None = -1,
    Interstitial,
    RewardedVideo,
    Banner,
    AppOpen,
}

/// <summary>The mediation platform that an advertisement event comes from.</summary>
public enum EAdPlatform
{
    Applovin,
    Admob,
}

/// <summary>The strategies for loading advertisements.</summary>
public enum EAdProvider
{
    Default,
    MaxDefault,
    MaxBidfloor,
    Admob,
    MaxBidfloorSuper,
    MaxBidfloorDynamic,
}

/// <summary>The names that analytics knows the formats by.</summary>
public static class EAdFormatExtension
{
    public static string ToTrackingString(this EAdFormat adFormat) => adFormat switch
    {
        EAdFormat.Interstitial => "interstitial",
        EAdFormat.RewardedVideo => "rewarded_video",
        EAdFormat.Banner => "banner",
        EAdFormat.AppOpen => "open_ad",
        _ => "unknown",
    };
}
