/*
 * Keeps a block's level data as given and, beside it, the values that are measured or changed
 * during play. Initialize stores the data, sets the bomb duration and copies the screw sets;
 * width, height, shape offsets and current gate id come through their own setters and hold their
 * defaults until those run. Properties that read the stored data still report what the level said
 * after screws have been removed or the colour has changed.
 */
namespace Runtime.Gameplay;

/// <summary>A block as the level gave it, with its measured shape, its present colour and its remaining screws.</summary>
public sealed class BlockModel : EntityModel<BlockModelData>
{
    public const int NoScrewdriver = -1;

    private BlockModelData _data;

    public override EntityType EntityType => EntityType.Block;
    public BlockType ShapeType => _data.shapeType;

    /// <summary>The axis of the block's arrows before it is rotated.</summary>
    public DirectionType VisualDirectionType => _data.visualDirectionType;

    /// <summary>
    /// A blocker reports the blocker colour whatever gate id the level gave it.
    /// </summary>
    public int MatchedGateId => IsBlocker ? (int)EntityColorType.Blocker : _data.matchedGateId;
    public bool HasStar => Has(BlockElementType.Star);
    public bool HasLayer => _data.layerData.hasLayer;

    /// <summary>The colour under the layer.</summary>
    public int LayerMatchedGateId => _data.layerData.layerMatchedGateId;

    public bool HasIce => Has(BlockElementType.Ice);
    public int IceCount => _data.elementData.iceCount;
    public bool HasBomb => Has(BlockElementType.TimerBomb);
    public bool IsKey => Has(BlockElementType.Key);
    public bool IsLock => Has(BlockElementType.Lock);
    public int LockedCount => _data.elementData.lockedCount;
    public bool IsScrewdriver => Has(BlockElementType.Scissors);
    public bool IsScrewLock => Has(BlockElementType.Ropes);
    public int ScrewdriverId => _data.elementData.screwdriverId;
    public int ScrewLockId => _data.screwLockId;
    /// <summary>
    /// Counts the sets that the level gave, so it doesn't fall as sets are removed. The number
    /// still closed is the count of ScrewsMatchedData.
    /// </summary>
    public int ScrewLockedCount => _data.elementData.screwsMatchedData?.Length ?? 0;
    public bool IsBlocker => _data.isBlocker;
    public bool IsJoinedGroup => _data.joinedGroupData.isJoinedGroup;
    public int JoinedGroupId => _data.joinedGroupData.joinedGroupId;

    public int Width { get; private set; }
    public int Height { get; private set; }
    public float BombDuration { get; private set; }

    /// <summary>Each cell of the block less its anchor cell, in slot order.</summary>
    public List<Vector2Int> ShapeOffsets { get; private set; } = [];

    /// <summary>
    /// Gate matching compares this id, not MatchedGateId. Initialize doesn't set it, so it is 0
    /// until SetCurrentMatchedGateId runs.
    /// </summary>
    public int CurrentMatchedGateId { get; private set; }
    public DirectionType MovementDirectionType { get; set; }

    /// <summary>The screw sets that are still closed; null for a block that never had any.</summary>
    public List<LevelBlockScrewMatchedData>? ScrewsMatchedData { get; private set; }

    public override void Initialize(uint entityUId, int entityId, BlockModelData modelData)
    {
        base.Initialize(entityUId, entityId, modelData);
        _data = modelData;
        BombDuration = modelData.elementData.bombTriggerDuration;
        // Copied into a list of its own, so that removing a set leaves the level's array whole. A
        // null or empty array gives null.
        ScrewsMatchedData = modelData.elementData.screwsMatchedData is { Length: > 0 } screws ? [.. screws] : null;
    }

    public void SetUpWidth(int width) => Width = width;

    public void SetUpHeight(int height) => Height = height;

    public void SetShapeOffsets(List<Vector2Int> shapeOffsets) => ShapeOffsets = shapeOffsets;

    public void SetCurrentMatchedGateId(int gateId) => CurrentMatchedGateId = gateId;

    public void SetBombAutoDuration(int seconds) => BombDuration = seconds;

    /// <summary>
    /// Builds a new list on each call. With the anchor on (3, 5), the offset (1, -1) gives (4, 4).
    /// </summary>
    public List<Vector2Int> GetSimulatedOccupiedCoordinates(Vector2Int simulatedAnchorCoordinate) =>
        ShapeOffsets.ConvertAll(offset => offset + simulatedAnchorCoordinate);

    public bool CheckMatchScrewdriverId(int checkedScrewdriverId) => LastScrewSetOf(checkedScrewdriverId) >= 0;

    /// <summary>
    /// Removes at most one set, the last with this id, so a second set with the same id needs
    /// another call. An unknown id changes nothing.
    /// </summary>
    public void RemoveMatchedScrewdriverId(int removedScrewdriverId)
    {
        if (LastScrewSetOf(removedScrewdriverId) is >= 0 and var index) ScrewsMatchedData!.RemoveAt(index);
    }

    public int GetRandomMatchedScrewdriverId() =>
        ScrewsMatchedData is { Count: > 0 } screws ? screws.GetRandomFromList().screwdriverId : NoScrewdriver;

    /// <summary>
    /// Gives -1 both for a null list and for an id that isn't found, so an index from 0 up also
    /// proves that the list exists.
    /// </summary>
    private int LastScrewSetOf(int screwdriverId) =>
        ScrewsMatchedData?.FindLastIndex(set => set.screwdriverId == screwdriverId) ?? -1;

    private bool Has(BlockElementType type) => _data.elementData.blockElementType == type;
}
