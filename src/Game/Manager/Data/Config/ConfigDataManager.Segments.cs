namespace Runtime.Manager.Data;

public sealed partial class ConfigDataManager
{
    private readonly Dictionary<int, UserSegmentCycleData> _cacheUserSegmentCycle = [];
    private readonly Dictionary<int, UserSegmentScriptData> _cacheUserSegmentScript = [];
    private readonly Dictionary<string, UserSegmentMapperData> _cacheUserSegmentMapper = [];

    public UserSegmentScriptableObject PlayerUserSegmentInfoData { get; private set; } = null!;

    /// <summary>The number of aspects in the remote mapper, or 0 until all three remote tables have been applied.</summary>
    public int UserSegmentAspectLength { get; private set; }

    public int UserSegmentAspectLengthProperty =>
        UserSegmentAspectLength > 0 ? UserSegmentAspectLength : PlayerUserSegmentInfoData.Mapper[0].aspects.Length;

    /// <summary>The mapper row of an index with its cycle and script. The match widens from the last aspect backwards.</summary>
    public (UserSegmentCycleData? Cycle, UserSegmentScriptData? Script, UserSegmentMapperData? Row) GetUserSegmentConfig(
        string index)
    {
        UpdateUserSegmentRemoteConfig();
        var values = ConvertUserSegmentIndexToAspect(index);
        var row = _cacheUserSegmentMapper.GetValueOrDefault(index);
        for (var position = UserSegmentAspectLengthProperty - 1; row is null && position >= 0; position--)
        {
            values[position] = "0";
            row = _cacheUserSegmentMapper.GetValueOrDefault(ConvertUserSegmentAspectToIndex(values));
        }

        return row is null ? default : (GetUserSegmentCycleData(row.cycleId), GetUserSegmentScriptData(row.scriptId), row);
    }

    public UserSegmentCycleData? GetUserSegmentCycleData(int id)
    {
        UpdateUserSegmentRemoteConfig();
        return _cacheUserSegmentCycle.GetValueOrDefault(id);
    }

    public UserSegmentScriptData? GetUserSegmentScriptData(int id)
    {
        UpdateUserSegmentRemoteConfig();
        return _cacheUserSegmentScript.GetValueOrDefault(id);
    }

    public Dictionary<int, string?> ConvertUserSegmentIndexToAspect(string index) => index.Split('_').ToAspectMap();

    public string ConvertUserSegmentAspectToIndex(Dictionary<int, string?> values) =>
        string.Join('_', Enumerable.Range(0, values.Count).Select(position =>
        {
            if (values.GetValueOrDefault(position) is { Length: > 0 } value) return value;

            Log.Warning($"Aspect {position} have no value");
            return "0";
        }));

    public UserSegmentMapperDefile ConvertUserSegmentIndexToDefine(string index) =>
        new(new UserSegmentMapperData { aspects = Array.ConvertAll(index.Split('_'), int.Parse) });

    private async Task LoadPlayerUserSegmentAsync(CancellationToken token)
    {
        await LoadPlayerUserSegmentProfileAsync(token);
        await LoadPlayerLevelEloAsync(
            Constant.ADDRESSABLE_PLAYER_DEFAULT_LEVEL_OUTPUT_SCRIPTABLE_OBJECT_KEY,
            Constant.ADDRESSABLE_PLAYER_DEFAULT_LEVEL_MECHANIC_SCRIPTABLE_OBJECT_KEY,
            token);
        await LoadPlayerWelcomBackAsync(token);
    }

    private async Task LoadPlayerUserSegmentProfileAsync(CancellationToken token)
    {
        PlayerUserSegmentInfoData =
            await LoadAsync<UserSegmentScriptableObject>(Constant.ADDRESSABLE_PLAYER_USER_SEGMENT_SCRIPTABLE_OBJECT_KEY, token);
        UpdateUserSegmentLocalDataToCachData();
    }

    private void UpdateUserSegmentLocalDataToCachData()
    {
        var asset = PlayerUserSegmentInfoData;
        Fill(_cacheUserSegmentCycle, asset.cycles, cycle => cycle.id, "Duplicate id user segment cycle local: ID - ");
        Fill(_cacheUserSegmentScript, asset.scripts, script => script.id, "Duplicate id user segment script local: ID - ");
        Fill(_cacheUserSegmentMapper, asset.Mapper, row => ConvertUserSegmentAspectToIndex(row.Values), duplicateError: null);

        static void Fill<TKey, TRow>(Dictionary<TKey, TRow> cache, TRow[] rows, Func<TRow, TKey> getKey, string? duplicateError)
            where TKey : notnull
        {
            if (cache.Count > 0) return;

            foreach (var row in rows)
            {
                if (!cache.TryAdd(getKey(row), row) && duplicateError is not null) Log.Error(duplicateError + getKey(row));
            }
        }
    }

    // Repeats at every lookup until all three tables are there, since a fetch may bring the rest.
    private void UpdateUserSegmentRemoteConfig()
    {
        if (UserSegmentAspectLength > 0) return;

        var (cycles, scripts, mapper) =
            (Remote.UserSegmentCycleDatas, Remote.UserSegmentScriptDatas, Remote.UserSegmentMapperDatas);
        cycles?.ForEach(cycle => _cacheUserSegmentCycle[cycle.id] = cycle);
        scripts?.ForEach(script => _cacheUserSegmentScript[script.id] = script);
        mapper?.ForEach(row => _cacheUserSegmentMapper[ConvertUserSegmentAspectToIndex(row.Values)] = row);
        if (cycles is not null && scripts is not null && mapper is [var first, ..])
        {
            UserSegmentAspectLength = first.aspects.Length;
        }
    }
}
