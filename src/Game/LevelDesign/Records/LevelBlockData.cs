/*
 * Stores one block of a level, with part of its values coded by IntegerEncryptor under the level's
 * index. The public constructor codes a design; Json.NET fills the same fields from a file through
 * the private one. Either way the Decrypted properties hold defaults until Decrypt is called with
 * the index used for coding, which LevelData.Decrypt does for its blocks.
 */
using Newtonsoft.Json;

namespace Runtime.LevelDesign;

/// <summary>A block of a level. Its shape, colour, position and rotation are coded.</summary>
public sealed class LevelBlockData
{
    public DirectionType visualDirectionType;
    public bool hasStar;
    public bool hasLayer;
    public int layerMatchedGateId;
    public bool hasIce;
    public int iceCount;
    public bool hasBomb;
    public float bombDuration;
    public bool isKey;
    public bool isLock;
    public bool isScrewdriver;
    public bool isScrewLock;
    public int screwdriverId;
    public bool isBlocker;
    public bool isJoinedGroup;
    public int joinedGroupId;

    /// <summary>
    /// A null in the file is skipped on reading, so the empty array set here survives and readers
    /// need no null check.
    /// </summary>
    [JsonProperty(NullValueHandling = NullValueHandling.Ignore)]
    public LevelBlockScrewMatchedData[] screwsMatchedData = [];

    public int blockType;
    public int matchedGateId;
    public int horizontalPositionValue;
    public int verticalPositionValue;
    public int rotationX;
    public int rotationY;
    public int rotationZ;

    public LevelBlockData(LevelDesignBlockData design, int levelIndex)
    {
        visualDirectionType = design.visualDirectionType;
        hasStar = design.hasStar;
        hasLayer = design.hasLayer;
        layerMatchedGateId = design.layerMatchedGateId;
        hasIce = design.hasIce;
        iceCount = design.iceCount;
        hasBomb = design.hasBomb;
        bombDuration = design.bombDuration;
        isKey = design.isKey;
        isLock = design.isLock;
        isScrewdriver = design.isScrewdriver;
        isScrewLock = design.isScrewLock;
        screwdriverId = design.screwdriverId;
        isBlocker = design.isBlocker;
        isJoinedGroup = design.isJoinedGroup;
        joinedGroupId = design.joinedGroupId;
        screwsMatchedData = design.screwsMatchedData ?? [];
        // The level index sets the key, so equal values differ between levels. For level 1 the key
        // is 7919, and the value 3 becomes (3 + 7919 - 1361) ^ 7919 = 1870.
        blockType = IntegerEncryptor.Encode((int)design.blockType, levelIndex);
        matchedGateId = IntegerEncryptor.Encode(design.matchedGateId, levelIndex);
        // Only whole numbers survive: 2.5 is coded as 2 and cannot be recovered.
        horizontalPositionValue = IntegerEncryptor.EncodeRounded(design.horizontalPositionValue, levelIndex);
        verticalPositionValue = IntegerEncryptor.EncodeRounded(design.verticalPositionValue, levelIndex);
        rotationX = IntegerEncryptor.EncodeRounded(design.rotationX, levelIndex);
        rotationY = IntegerEncryptor.EncodeRounded(design.rotationY, levelIndex);
        rotationZ = IntegerEncryptor.EncodeRounded(design.rotationZ, levelIndex);
    }

    /// <summary>
    /// Makes Json.NET start from an empty object; otherwise it would pick the public constructor,
    /// which expects a design and would code values again.
    /// </summary>
    [JsonConstructor]
    private LevelBlockData()
    {
    }

    [JsonIgnore] public BlockType DecryptedBlockType { get; private set; }
    [JsonIgnore] public int DecryptedMatchedGateId { get; private set; }
    [JsonIgnore] public Vector3 DecryptedPosition { get; private set; }
    [JsonIgnore] public Vector3 DecryptedRotation { get; private set; }

    /// <summary>
    /// Leaves the coded fields untouched, so it can be repeated with the same result. A different
    /// index raises no error but yields wrong numbers.
    /// </summary>
    public void Decrypt(int levelIndex)
    {
        DecryptedBlockType = (BlockType)Decode(blockType);
        DecryptedMatchedGateId = Decode(matchedGateId);
        // Blocks lie in one plane, so z is not stored and is set to 0 here.
        DecryptedPosition = new Vector3(Decode(horizontalPositionValue), Decode(verticalPositionValue), 0);
        DecryptedRotation = new Vector3(Decode(rotationX), Decode(rotationY), Decode(rotationZ));

        int Decode(int value) => IntegerEncryptor.Decode(value, levelIndex);
    }
}
