/*
 * Wraps one LevelData as a file's root; loading fails when levelData is missing or null, and
 * PopulateData replaces the level held.
 */
using Newtonsoft.Json;

namespace Runtime.LevelDesign;

/// <summary>The root of a level file.</summary>
public sealed class LevelDataScriptableObject
{
    [JsonRequired] public LevelData levelData = null!;

    public void PopulateData(LevelDesignData levelDesignData, int fileLevelIndex) =>
        levelData = new LevelData(levelDesignData, fileLevelIndex);
}
