namespace Runtime.Manager.Data;

public sealed partial class ConfigDataManager
{
    // Far beyond any real board; a size outside it means that the numbers were coded for another level.
    private const int LargestGridSide = 32;

    /// <summary>The level last loaded; null before the first load.</summary>
    public LevelData CurrentLoadedLevelData { get; private set; } = null!;

    public bool IsFirstTimeLoaded { get; private set; }
    public LevelDifficultyType CurrentLevelDifficultyType => CurrentLoadedLevelData.difficultyType;
    public int LevelIndex => CurrentLoadedLevelData.levelIndex;
    public int LoadedLayoutLevelWidth => CurrentLoadedLevelData.DecryptedGridWidth;
    public int LoadedLayoutLevelHeight => CurrentLoadedLevelData.DecryptedGridHeight;
    public LevelCameraData CameraData => CurrentLoadedLevelData.cameraData;

    public static bool HasLevelFile(int levelId) => AssetLibrary.Exists(GetLevelKey(levelId));

    /// <summary>Makes the level to play the loaded level, and sets its time limit.</summary>
    public async Task CheckLoadLevelDataAsync(CancellationToken token)
    {
        var levelId = DataManager.Local.GetDataCurrentLevel();
        if (IsFirstTimeLoaded && CurrentLoadedLevelData?.levelIndex == levelId) return;

        IsFirstTimeLoaded = true;
        var key = GetLevelKey(levelId);
        var level = (await LoadAsync<LevelDataScriptableObject>(key, token)).levelData;
        ThrowOnFault(key, Decrypt(level));
        CurrentLoadedLevelData = level;

        var tuning = LevelEloRemoteConfig;
        if (DataManager.Local.IsEloLevel() && GetLevelPlayTime(levelId) is > 0 and var standardTime)
        {
            level.playTime = Maths.RoundToInt(tuning.kLevelTime * standardTime);
        }

        level.playTime = Math.Max(level.playTime, tuning.MinTime);
    }

    private static string GetLevelKey(int levelId) =>
        string.Format(Constant.ADDRESSABLE_DEFAULT_LEVEL_SCRIPTABLE_OBJECT_KEY_FORMAT, levelId);

    /// <returns>What keeps a board from being built from the level, or null.</returns>
    private static string? Decrypt(LevelData level)
    {
        IEnumerable<object?>?[] lists =
            [level.colorPathsData, level.obstacleCoordinates, level.gatesData, level.blocksData, level.cratesData];
        if (lists.Any(list => list is null || list.Contains(null))) return "it has a null in place of a list or a piece";

        level.Decrypt();
        var (width, height) = (level.DecryptedGridWidth, level.DecryptedGridHeight);
        if (width is < 1 or > LargestGridSide || height is < 1 or > LargestGridSide) return $"its board is {width} x {height}";
        if (level.blocksData.Count == 0) return "it has no blocks";
        if (!level.blocksData.All(block => Enum.IsDefined(block.DecryptedBlockType))) return "a block has an unknown shape";
        if (!level.cratesData.All(crate => Enum.IsDefined(crate.crateType))) return "a crate has an unknown shape";
        return level.gatesData.All(gate => gate.size is >= Constant.GRID_GATE_MIN_SIZE and <= Constant.GRID_GATE_MAX_SIZE)
            ? null
            : "a gate has an impossible size";
    }
}
