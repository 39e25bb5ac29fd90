/*
 * Stores one coloured cell with its coordinates coded by the level index; Decrypt must run with
 * the same index before they are read.
 */
using Newtonsoft.Json;

namespace Runtime.LevelDesign;

/// <summary>A cell of a colour path, counted from 1.</summary>
public sealed class LevelGridColorPathData
{
    public int gridCoordinateX;
    public int gridCoordinateY;
    public int colorTypeValue;

    public LevelGridColorPathData(LevelDesignGridColorPathData design, int levelIndex)
    {
        gridCoordinateX = IntegerEncryptor.Encode(design.gridCoordinate.x, levelIndex);
        gridCoordinateY = IntegerEncryptor.Encode(design.gridCoordinate.y, levelIndex);
        // The colour is kept plain and needs no decoding. LevelData has already filtered out the
        // cells with -1.
        colorTypeValue = design.colorTypeValue;
    }

    /// <summary>
    /// Gives Json.NET an empty object to fill, so that coded coordinates are not coded twice.
    /// </summary>
    [JsonConstructor]
    private LevelGridColorPathData()
    {
    }

    [JsonIgnore] public int DecryptedGridCoordinateX { get; private set; }
    [JsonIgnore] public int DecryptedGridCoordinateY { get; private set; }

    public void Decrypt(int levelIndex)
    {
        DecryptedGridCoordinateX = IntegerEncryptor.Decode(gridCoordinateX, levelIndex);
        DecryptedGridCoordinateY = IntegerEncryptor.Decode(gridCoordinateY, levelIndex);
    }
}
