/*
 * Turns the remote CSV text into floors per ad unit and answers questions about them. InitFloor
 * fetches the text and Parse replaces all state: ReadRow stores each row, then
 * BuildWfDictFromTable regroups the table by waterfall and sorts each group. A row whose label
 * ends in "_M" becomes the reference row of its format, and GetWaterFall compares an eCPM with
 * that row alone. The state is static and has no locking, and the lookups give fallback values
 * until a table has been parsed.
 */
using System.Globalization;

namespace Quon.Advertisement;

/// <summary>
/// The remote floor table: one row per ad unit, one floor per waterfall column. It answers floors and finds the
/// waterfall whose reference floor lies nearest to an eCPM.
/// </summary>
public static partial class WaterfallManager
{
    /// <summary>
    /// Cells 0 and 1 hold the label and the ad unit id, so the floor of Columns[i] sits in cell 2 +
    /// i.
    /// </summary>
    private const int FirstFloorCell = 2;
    /// <summary>
    /// Label, id and at least one floor cell.
    /// </summary>
    private const int MinCells = 3;

    /// <summary>The floor columns, in table order.</summary>
    public static readonly EWaterfallType[] Columns =
    [
        EWaterfallType.Default, EWaterfallType.Default1, EWaterfallType.Wf1, EWaterfallType.Wf2,
        EWaterfallType.Wf3, EWaterfallType.Wf4, EWaterfallType.Wf5, EWaterfallType.Wf6,
    ];

    /// <summary>
    /// Null means not loaded yet, which is what InitFloor tests. Insertion order is kept because it
    /// decides the order of units with equal floors.
    /// </summary>
    private static OrderedDictionary<string, Dictionary<EWaterfallType, float>>? _adUnitFloorTable;
    private static readonly Dictionary<string, EAdFormat> _adUnitFormat = new(StringComparer.Ordinal);
    /// <summary>
    /// The same dictionary object as the reference row in the table, not a copy; null when no "_M"
    /// row was read for the format.
    /// </summary>
    private static Dictionary<EWaterfallType, float>? _interIdentifierFloors;
    private static Dictionary<EWaterfallType, float>? _rewardIdentifierFloors;
    private static string? _interIdentifierId;
    private static string? _rewardIdentifierId;
    /// <summary>
    /// Static initializers run in textual order and NewWaterfallMaps reads Columns, so these two
    /// fields must stay below Columns.
    /// </summary>
    private static readonly Dictionary<EWaterfallType, OrderedDictionary<string, float>> _wfInterDict = NewWaterfallMaps();
    private static readonly Dictionary<EWaterfallType, OrderedDictionary<string, float>> _wfRewardDict = NewWaterfallMaps();

    public static bool HasTable => _adUnitFloorTable is not null;
    public static string? InterIdentifierId => _interIdentifierId;
    public static string? RewardIdentifierId => _rewardIdentifierId;

    /// <summary>Per waterfall, the interstitial units with their floors, highest first.</summary>
    public static IReadOnlyDictionary<EWaterfallType, OrderedDictionary<string, float>> InterWaterfalls => _wfInterDict;

    /// <summary>Per waterfall, the rewarded units with their floors, highest first.</summary>
    public static IReadOnlyDictionary<EWaterfallType, OrderedDictionary<string, float>> RewardWaterfalls => _wfRewardDict;

    [OnLoad(LoadPhase.ResetStatics)]
    private static void ResetStatics()
    {
        (_adUnitFloorTable, _interIdentifierFloors, _rewardIdentifierFloors) = (null, null, null);
        (_interIdentifierId, _rewardIdentifierId) = (null, null);
        _adUnitFormat.Clear();
        foreach (var waterfall in _wfInterDict.Values.Concat(_wfRewardDict.Values)) waterfall.Clear();
    }

    /// <summary>Loads the remote table once a run; while the remote value is empty every call tries again.</summary>
    public static void InitFloor()
    {
        if (_adUnitFloorTable is not null) return;
        var csvData = RemoteConfigUtility.GetRemoteConfigData(RemoteConfigHelper.AD_UNIT_FLOOR_TABLE_KEY, "");
        // Leaves the table null, so a later call can still load it. Any other text makes the table
        // non-null, even if no row in it is readable.
        if (string.IsNullOrEmpty(csvData)) return;
        _adUnitFloorTable = new(StringComparer.Ordinal);
        Parse(csvData);
    }

    public static void Parse(string csvData)
    {
        _adUnitFloorTable ??= new(StringComparer.Ordinal);
        _adUnitFloorTable.Clear();
        _adUnitFormat.Clear();
        (_interIdentifierFloors, _rewardIdentifierFloors, _interIdentifierId, _rewardIdentifierId) = (null, null, null, null);
        // With Windows line ends a "\r" stays on the last cell; Trim and the float parser's
        // tolerance for white space absorb it, and a line of "\r" alone has too few cells to
        // count.
        foreach (var line in csvData.Split('\n'))
        {
            if (line.Length > 0) ReadRow(line.Split(','));
        }
        BuildWfDictFromTable();
    }

    /// <summary>
    /// Regroups from the table before sorting, so changes made to the public per-waterfall maps are
    /// dropped.
    /// </summary>
    public static void ForceRefreshSorting()
    {
        if (_adUnitFloorTable is { Count: > 0 }) BuildWfDictFromTable();
    }

    /// <summary>0 when the table, the row or the column has no floor. None reads the Default column.</summary>
    public static double GetFloor(string adUnitId, EWaterfallType waterfallType)
    {
        if (waterfallType == EWaterfallType.None) waterfallType = EWaterfallType.Default;
        return _adUnitFloorTable?.GetValueOrDefault(adUnitId)?.GetValueOrDefault(waterfallType) ?? 0;
    }

    public static EWaterfallType GetWaterFall(EAdFormat format, float rev)
    {
        var floors = format switch
        {
            EAdFormat.Interstitial => _interIdentifierFloors,
            EAdFormat.RewardedVideo => _rewardIdentifierFloors,
            _ => throw new ArgumentOutOfRangeException(nameof(format), format, null),
        };
        // Without a reference row there is nothing to compare the eCPM with.
        return floors is null ? EWaterfallType.Default : GetNearestWf(floors, rev);
    }

    /// <summary>The waterfall whose floor lies nearest to the eCPM; the later column wins a tie.</summary>
    public static EWaterfallType GetNearestWf(IReadOnlyDictionary<EWaterfallType, float>? wfDict, float rev)
    {
        if (wfDict is null || wfDict.Count == 0) return EWaterfallType.Default;
        // The two default columns take part only when the row has no Wf floor at all.
        var candidates = wfDict.Where(pair => pair.Key is not (EWaterfallType.Default or EWaterfallType.Default1)).ToList();
        if (candidates.Count == 0) candidates = [.. wfDict];
        // The loop below settles ties by position, so the candidates need a fixed order, here that
        // of the enum's values.
        candidates.Sort((a, b) => a.Key.CompareTo(b.Key));
        var best = candidates[0];
        foreach (var candidate in candidates.Skip(1))
        {
            // With Wf1 at 10, Wf2 at 6 and Wf3 at 3, an eCPM of 7 lies 3, 1 and 4 away, so Wf2
            // wins. At 8, Wf1 and Wf2 are both 2 away; the strict comparison fails and Wf2
            // replaces Wf1.
            if (!(Math.Abs(best.Value - rev) < Math.Abs(candidate.Value - rev))) best = candidate;
        }
        return best.Key;
    }

    public static void BuildWfDictFromTable()
    {
        foreach (var maps in new[] { _wfInterDict, _wfRewardDict })
        {
            maps.Clear();
            // Every column gets a new map even when the table is empty, so a lookup by column
            // finds an entry. Inner maps handed out earlier are not updated.
            foreach (var column in Columns) maps[column] = new(StringComparer.Ordinal);
        }
        if (_adUnitFloorTable is not { Count: > 0 }) return;
        foreach (var (adUnitId, floors) in _adUnitFloorTable)
        {
            if (floors.Count == 0 || !_adUnitFormat.TryGetValue(adUnitId, out var format)) continue;
            var maps = format == EAdFormat.Interstitial ? _wfInterDict : _wfRewardDict;
            // The index cannot miss, because ReadRow takes its keys from Columns. A unit is absent
            // from the map of a column for which it has no readable floor.
            foreach (var (waterfall, floor) in floors) maps[waterfall][adUnitId] = floor;
        }
        SortWaterfallDictionaries();
    }

    // A loop rather than a query: the query's code over these pairs was compiled in the frame that starts the ads.
    public static void SortWaterfallDictionaries()
    {
        foreach (var maps in new[] { _wfInterDict, _wfRewardDict })
        {
            foreach (var waterfall in Columns)
            {
                if (maps.GetValueOrDefault(waterfall) is not { Count: > 0 } units) continue;
                // The loop runs over Columns and not over maps, so replacing an entry disturbs no
                // enumeration.
                maps[waterfall] = HighestFirst(units);
            }
        }
    }

    // Stable, so equal floors keep the order of the remote text.
    private static OrderedDictionary<string, float> HighestFirst(OrderedDictionary<string, float> units)
    {
        // An insertion sort over positions in units, which itself stays unchanged. For floors A 2,
        // B 5, C 5, order grows from [0] to [1, 0] to [1, 2, 0], giving B, C, A.
        var order = new int[units.Count];
        for (var i = 0; i < order.Length; i++)
        {
            var (unit, floor) = (i, units.GetAt(i).Value);
            var at = i;
            // The strict comparison stops at an equal floor, which is what makes the sort stable.
            for (; at > 0 && units.GetAt(order[at - 1]).Value < floor; at--) order[at] = order[at - 1];
            order[at] = unit;
        }

        var sorted = new OrderedDictionary<string, float>(StringComparer.Ordinal);
        foreach (var i in order)
        {
            var (adUnitId, floor) = units.GetAt(i);
            sorted[adUnitId] = floor;
        }

        return sorted;
    }

    /// <summary>
    /// "INTER_M,unit1,0,0,10,6" gives an interstitial unit with Default 0, Default1 0, Wf1 10 and
    /// Wf2 6, and makes it the reference row. Rows with another label prefix, such as a heading,
    /// are skipped. Needs the table to exist, which Parse sees to.
    /// </summary>
    private static void ReadRow(string[] cells)
    {
        if (cells.Length < MinCells) return;
        var (label, adUnitId) = (cells[0].Trim(), cells[1].Trim());
        if (label.Length == 0 || adUnitId.Length == 0) return;
        EAdFormat format;
        if (label.StartsWith("INTER", StringComparison.OrdinalIgnoreCase)) format = EAdFormat.Interstitial;
        else if (label.StartsWith("REWARD", StringComparison.OrdinalIgnoreCase)) format = EAdFormat.RewardedVideo;
        else return;

        var floors = new Dictionary<EWaterfallType, float>();
        // Short rows leave the later columns without a floor, and cells beyond the last column are
        // ignored.
        for (var i = 0; i < Columns.Length && FirstFloorCell + i < cells.Length; i++)
        {
            // An unreadable cell leaves only its own column out; the cells after it keep their
            // columns.
            if (TryReadFloor(cells[FirstFloorCell + i], out var floor)) floors[Columns[i]] = floor;
        }
        // A repeated unit id takes the floors and format of its last row but keeps the position of
        // its first.
        _adUnitFloorTable![adUnitId] = floors;
        _adUnitFormat[adUnitId] = format;

        // The reference row also stays in the table as an ordinary unit. If a format has several
        // "_M" rows, the last one counts.
        if (!label.EndsWith("_M", StringComparison.OrdinalIgnoreCase)) return;
        if (format == EAdFormat.Interstitial) (_interIdentifierFloors, _interIdentifierId) = (floors, adUnitId);
        else (_rewardIdentifierFloors, _rewardIdentifierId) = (floors, adUnitId);
    }

    // A floor that is no finite number would send the mediation nonsense, so it counts as unreadable.
    private static bool TryReadFloor(string cell, out float floor) =>
        float.TryParse(cell, NumberStyles.Float, CultureInfo.InvariantCulture, out floor) && float.IsFinite(floor);

    private static Dictionary<EWaterfallType, OrderedDictionary<string, float>> NewWaterfallMaps() =>
        Columns.ToDictionary(column => column, _ => new OrderedDictionary<string, float>(StringComparer.Ordinal));
}
