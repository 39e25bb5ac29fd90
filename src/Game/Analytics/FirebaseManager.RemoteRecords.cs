/*
 * Turns the remote texts into lookup tables and typed records, and answers questions about levels
 * and features from them. ParseRecords runs after the preload and again after a fetch. It replaces
 * each record as a whole, so a text that fails to parse gives null or a default and not the
 * earlier record. The two level tables are filled by CheckDataAfterReflected alone, and the
 * feature table comes from a constant that no fetch changes.
 */
using Newtonsoft.Json;

namespace Analytics;

public sealed partial class FirebaseManager
{
    private const string FeatureUnlockLevels = "1-8|2-12|3-16|4-16|5-21";
    /// <summary>
    /// The key of the fallback entry: with "0:10|5:-20", level 5 gets -0.2 and the other levels get
    /// 0.1. With neither entry the result is 0.
    /// </summary>
    private const int EveryLevel = 0;

    private readonly Dictionary<int, int> FeaturesUnlockedValueData = ParsePairs(FeatureUnlockLevels, '-');
    private Dictionary<int, int> ChangedLevelsData = [];
    private Dictionary<int, int> AdjustedTimesLevelsData = [];

    public static IReadOnlyList<string> IdsAdmobBidding { get; private set; } = [];

    /// <summary>
    /// Null, like its two siblings, when the remote text is absent or unreadable; the shipped table applies then.
    /// </summary>
    public List<UserSegmentCycleData>? UserSegmentCycleDatas { get; private set; }

    public List<UserSegmentScriptData>? UserSegmentScriptDatas { get; private set; }
    public List<UserSegmentMapperData>? UserSegmentMapperDatas { get; private set; }
    public LevelEloRemoteConfig LevelEloRemoteConfig { get; private set; } = new();
    public List<WelcomeBackPack> WelcomeBackPacks { get; private set; } = [];
    /// <summary>
    /// Parses on first read, so a caller that comes before ParseRecords still gets a record.
    /// </summary>
    public AdsMechanicRemoteConfig AdsMechanic { get => field ??= ParseAdsMechanic(); private set; }

    /// <summary>
    /// One step only: with "3-4|4-5", level 3 becomes 4, not 5.
    /// </summary>
    public int GetRemoteCorrectedLevel(int level) => ChangedLevelsData.GetValueOrDefault(level, level);

    /// <summary>The fraction of a level's time to add to it; negative takes time away.</summary>
    public float GetRemoteAdjustedTimeLevel(int level) =>
        AdjustedTimesLevelsData.GetValueOrDefault(level, AdjustedTimesLevelsData.GetValueOrDefault(EveryLevel)) * 0.01f;

    public int GetFeatureUnlockedValue(FeatureType featureType) => FeaturesUnlockedValueData.GetValueOrDefault((int)featureType);

    /// <summary>Reads pairs joined by "|" up to the first bad one. Of two pairs with the same key the first holds.</summary>
    private static Dictionary<int, int> ParsePairs(string text, char separator)
    {
        var pairs = new Dictionary<int, int>();
        foreach (var piece in text.Split('|'))
        {
            // Exactly two parts are required. With '-' as the separator, "5--10" has three and
            // ends the reading, so a table with negative values needs ':', as in "5:-10".
            if (piece.Split(separator) is not [var left, var right]) break;
            if (!int.TryParse(left, out var key) || !int.TryParse(right, out var value)) break;
            pairs.TryAdd(key, value);
        }
        return pairs;
    }

    // A level without a file would stop every start, and the cached text would bring it back at the next.
    private static Dictionary<int, int> WithoutMissingLevels(Dictionary<int, int> changes)
    {
        foreach (var (from, to) in changes.Where(change => !ConfigDataManager.HasLevelFile(change.Value)).ToList())
        {
            Log.Warning($"[FIREBASE] changed_levels: level {from} plays as it is, as there is no level {to}.");
            changes.Remove(from);
        }
        return changes;
    }

    private static T? ParseOrNull<T>(string json) where T : class
    {
        try
        {
            // Replace swaps out a list that a record's constructor filled, where the default would
            // append to it. Ignore lets a JSON null leave the record's own default in place.
            return JsonConvert.DeserializeObject<T>(json, new JsonSerializerSettings
            {
                ObjectCreationHandling = ObjectCreationHandling.Replace,
                NullValueHandling = NullValueHandling.Ignore,
            });
        }
        catch (Exception error)
        {
            Log.Warning($"[FirebaseManager] A remote value cannot be read as {typeof(T).Name}, so it is left out.", error);
            return null;
        }
    }

    /// <summary>
    /// A null row is dropped, but one unreadable row costs the whole table, since the list is
    /// parsed in one go.
    /// </summary>
    private static List<T>? ParseRows<T>(string json) where T : class => ParseOrNull<List<T?>>(json)?.OfType<T>().ToList();

    /// <summary>
    /// The built-in text has to stay parsable, as no further fallback stands behind it.
    /// </summary>
    private AdsMechanicRemoteConfig ParseAdsMechanic() =>
        ParseOrNull<AdsMechanicRemoteConfig>(ads_mechanic) ?? ParseOrNull<AdsMechanicRemoteConfig>(BuiltInAdsMechanic)!;

    private void ParseRecords()
    {
        UserSegmentCycleDatas = ParseRows<UserSegmentCycleData>(user_segmentation_cycle);
        UserSegmentScriptDatas = ParseRows<UserSegmentScriptData>(user_segmentation_script);
        UserSegmentMapperDatas =
            ParseRows<UserSegmentMapperDefile>(user_segmentation_mapper)?.ConvertAll(row => row.ToMapperData());
        LevelEloRemoteConfig = ParseOrNull<LevelEloRemoteConfig>(player_elo_config) ?? new();
        WelcomeBackPacks = ParseRows<WelcomeBackPack>(welcome_back_packs) ?? [];
        AdsMechanic = ParseAdsMechanic();
        IdsAdmobBidding = ID_Admob_Bidding.Length == 0 ? [] : ID_Admob_Bidding.Replace(" ", "").Split('|');
    }
}
