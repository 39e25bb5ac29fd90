namespace Runtime.Gameplay;

/// <summary>What moves under the finger: a single block or a joined group.</summary>
public interface IBlockDragger
{
    uint UId { get; }
    bool IsControlledInGroup { get; }

    /// <summary>The block itself; null for a group.</summary>
    BlockEntity? MainBlockEntity { get; }

    /// <summary>The block itself, or the members of the group.</summary>
    IReadOnlyList<BlockEntity> Blocks { get; }

    Transform OwnerTransform { get; }
    List<BlockEntitySlot> BlockEntitySlots { get; }
    DirectionType MovementDirectionType { get; }

    /// <summary>What moves when this block is touched: its group, or else itself. Null for a group.</summary>
    IBlockDragger? ControlledBlockDragger { get; }

    /// <summary>From the anchor cell's tile to the body's own position.</summary>
    Vector3 BlockCenterAnchorOffset { get; }

    bool CanBeDragged { get; }

    /// <summary>Whether the body started the level under ice.</summary>
    bool IsRockBlock { get; }

    void SetUpOnStartMoving();

    void MovePosition(Vector3 movedPosition);

    /// <summary>Carries out the move asked for in this frame now, before the frame's physics step.</summary>
    void CompleteMove();

    void SetUpOnEndMoving();

    /// <summary>The top cell of the leftmost column; for a group, that of its oldest member.</summary>
    Vector2Int GetAnchorCoordinate();

    List<Vector2Int> GetCoordinatesAtAnchorCoordinate(Vector2Int anchorCoordinate);
}
