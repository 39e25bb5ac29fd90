namespace Huegate.Services;

/// <summary>The kinds of advertisement that the network serves.</summary>
public enum AdKind
{
    Interstitial,
    Rewarded,
    Banner,
}

/// <summary>One advertisement that the network filled. Revenue is in US dollars for one impression.</summary>
public sealed record AdInfo(
    string AdUnitIdentifier, string NetworkName, string NetworkPlacement, double Revenue, string WaterfallName);

/// <summary>Why a load or a display failed, as the network and the network behind it tell it.</summary>
public sealed record AdError(int Code, string Message, string MediatedNetworkErrorMessage);

/// <summary>What a rewarded advertisement grants.</summary>
public sealed record AdReward(string Label, int Amount);

/// <summary>
/// The advertisement network. It answers through the callbacks of each kind, always on a later frame, and never loads
/// a full-screen unit that was not asked for.
/// </summary>
public interface IAdNetwork
{
    AdCallbacks Interstitial { get; }
    AdCallbacks Rewarded { get; }

    /// <summary>The banner's "displayed" and "hidden" are its expanding and collapsing.</summary>
    AdCallbacks Banner { get; }

    bool IsInitialized { get; }

    event Action? Initialized;

    void SetTestDevices(IReadOnlyList<string> advertisingIds);

    /// <summary>What the player agreed to. A real network needs a consent form before this is set.</summary>
    void SetConsent(bool hasUserConsent, bool doNotSell);

    /// <summary>The player's segments, each a key with its values; they choose the floor column of every unit.</summary>
    void SetSegments(IReadOnlyDictionary<int, IReadOnlyList<int>> segments);

    void SetExtraParameter(string key, string? value);
    void SetUnitExtraParameter(string unitId, string key, string? value);

    void Initialize();

    /// <summary>Answered once, by "loaded" or "load failed"; a second load while one is in flight shares its answer.</summary>
    void Load(AdKind kind, string unitId);

    bool IsReady(AdKind kind, string unitId);

    /// <summary>Ends in exactly one of "hidden" or "display failed".</summary>
    void Show(AdKind kind, string unitId);

    /// <summary>The network's own screen of its units and what each has loaded.</summary>
    void ShowMediationDebugger();

    void CreateBanner(string unitId);
    void ShowBanner(string unitId);
    void HideBanner(string unitId);
    void DestroyBanner(string unitId);
}

/// <summary>The network's callbacks for one kind of advertisement; each receives the unit id first.</summary>
public sealed class AdCallbacks
{
    public event Action<string, AdInfo>? Loaded;
    public event Action<string, AdError>? LoadFailed;
    public event Action<string, AdInfo>? Displayed;
    public event Action<string, AdError, AdInfo>? DisplayFailed;
    public event Action<string, AdInfo>? Hidden;
    public event Action<string, AdInfo>? Clicked;
    public event Action<string, AdInfo>? RevenuePaid;
    public event Action<string, AdReward, AdInfo>? RewardReceived;

    internal void RaiseLoaded(string unitId, AdInfo ad) => Each(Loaded, handler => handler(unitId, ad));
    internal void RaiseLoadFailed(string unitId, AdError error) => Each(LoadFailed, handler => handler(unitId, error));
    internal void RaiseDisplayed(string unitId, AdInfo ad) => Each(Displayed, handler => handler(unitId, ad));

    internal void RaiseDisplayFailed(string unitId, AdError error, AdInfo ad) =>
        Each(DisplayFailed, handler => handler(unitId, error, ad));

    internal void RaiseHidden(string unitId, AdInfo ad) => Each(Hidden, handler => handler(unitId, ad));
    internal void RaiseClicked(string unitId, AdInfo ad) => Each(Clicked, handler => handler(unitId, ad));
    internal void RaiseRevenuePaid(string unitId, AdInfo ad) => Each(RevenuePaid, handler => handler(unitId, ad));

    internal void RaiseRewardReceived(string unitId, AdReward reward, AdInfo ad) =>
        Each(RewardReceived, handler => handler(unitId, reward, ad));

    // One failing handler must not keep the others from hearing of the advertisement.
    private static void Each<T>(T? handlers, Action<T> call) where T : Delegate
    {
        if (handlers is null) return;
        foreach (var handler in handlers.GetInvocationList().Cast<T>()) Log.Guard(() => call(handler));
    }
}
