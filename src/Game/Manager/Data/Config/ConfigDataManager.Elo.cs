namespace Runtime.Manager.Data;

public sealed partial class ConfigDataManager
{
    public const float UnratedElo = -1;

    private readonly Dictionary<int, LevelMechanicData> _cacheLevelMechanic = [];
    private readonly Dictionary<int, List<int>> _cacheLevelElo = [];
    private readonly Dictionary<int, GameplayMechanicType> _cacheFeatureLevel = [];

    // The lowest pool key, and one step above the highest.
    private (int Lowest, int Highest) poolSize = (int.MaxValue, int.MinValue);

    // The keys the tables in hand were read from.
    private (string? Mechanic, string? Output) _loadedKeys;

    public LevelOutputScriptableObject PlayerLevelOutputInfoData { get; private set; } = null!;
    public LevelMechanicScriptableObject PlayerLevelMechanicInfoData { get; private set; } = null!;
    public LevelEloRemoteConfig LevelEloRemoteConfig => Remote.LevelEloRemoteConfig;

    /// <summary>Loads the tables of a level set. A set without tables of its own uses the default set's.</summary>
    public async Task LoadPlayerLevelEloAsync(string eloAssetName, string mechanicAssetName, CancellationToken token)
    {
        // A new player's set has no tables of its own, and falls back to the default ones the start has just read.
        var mechanicKey = KeyOrDefault(mechanicAssetName, Constant.ADDRESSABLE_PLAYER_DEFAULT_LEVEL_MECHANIC_SCRIPTABLE_OBJECT_KEY);
        PlayerLevelMechanicInfoData = await HeldOrLoadAsync(mechanicKey, _loadedKeys.Mechanic, PlayerLevelMechanicInfoData, token);
        _loadedKeys.Mechanic = mechanicKey;

        foreach (var entry in PlayerLevelMechanicInfoData.datas) _cacheLevelMechanic[entry.levelId] = entry;

        var outputKey = KeyOrDefault(eloAssetName, Constant.ADDRESSABLE_PLAYER_DEFAULT_LEVEL_OUTPUT_SCRIPTABLE_OBJECT_KEY);
        PlayerLevelOutputInfoData = await HeldOrLoadAsync(outputKey, _loadedKeys.Output, PlayerLevelOutputInfoData, token);
        _loadedKeys.Output = outputKey;

        BuildEloPools();
        _cacheFeatureLevel.Clear();
        foreach (var (level, mechanic) in PlayerLevelOutputInfoData.featureLevelConfigs) _cacheFeatureLevel[level] = mechanic;

        static string KeyOrDefault(string key, string defaultKey) => AssetLibrary.Exists(key) ? key : defaultKey;
    }

    // The table in hand when it was read from this key; a cancelled token still throws, as a read would.
    private static async Task<T> HeldOrLoadAsync<T>(string key, string? heldKey, T held, CancellationToken token) where T : class
    {
        if (key != heldKey) return await LoadAsync<T>(key, token);

        token.ThrowIfCancellationRequested();
        return held;
    }

    public float GetLevelElo(int levelId) => FindLevelOutput(levelId)?.diff ?? UnratedElo;

    public int GetLevelPlayTime(int levelId) => FindLevelOutput(levelId)?.standardTime ?? 0;

    public List<LevelOutputBombData>? GetLevelBombTime(int levelId) => FindLevelOutput(levelId)?.bombsTime;

    public int RoundToEloPool(float elo) => Maths.RoundToInt(elo) / Constant.ELO_POOL_OFFSET * Constant.ELO_POOL_OFFSET;

    public float ClampToEloPoolSize(float value) => value < poolSize.Lowest ? poolSize.Lowest : Math.Min(value, poolSize.Highest);

    public bool IsHaveValueLevelEloPool(float elo) =>
        RoundToEloPool(elo) is var key && key >= poolSize.Lowest && key < poolSize.Highest;

    /// <summary>A copy of the rating's pool, which the caller may filter.</summary>
    public List<int> GetLevelIdsByElo(float elo) =>
        _cacheLevelElo.TryGetValue(RoundToEloPool(elo), out var pool) ? [.. pool] : [];

    public List<int> GetLevelIdsByElo(float elo, GameplayMechanicType mechanicType) =>
        GetLevelIdsByElo(elo).FindAll(levelId => IsLevelHaveMechanic(levelId, mechanicType));

    public void RemoveLevelFromEloPool(int levelId)
    {
        foreach (var pool in _cacheLevelElo.Values) pool.Remove(levelId);
    }

    public bool IsLevelNeedMechanic(int playerLevel, out GameplayMechanicType mechanicType)
    {
        mechanicType = _cacheFeatureLevel.GetValueOrDefault(playerLevel, GameplayMechanicType.PointerBlock);
        return _cacheFeatureLevel.ContainsKey(playerLevel);
    }

    // An unknown level counts as having every mechanic and the most blocks, so that no search picks it.
    public bool IsLevelHaveMechanic(int levelId, GameplayMechanicType mechanicType) =>
        FindLevelMechanics(levelId)?.IsHaveMechanic(mechanicType) ?? true;

    public int CountBlockInLevel(int levelId) => FindLevelMechanics(levelId)?.blockCount ?? int.MaxValue;

    private void BuildEloPools()
    {
        _cacheLevelElo.Clear();
        foreach (var level in PlayerLevelOutputInfoData.levelOutputConfigs)
        {
            if (level.diff == 0 || !_cacheLevelMechanic.ContainsKey(level.levelIndex)) continue;

            var key = RoundToEloPool(level.diff);
            if (!_cacheLevelElo.TryAdd(key, [])) RemoveLevelFromEloPool(level.levelIndex);
            _cacheLevelElo[key].Add(level.levelIndex);
            poolSize = (Math.Min(poolSize.Lowest, key), Math.Max(poolSize.Highest, key + Constant.ELO_POOL_OFFSET));
        }
    }

    private LevelOutputConfig? FindLevelOutput(int levelId) =>
        Array.Find(PlayerLevelOutputInfoData.levelOutputConfigs, level => level.levelIndex == levelId);

    private LevelMechanicData? FindLevelMechanics(int levelId)
    {
        if (!_cacheLevelMechanic.TryGetValue(levelId, out var entry)) Log.Error($"Level {levelId} have no mechanic Data");
        return entry;
    }
}
