namespace Quon.Advertisement.Max;

/// <summary>
/// Hears the network once for every format and hands each report to the handlers of its unit id, then to those of
/// <see cref="ANY_ID"/>. Handlers run in the order they were registered and cannot be removed.
/// </summary>
public static class AdCallback
{
    public const string ANY_ID = "*";

    private static Tables? _tables;

    private static Tables Table => _tables ??= new Tables(Platform.AdNetwork);

    public static void RegisterOnAdLoadedEvent(string id, Action<EAdFormat, AdInfo> handler) => Add(Table.Loaded, id, handler);

    public static void RegisterOnAdLoadFailedEvent(string id, Action<EAdFormat, AdError?> handler) =>
        Add(Table.LoadFailed, id, handler);

    public static void RegisterOnAdDisplayedEvent(string id, Action<EAdFormat, AdInfo> handler) => Add(Table.Displayed, id, handler);

    public static void RegisterOnAdDisplayFailedEvent(string id, Action<EAdFormat, AdError, AdInfo> handler) =>
        Add(Table.DisplayFailed, id, handler);

    public static void RegisterOnAdHiddenEvent(string id, Action<EAdFormat, AdInfo> handler) => Add(Table.Hidden, id, handler);

    public static void RegisterOnAdClickedEvent(string id, Action<EAdFormat, AdInfo> handler) => Add(Table.Clicked, id, handler);

    public static void RegisterOnAdRevenuePaidEvent(string id, Action<EAdFormat, AdInfo> handler) =>
        Add(Table.RevenuePaid, id, handler);

    public static void RegisterOnAdReceivedRewardEvent(string id, Action<EAdFormat, AdReward, AdInfo> handler) =>
        Add(Table.ReceivedReward, id, handler);

    private static void Add<T>(Dictionary<string, T> table, string id, T handler) where T : Delegate =>
        table[id] = table.TryGetValue(id, out var chain) ? (T)Delegate.Combine(chain, handler) : handler;

    private static void Dispatch<T>(Dictionary<string, T> table, string id, Action<T> call) where T : Delegate
    {
        if (table.GetValueOrDefault(id) is { } own) call(own);
        if (table.GetValueOrDefault(ANY_ID) is { } any) call(any);
    }

    /// <summary>The eight tables, and the network's callbacks that feed them.</summary>
    private sealed class Tables
    {
        public readonly Dictionary<string, Action<EAdFormat, AdInfo>> Loaded = [];
        public readonly Dictionary<string, Action<EAdFormat, AdError?>> LoadFailed = [];
        public readonly Dictionary<string, Action<EAdFormat, AdInfo>> Displayed = [];
        public readonly Dictionary<string, Action<EAdFormat, AdError, AdInfo>> DisplayFailed = [];
        public readonly Dictionary<string, Action<EAdFormat, AdInfo>> Clicked = [];
        public readonly Dictionary<string, Action<EAdFormat, AdInfo>> RevenuePaid = [];
        public readonly Dictionary<string, Action<EAdFormat, AdReward, AdInfo>> ReceivedReward = [];
        public readonly Dictionary<string, Action<EAdFormat, AdInfo>> Hidden = [];

        public Tables(IAdNetwork network)
        {
            Subscribe(network.Interstitial, EAdFormat.Interstitial);
            Subscribe(network.Rewarded, EAdFormat.RewardedVideo);
            network.Rewarded.RewardReceived += (id, reward, ad) =>
                Dispatch(ReceivedReward, id, handler => handler(EAdFormat.RewardedVideo, reward, ad));
            Subscribe(network.Banner, EAdFormat.Banner);
        }

        private void Subscribe(AdCallbacks callbacks, EAdFormat format)
        {
            callbacks.Loaded += (id, ad) => Dispatch(Loaded, id, handler => handler(format, ad));
            callbacks.LoadFailed += (id, error) => Dispatch(LoadFailed, id, handler => handler(format, error));
            callbacks.Displayed += (id, ad) => Dispatch(Displayed, id, handler => handler(format, ad));
            callbacks.Hidden += (id, ad) => Dispatch(Hidden, id, handler => handler(format, ad));
            callbacks.Clicked += (id, ad) => Dispatch(Clicked, id, handler => handler(format, ad));
            callbacks.RevenuePaid += (id, ad) => Dispatch(RevenuePaid, id, handler => handler(format, ad));
            if (format is not EAdFormat.Banner)
                callbacks.DisplayFailed += (id, error, ad) => Dispatch(DisplayFailed, id, handler => handler(format, error, ad));
        }
    }
}
