/*
 * Stores one gate of a level, coding its id and position with the level index and keeping its
 * mechanics in plain form. LevelData creates it from a design or Json.NET fills it from a file,
 * and Decrypt must then run with that same index before the Decrypted properties are read. The
 * design's uid is not stored.
 */
using Newtonsoft.Json;

namespace Runtime.LevelDesign;

/// <summary>A gate of a level. Its id, which is also its colour, and its position are coded.</summary>
public sealed class LevelGateData
{
    public int size;
    public bool hasStar;
    public bool hasOpenCloseMechanic;
    public bool isClosedAtFirst;
    public bool hasIce;
    public int iceCount;
    public bool hasMovingOpenCloseMechanic;
    public bool hasColorChange;

    /// <summary>
    /// A null in the file is ignored on reading, which keeps the empty list.
    /// </summary>
    [JsonProperty(NullValueHandling = NullValueHandling.Ignore)]
    public List<int> colorChangeGateIds = [];

    public bool hasLock;
    public int lockedCount;
    public GridGateLocationOrientationType locationOrientationType;
    public int gateId;
    public int horizontalPositionValue;
    public int verticalPositionValue;

    public LevelGateData(LevelDesignGateData design, int levelIndex)
    {
        size = design.size;
        hasStar = design.hasStar;
        hasOpenCloseMechanic = design.hasOpenCloseMechanic;
        isClosedAtFirst = design.isClosedAtFirst;
        hasIce = design.hasIce;
        iceCount = design.iceCount;
        hasMovingOpenCloseMechanic = design.hasMovingOpenCloseMechanic;
        hasColorChange = design.hasColorChange;
        // These ids stay uncoded, unlike gateId, so they must not be passed through Decode. The
        // list is shared with the design, not copied.
        colorChangeGateIds = design.colorChangeGateIds ?? [];
        hasLock = design.hasLock;
        lockedCount = design.lockedCount;
        locationOrientationType = design.locationOrientationType;
        gateId = IntegerEncryptor.Encode(design.gateId, levelIndex);
        // Rounds before coding, so a gate designed at 3.5 is decoded at 4.
        horizontalPositionValue = IntegerEncryptor.EncodeRounded(design.horizontalPositionValue, levelIndex);
        verticalPositionValue = IntegerEncryptor.EncodeRounded(design.verticalPositionValue, levelIndex);
    }

    /// <summary>
    /// Chosen by Json.NET over the public constructor, so that values from a file are taken as
    /// already coded.
    /// </summary>
    [JsonConstructor]
    private LevelGateData()
    {
    }

    [JsonIgnore] public int DecryptedGateId { get; private set; }
    [JsonIgnore] public Vector3 DecryptedPosition { get; private set; }

    public void Decrypt(int levelIndex)
    {
        DecryptedGateId = Decode(gateId);
        // The stored position has only two axes, so z is 0.
        DecryptedPosition = new Vector3(Decode(horizontalPositionValue), Decode(verticalPositionValue), 0);

        int Decode(int value) => IntegerEncryptor.Decode(value, levelIndex);
    }
}
