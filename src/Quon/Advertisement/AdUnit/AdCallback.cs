/*
 * Fans the network's advertisement events out to handlers keyed by unit id. The first registration
 * builds Tables, whose constructor subscribes to the interstitial, rewarded and banner callbacks.
 * From then on each event goes through Dispatch, which looks up the delegate chain of its id and
 * calls it with the format that was fixed at subscription. Nothing is stored or replayed, so a
 * handler has to be registered before the event it wants.
 */
namespace Quon.Advertisement.Max;

/// <summary>
/// Hears the network once for every format and hands each report to the handlers of its unit id, then to those of
/// <see cref="ANY_ID"/>. Handlers run in the order they were registered and cannot be removed.
/// </summary>
public static class AdCallback
{
    public const string ANY_ID = "*";

    private static Tables? _tables;

    /// <summary>
    /// Platform.AdNetwork is read only when the tables are built, so the network has to be in place
    /// before the first registration, and a network swapped in later is not followed until the
    /// reset.
    /// </summary>
    private static Tables Table => _tables ??= new Tables(Platform.AdNetwork);

    /// <summary>
    /// The next registration builds new, empty tables, so earlier handlers are not carried over and
    /// units have to register again.
    /// </summary>
    [OnLoad(LoadPhase.ResetStatics)]
    private static void ResetStatics() => _tables = null;

    public static void RegisterOnAdLoadedEvent(string id, Action<EAdFormat, AdInfo> handler) =>
        Add(Table._onAdLoadedEvent, id, handler);

    public static void RegisterOnAdLoadFailedEvent(string id, Action<EAdFormat, AdError?> handler) =>
        Add(Table._onAdLoadFailedEvent, id, handler);

    public static void RegisterOnAdDisplayedEvent(string id, Action<EAdFormat, AdInfo> handler) =>
        Add(Table._onAdDisplayedEvent, id, handler);

    public static void RegisterOnAdDisplayFailedEvent(string id, Action<EAdFormat, AdError, AdInfo> handler) =>
        Add(Table._onAdDisplayFailedEvent, id, handler);

    public static void RegisterOnAdHiddenEvent(string id, Action<EAdFormat, AdInfo> handler) =>
        Add(Table._onAdHiddenEvent, id, handler);

    public static void RegisterOnAdClickedEvent(string id, Action<EAdFormat, AdInfo> handler) =>
        Add(Table._onAdClickedEvent, id, handler);

    public static void RegisterOnAdRevenuePaidEvent(string id, Action<EAdFormat, AdInfo> handler) =>
        Add(Table._onAdRevenuePaidEvent, id, handler);

    /// <summary>
    /// Only the network's rewarded callbacks feed this table.
    /// </summary>
    public static void RegisterOnAdReceivedRewardEvent(string id, Action<EAdFormat, AdReward, AdInfo> handler) =>
        Add(Table._onAdReceivedRewardEvent, id, handler);

    /// <summary>
    /// Delegates are immutable, so Combine returns a new chain that must be stored back.
    /// Registering A and then B for one id leaves the chain A, B; registering A twice makes it run
    /// twice per event.
    /// </summary>
    private static void Add<T>(Dictionary<string, T> table, string id, T handler) where T : Delegate =>
        table[id] = table.TryGetValue(id, out var chain) ? (T)Delegate.Combine(chain, handler) : handler;

    /// <summary>
    /// The call receives a whole chain, not one handler at a time. An exception in a handler
    /// therefore skips the rest of its chain and, if thrown from the id's own chain, the ANY_ID
    /// handlers too.
    /// </summary>
    private static void Dispatch<T>(Dictionary<string, T> table, string id, Action<T> call) where T : Delegate
    {
        if (table.GetValueOrDefault(id) is { } own) call(own);
        if (table.GetValueOrDefault(ANY_ID) is { } any) call(any);
    }

    /// <summary>The eight tables, and the network's callbacks that feed them.</summary>
    private sealed class Tables
    {
        /// <summary>
        /// Each table maps a unit id to one combined delegate. The formats share the tables, so a
        /// handler learns the format from its first argument.
        /// </summary>
        public readonly Dictionary<string, Action<EAdFormat, AdInfo>> _onAdLoadedEvent = [];
        public readonly Dictionary<string, Action<EAdFormat, AdError?>> _onAdLoadFailedEvent = [];
        public readonly Dictionary<string, Action<EAdFormat, AdInfo>> _onAdDisplayedEvent = [];
        public readonly Dictionary<string, Action<EAdFormat, AdError, AdInfo>> _onAdDisplayFailedEvent = [];
        public readonly Dictionary<string, Action<EAdFormat, AdInfo>> _onAdClickedEvent = [];
        public readonly Dictionary<string, Action<EAdFormat, AdInfo>> _onAdRevenuePaidEvent = [];
        public readonly Dictionary<string, Action<EAdFormat, AdReward, AdInfo>> _onAdReceivedRewardEvent = [];
        public readonly Dictionary<string, Action<EAdFormat, AdInfo>> _onAdHiddenEvent = [];

        /// <summary>
        /// Subscribe covers the events that the formats have in common; the reward event exists
        /// beside them and is wired here by hand.
        /// </summary>
        public Tables(IAdNetwork network)
        {
            Subscribe(network.Interstitial, EAdFormat.Interstitial);
            Subscribe(network.Rewarded, EAdFormat.RewardedVideo);
            network.Rewarded.RewardReceived += (id, reward, ad) =>
                Dispatch(_onAdReceivedRewardEvent, id, handler => handler(EAdFormat.RewardedVideo, reward, ad));
            Subscribe(network.Banner, EAdFormat.Banner);
        }

        /// <summary>
        /// The lambdas capture the format because the network's events carry only the id and their
        /// data.
        /// </summary>
        private void Subscribe(AdCallbacks callbacks, EAdFormat format)
        {
            callbacks.Loaded += (id, ad) => Dispatch(_onAdLoadedEvent, id, handler => handler(format, ad));
            callbacks.LoadFailed += (id, error) => Dispatch(_onAdLoadFailedEvent, id, handler => handler(format, error));
            callbacks.Displayed += (id, ad) => Dispatch(_onAdDisplayedEvent, id, handler => handler(format, ad));
            callbacks.Hidden += (id, ad) => Dispatch(_onAdHiddenEvent, id, handler => handler(format, ad));
            callbacks.Clicked += (id, ad) => Dispatch(_onAdClickedEvent, id, handler => handler(format, ad));
            callbacks.RevenuePaid += (id, ad) => Dispatch(_onAdRevenuePaidEvent, id, handler => handler(format, ad));
            // Banner callbacks feed no display failures, so a handler registered for a banner's id
            // gets none from them.
            if (format is not EAdFormat.Banner)
            {
                callbacks.DisplayFailed += (id, error, ad) =>
                    Dispatch(_onAdDisplayFailedEvent, id, handler => handler(format, error, ad));
            }
        }
    }
}
