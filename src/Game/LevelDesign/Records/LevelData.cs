/*
 * Turns a LevelDesignData into the form kept in level files, and back into readable values after
 * loading. The constructor codes the grid size here and lets each child record code its own
 * fields, with the level index as the shared key. After Json.NET has filled a level, Decrypt must
 * run once before any Decrypted property is read, here or in the children.
 */
using Newtonsoft.Json;

namespace Runtime.LevelDesign;

/// <summary>One level as the game stores it. Read the decrypted properties, after <see cref="Decrypt"/>.</summary>
public sealed class LevelData
{
    /// <summary>
    /// Stored uncoded because Decrypt needs it as the key; changing it after coding makes the coded
    /// values unreadable.
    /// </summary>
    public int levelIndex;
    public int playTime;
    public LevelDifficultyType difficultyType;
    public LevelCameraData cameraData;
    public bool isGateMovingOpenCloseMechanicInversed;
    public List<LevelGridColorPathData> colorPathsData = [];
    public List<LevelGridCoordinateData> obstacleCoordinates = [];
    public List<LevelGateData> gatesData = [];
    public List<LevelBlockData> blocksData = [];

    /// <summary>
    /// Reading skips a null, so the list stays empty rather than becoming null.
    /// </summary>
    [JsonProperty(NullValueHandling = NullValueHandling.Ignore)]
    public List<LevelCrateData> cratesData = [];

    public int gridWidth;
    public int gridHeight;

    public LevelData(LevelDesignData levelDesignData, int fileLevelIndex)
    {
        // Must be set first: the conversions and the grid coding below read this field as their
        // key.
        levelIndex = fileLevelIndex;
        playTime = levelDesignData.playTime;
        difficultyType = levelDesignData.difficultyType;
        cameraData = new LevelCameraData(levelDesignData.cameraData);
        isGateMovingOpenCloseMechanicInversed = levelDesignData.isGateMovingOpenCloseMechanicInversed;
        // Cells with colour -1 have no path and are left out, so the stored list can be shorter
        // than the designed one.
        colorPathsData = (levelDesignData.gridColorPathsData ?? [])
            .FindAll(path => path.colorTypeValue != -1)
            .ConvertAll(path => new LevelGridColorPathData(path, levelIndex));
        obstacleCoordinates =
            levelDesignData.obstacleCoordinates.ConvertAll(cell => new LevelGridCoordinateData(cell, levelIndex));
        gatesData = levelDesignData.gatesData.ConvertAll(gate => new LevelGateData(gate, levelIndex));
        blocksData = levelDesignData.blocksData.ConvertAll(block => new LevelBlockData(block, levelIndex));
        cratesData = levelDesignData.cratesData?.ConvertAll(crate => new LevelCrateData(crate)) ?? [];
        // With level index 2 the key is 15838, and a width of 6 is stored as 1357.
        gridWidth = IntegerEncryptor.Encode(levelDesignData.gridWidth, levelIndex);
        gridHeight = IntegerEncryptor.Encode(levelDesignData.gridHeight, levelIndex);
    }

    [JsonConstructor]
    private LevelData()
    {
    }

    [JsonIgnore] public int DecryptedGridWidth { get; private set; }
    [JsonIgnore] public int DecryptedGridHeight { get; private set; }

    /// <summary>
    /// The children are classes, so each call updates the object in the list itself. Camera and
    /// crates are absent because they are not coded.
    /// </summary>
    public void Decrypt()
    {
        DecryptedGridWidth = IntegerEncryptor.Decode(gridWidth, levelIndex);
        DecryptedGridHeight = IntegerEncryptor.Decode(gridHeight, levelIndex);
        colorPathsData.ForEach(path => path.Decrypt(levelIndex));
        obstacleCoordinates.ForEach(cell => cell.Decrypt(levelIndex));
        gatesData.ForEach(gate => gate.Decrypt(levelIndex));
        blocksData.ForEach(block => block.Decrypt(levelIndex));
    }
}
