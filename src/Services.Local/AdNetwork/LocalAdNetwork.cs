/*
 * Keeps the state of each ad unit and settles its loads. Load has Refusal check the unit, takes
 * the next bid and, after the unit's latency, lets Answer compare it with the floor and store a
 * LoadedAd or report a failure. Banners go through the same Refusal and Answer, and Show uses up
 * what Load stored. Reports pass through Post and DeliverAsync, so no listener runs inside the
 * call that caused its report. Initialize must have completed before a unit can load.
 */
using System.Globalization;

namespace Huegate.Services;

/// <summary>
/// An ad network that fills from the bids in its settings, in turn, and shows its advertisements as cards in the window.
/// Everything it reports waits in one queue for a later frame, on real time, since a show stops game time.
/// </summary>
internal sealed partial class LocalAdNetwork(AdNetworkSettings settings, Journal journal) : IAdNetwork
{
    private const string Service = "adNetwork";
    private const double PerThousand = 1000;

    private static readonly AdError s_unknownUnit = new(-5001, "Unknown ad unit", "");
    private static readonly AdError s_notInitialized = new(-5002, "The network has not been initialized", "");
    private static readonly AdError s_noFill = new(204, "No fill", "");
    private static readonly AdError s_notReady = new(-24, "No advertisement is ready", "");
    private static readonly AdError s_displayError = new(-23, "The advertisement could not be displayed", "Sample display failure");

    private readonly Dictionary<string, UnitState> _units = [];
    /// <summary>
    /// Kept apart from _units, so parameters can be set for a unit before its first load.
    /// </summary>
    private readonly Dictionary<string, Dictionary<string, string?>> _unitParameters = [];
    private readonly Queue<Action> _queue = [];
    private IReadOnlyDictionary<int, IReadOnlyList<int>> _segments = new Dictionary<int, IReadOnlyList<int>>();
    private bool _isInitializing;
    private bool _isDelivering;

    public event Action? Initialized;

    public AdCallbacks Interstitial { get; } = new();
    public AdCallbacks Rewarded { get; } = new();
    public AdCallbacks Banner { get; } = new();
    public bool IsInitialized { get; private set; }

    public void SetTestDevices(IReadOnlyList<string> advertisingIds) =>
        Record("testDevices", new { count = advertisingIds.Count });

    public void SetConsent(bool hasUserConsent, bool doNotSell) => Record("consent", new { hasUserConsent, doNotSell });

    public void SetSegments(IReadOnlyDictionary<int, IReadOnlyList<int>> segments)
    {
        // The lists are copied too, so later changes by the caller cannot alter the choice of
        // column. Each call replaces the earlier segments as a whole.
        _segments = segments.ToDictionary(pair => pair.Key, pair => (IReadOnlyList<int>)[.. pair.Value]);
        var named = _segments.ToDictionary(pair => pair.Key.ToString(CultureInfo.InvariantCulture), pair => pair.Value);
        Record("segments", new { segments = named });
    }

    public void SetExtraParameter(string key, string? value) => Record("parameter", new { key, value });

    public void SetUnitExtraParameter(string unitId, string key, string? value)
    {
        if (!_unitParameters.TryGetValue(unitId, out var parameters)) _unitParameters[unitId] = parameters = [];
        parameters[key] = value;
        Record("unitParameter", new { unit = unitId, key, value });
    }

    public void Initialize()
    {
        Record("initialize");
        // A call after the start is answered with the event again; one made during the start
        // relies on the report already pending.
        if (IsInitialized) Post(() => Initialized?.Invoke());
        if (IsInitialized || _isInitializing) return;
        _isInitializing = true;
        After(settings.InitializeSeconds, () =>
        {
            // Set in the same report that raises the event and just before it, so a listener can
            // load at once.
            IsInitialized = true;
            Initialized?.Invoke();
        });
    }

    public void Load(AdKind kind, string unitId)
    {
        Record("load", new { unit = unitId, kind });
        var callbacks = CallbacksOf(kind);
        if (Refusal(kind, unitId, out var unit) is { } refusal)
        {
            Post(() => callbacks.RaiseLoadFailed(unitId, refusal));
            return;
        }
        if (unit.IsLoading)
        {
            // The pending answer serves both calls, so this one takes no bid and queues no report.
            Record("merged", new { unit = unitId });
            return;
        }
        if (unit.Ad is { } ready)
        {
            // An advertisement still waiting to be shown is announced again without taking a bid,
            // so the turn of the bids does not move.
            Post(() => callbacks.RaiseLoaded(unitId, ready.Info));
            return;
        }
        unit.IsLoading = true;
        // Answer sets the unit's Ad before it calls the first callback, which may therefore read
        // it without a null check.
        var bid = unit.TakeBid();
        After(unit.Settings.LatencySeconds, () => Answer(unit, bid,
            () => callbacks.RaiseLoaded(unitId, unit.Ad!.Info),
            error => callbacks.RaiseLoadFailed(unitId, error)));
    }

    public bool IsReady(AdKind kind, string unitId) =>
        _units.GetValueOrDefault(unitId) is { Ad: not null } unit && unit.Settings.Format == kind;

    // The bid is taken when the load is sent, the floor when the answer comes, as a network would.
    private void Answer(UnitState unit, AdBid? bid, Action onFilled, Action<AdError> onFailed)
    {
        // Cleared for a silent bid as well, so the unit can be loaded again although nobody hears
        // of this answer.
        unit.IsLoading = false;
        if (bid is { Silent: true })
        {
            Record("silent", new { unit = unit.Id });
            return;
        }
        var floor = FloorOf(unit);
        // A bid equal to the floor fills: with a floor of 5, an Ecpm of 5 passes and 4.99 does
        // not. A null bid means the unit has none configured.
        if (bid is null or { NoFill: true } || bid.Ecpm < floor)
        {
            Record("noFill", new { unit = unit.Id, floor });
            onFailed(s_noFill);
            return;
        }
        // Revenue is for one showing, so an Ecpm of 12 becomes 0.012.
        var ad = new AdInfo(unit.Id, bid.Network, $"{unit.Id}-placement", bid.Ecpm / PerThousand, unit.Column);
        unit.Ad = new LoadedAd(ad, bid.FailDisplay);
        Record("filled", new { unit = unit.Id, bid.Ecpm, floor, bid.Network });
        onFilled();
    }

    /// <summary>
    /// A floor parameter on the unit wins if it reads as a number with a decimal point, whatever
    /// the device's culture. Otherwise the column chosen from the segments decides, and a column
    /// without a floor gives 0. Only this second way updates the unit's Column.
    /// </summary>
    private double FloorOf(UnitState unit)
    {
        var parameters = _unitParameters.GetValueOrDefault(unit.Id);
        if (parameters?.GetValueOrDefault(settings.FloorParameter) is { } text
            && double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var floor))
            return floor;
        unit.Column = ColumnOf(unit.Settings.Format);
        return unit.Settings.Floors.GetValueOrDefault(unit.Column);
    }

    /// <summary>
    /// Looks up each segment and value as a "key:value" text and takes the first that has a column:
    /// segment 3 with values 7 and 9 tries "3:7", then "3:9". Without a match, or without columns
    /// for the kind, the default column applies.
    /// </summary>
    private string ColumnOf(AdKind kind)
    {
        var columns = settings.SegmentColumns.GetValueOrDefault(kind);
        var named = columns is null ? null
            : _segments.SelectMany(segment => segment.Value.Select(value => $"{segment.Key}:{value}"))
                .Select(columns.GetValueOrDefault).FirstOrDefault(column => column is not null);
        return named ?? AdUnitSettings.DefaultColumn;
    }

    /// <summary>
    /// Returns null when the unit may load, creating its state on first use. After a refusal the
    /// out value is null despite its type, so callers must return before touching it. An unknown id
    /// or a wrong kind is reported as such even before the network has started.
    /// </summary>
    private AdError? Refusal(AdKind kind, string unitId, out UnitState unit)
    {
        unit = null!;
        if (settings.Units.GetValueOrDefault(unitId) is not { } unitSettings || unitSettings.Format != kind) return s_unknownUnit;
        if (!IsInitialized) return s_notInitialized;
        if (!_units.TryGetValue(unitId, out var found)) _units[unitId] = found = new UnitState(unitId, unitSettings);
        unit = found;
        return null;
    }

    private AdCallbacks CallbacksOf(AdKind kind) => kind switch
    {
        AdKind.Interstitial => Interstitial,
        AdKind.Rewarded => Rewarded,
        _ => Banner,
    };

    private void Record(string call, object? data = null) => journal.Write(Service, call, data);

    private void After(double seconds, Action report) => AfterAsync(seconds, report).Forget();

    private async Task AfterAsync(double seconds, Action report)
    {
        // Without a delay the wait is skipped, but the report still goes through the queue.
        if (seconds > 0) await Wait.Seconds(seconds, unscaled: true);
        Post(report);
    }

    /// <summary>Queues a report for the next frame, behind every report queued before it.</summary>
    private void Post(Action report)
    {
        _queue.Enqueue(report);
        // A running loop picks up the new report itself; a second loop would deliver alongside it.
        if (!_isDelivering) DeliverAsync().Forget();
    }

    private async Task DeliverAsync()
    {
        _isDelivering = true;
        while (_queue.Count > 0)
        {
            // Waiting before the first report keeps it out of the call that posted it.
            await Wait.NextFrame();
            // What these reports queue goes out on the frame after.
            for (var count = _queue.Count; count > 0; count--) Log.Guard(_queue.Dequeue());
        }
        _isDelivering = false;
    }

    private sealed record LoadedAd(AdInfo Info, bool FailsDisplay);

    private sealed class UnitState(string id, AdUnitSettings settings)
    {
        private int _nextBid;

        public string Id => id;
        public AdUnitSettings Settings => settings;
        public bool IsLoading { get; set; }
        /// <summary>
        /// Set by a fill, cleared by Show or DestroyBanner; a failed answer leaves it alone.
        /// </summary>
        public LoadedAd? Ad { get; set; }
        public string Column { get; set; } = AdUnitSettings.DefaultColumn;
        public bool IsBannerVisible { get; set; }
        public bool IsBannerPaid { get; set; }
        public AdBannerView? BannerView { get; set; }

        /// <summary>
        /// Goes round the configured bids: with three, successive loads get the first, second,
        /// third and then the first again. Null means that there are none.
        /// </summary>
        public AdBid? TakeBid() => settings.Bids.Count == 0 ? null : settings.Bids[_nextBid++ % settings.Bids.Count];
    }
}
