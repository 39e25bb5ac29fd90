/*
 * Stores one obstacle cell with both coordinates coded by the level index, and decodes them into
 * separate properties when LevelData.Decrypt passes that index.
 */
using Newtonsoft.Json;

namespace Runtime.LevelDesign;

/// <summary>A blocked cell, counted from 0.</summary>
public sealed class LevelGridCoordinateData
{
    public int x;
    public int y;

    public LevelGridCoordinateData(LevelDesignGridCoordinateData design, int levelIndex)
    {
        x = IntegerEncryptor.Encode(design.x, levelIndex);
        y = IntegerEncryptor.Encode(design.y, levelIndex);
    }

    [JsonConstructor]
    private LevelGridCoordinateData()
    {
    }

    [JsonIgnore] public int DecryptedX { get; private set; }
    [JsonIgnore] public int DecryptedY { get; private set; }

    /// <summary>
    /// Until this runs both properties read 0, which is also a valid cell.
    /// </summary>
    public void Decrypt(int levelIndex)
    {
        DecryptedX = IntegerEncryptor.Decode(x, levelIndex);
        DecryptedY = IntegerEncryptor.Decode(y, levelIndex);
    }
}
