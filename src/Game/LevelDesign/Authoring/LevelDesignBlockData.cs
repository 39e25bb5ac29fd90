/*
 * Carries one block's designed values in plain form; the LevelBlockData constructor turns them
 * into the coded record. The blockUid and shuffledCode values are not carried over to that record.
 */
using Newtonsoft.Json;

namespace Runtime.LevelDesign;

/// <summary>A block of a designed level.</summary>
public record struct LevelDesignBlockData(
    int blockUid,
    BlockType blockType,
    int matchedGateId,
    DirectionType visualDirectionType,
    bool hasStar,
    bool hasLayer,
    int layerMatchedGateId,
    bool hasIce,
    int iceCount,
    bool hasBomb,
    float bombDuration,
    bool isKey,
    bool isLock,
    bool isScrewdriver,
    bool isScrewLock,
    int screwdriverId,
    bool isBlocker,
    bool isJoinedGroup,
    int joinedGroupId,
    float horizontalPositionValue,
    float verticalPositionValue,
    float rotationX,
    float rotationY,
    float rotationZ,
    int shuffledCode,
    LevelBlockScrewMatchedData[]? screwsMatchedData)
{
    /// <summary>
    /// Built from the three angles on each read, and kept out of the JSON so that the angles stay
    /// the single stored form.
    /// </summary>
    [JsonIgnore] public readonly Vector3 Rotation => new(rotationX, rotationY, rotationZ);
}
