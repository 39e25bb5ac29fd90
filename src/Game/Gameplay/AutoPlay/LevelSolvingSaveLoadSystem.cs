namespace Runtime.Algorithm;

/// <summary>Reads the solutions that ship with the levels.</summary>
public static class LevelSolvingSaveLoadSystem
{
    /// <summary>Null for a level that has none.</summary>
    public static LevelSolvingData? LoadInGameLevelSolvingData(int levelIndex)
    {
        var file = string.Format(PuzzleConstant.LEVEL_SOLVING_DATA_SAVED_FILE_FORMAT, levelIndex);
        var key = $"{PuzzleConstant.LEVEL_SOLVING_DATA_SAVED_FOLDER_PATH}/{file}";
        return AssetLibrary.Exists(key) ? AssetLibrary.Load<LevelSolvingData>(key) : null;
    }
}
