namespace Runtime.Gameplay;

/// <summary>One block of a level. The id of the gates that it matches is its colour.</summary>
public readonly record struct BlockModelData(
    BlockType shapeType,
    DirectionType visualDirectionType,
    int matchedGateId,
    Vector3 position,
    Vector3 rotation,
    int lockedCount,
    int screwLockId,
    bool isBlocker,
    bool isTutorialBlock,
    BlockElementData elementData,
    BlockJoinedData joinedGroupData,
    BlockLayerData layerData,
    List<LevelOutputBombData>? bombsData);

/// <summary>A block's one mechanic and the figures that it may need.</summary>
public readonly record struct BlockElementData(
    BlockElementType blockElementType,
    int iceCount,
    int lockedCount,
    float bombTriggerDuration,
    int screwdriverId,
    LevelBlockScrewMatchedData[]? screwsMatchedData);

/// <summary>Blocks that share a group id move as one.</summary>
public readonly record struct BlockJoinedData(bool isJoinedGroup, int joinedGroupId);

/// <summary>A layered block turns into its inner colour once the outer one is peeled off.</summary>
public readonly record struct BlockLayerData(bool hasLayer, int layerMatchedGateId);
