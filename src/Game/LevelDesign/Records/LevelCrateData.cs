/*
 * Stores one crate in plain numbers, so it has no decrypting step and its fractions are kept,
 * unlike those of blocks and gates.
 */
using Newtonsoft.Json;

namespace Runtime.LevelDesign;

/// <summary>A crate of a level; nothing in it is coded.</summary>
public sealed class LevelCrateData
{
    public float horizontalPositionValue;
    public float verticalPositionValue;
    public float rotationZ;
    public CrateType crateType;
    public int counter;

    public LevelCrateData(CrateData design)
    {
        horizontalPositionValue = design.horizontalPositionValue;
        verticalPositionValue = design.verticalPositionValue;
        // Only the turn about z is taken over; the design's x and y angles are dropped, and
        // Rotation gives 0 for both.
        rotationZ = design.rotationZ;
        crateType = design.crateType;
        counter = design.counter;
    }

    [JsonConstructor]
    private LevelCrateData()
    {
    }

    [JsonIgnore] public Vector3 Position => new(horizontalPositionValue, verticalPositionValue, 0);
    [JsonIgnore] public Vector3 Rotation => new(0, 0, rotationZ);
}
