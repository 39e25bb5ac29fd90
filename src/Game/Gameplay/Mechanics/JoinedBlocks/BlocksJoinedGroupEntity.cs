/*
 * Moves several blocks as one body by keeping them in a member list and parenting them to the
 * group's transform. Initialize fetches the body and must run before any move;
 * AddJoinedBlockEntity only fills the lists, and RepositionGroup does the parenting. In a drag,
 * SetUpOnStartMoving frees the body, MovePosition drives it and SetUpOnEndMoving makes it
 * kinematic again. The member and slot lists change together, and the id is folded anew from
 * whichever members remain.
 */
namespace Runtime.Gameplay;

/// <summary>Blocks that move as one body. They are its children and leave it one by one.</summary>
public sealed partial class BlocksJoinedGroupEntity : DisposableEntity, IBlockDragger
{
    /// <summary>
    /// The slots of all members in one flat list, extended on joining and thinned out in Forget.
    /// </summary>
    private readonly List<BlockEntitySlot> _blockEntitySlots = [];
    private Body2D _rigidbody = null!;

    /// <summary>Folded from the members' ids, so it changes when one leaves.</summary>
    public uint UId { get; private set; }

    public int JoinedGroupId { get; private set; }
    public List<BlockEntity> GroupedBlockEntities { get; } = [];
    public Vector3 BlockCenterAnchorOffset { get; private set; }

    public bool IsControlledInGroup => true;
    public BlockEntity? MainBlockEntity => null;
    public IReadOnlyList<BlockEntity> Blocks => GroupedBlockEntities;
    public Transform OwnerTransform => Transform;
    public List<BlockEntitySlot> BlockEntitySlots => _blockEntitySlots;
    public DirectionType MovementDirectionType => DirectionType.Free;
    public IBlockDragger? ControlledBlockDragger => null;
    /// <summary>
    /// One member that cannot be dragged holds back the whole group. An empty group counts as
    /// draggable, since TrueForAll is true on an empty list.
    /// </summary>
    public bool CanBeDragged => GroupedBlockEntities.TrueForAll(block => block.CanBeDragged);
    public bool IsRockBlock => GroupedBlockEntities.Exists(block => block.IsRockBlock);

    public void Initialize(int joinedGroupId)
    {
        JoinedGroupId = joinedGroupId;
        Transform.LocalScale = Vector3.One;
        _rigidbody = GetComponent<Body2D>()!;
        _rigidbody.Material = GameDirector.EntitiesManager.BlockPhysicsMaterial;
        // Kinematic at rest; SetHeld lifts this for the length of a drag.
        _rigidbody.IsKinematic = true;
    }

    public void AddJoinedBlockEntity(BlockEntity addedJoinedBlockEntity)
    {
        GroupedBlockEntities.Add(addedJoinedBlockEntity);
        _blockEntitySlots.AddRange(addedJoinedBlockEntity.BlockEntitySlots);
        addedJoinedBlockEntity.SetOutlineVisible(false);
        FoldUId();
    }

    /// <summary>Lets a member go, and with it those that then touch no other.</summary>
    public void RemoveJoinedBlockEntity(BlockEntity removedJoinedBlockEntity)
    {
        Forget(removedJoinedBlockEntity);
        // Runs backwards because Forget removes the entry at i. Each check sees the list as
        // already shrunk: in a row A, B, C, taking out B leaves C touching nobody, so C goes, and
        // then A as well.
        for (var i = GroupedBlockEntities.Count - 1; i >= 0; i--)
        {
            var member = GroupedBlockEntities[i];
            if (GameDirector.GridManager.CheckBlockJoinedGroupHasNeighbour(member, GroupedBlockEntities)) continue;

            // Those dropped here are told to give up their group. For the block passed in, this
            // method changes only the lists.
            member.RemoveControlledBlocksJoinedGroup();
            Forget(member);
        }

        // Without members there is no centre to move to and nothing to fold, so UId keeps its last
        // value.
        if (GroupedBlockEntities.Count == 0) return;

        FoldUId();
        RepositionGroup();
    }

    public void ValidateGrid() => RepositionGroup();

    /// <summary>Moves the group's origin to the centre of its cells; the members stay where they are.</summary>
    public void RepositionGroup()
    {
        // Detached first, because children would be carried along when the origin moves.
        foreach (var member in GroupedBlockEntities) member.Transform.SetParent(null);
        Transform.Position = GameDirector.GridManager.GetBlockCenterWorldPosition(this);
        foreach (var member in GroupedBlockEntities) member.Transform.SetParent(Transform);
    }

    public void SetUpOnStartMoving() => SetHeld(true);

    public void MovePosition(Vector3 movedPosition) => _rigidbody.MovePosition(movedPosition.XY());

    public void CompleteMove() => _rigidbody.CompleteMove();

    public void SetUpOnEndMoving() => SetHeld(false);

    public Vector2Int GetAnchorCoordinate()
    {
        // The member with the lowest id supplies the anchor, so the order of joining does not
        // matter. At least one member is needed. Each call also refreshes BlockCenterAnchorOffset.
        var anchor = GroupedBlockEntities.MinBy(block => block.UId)!.GetAnchorCoordinate();
        BlockCenterAnchorOffset = Transform.Position - GameDirector.GridManager.GetGridSlotPositionFromCoordinate(anchor);
        return anchor;
    }

    public List<Vector2Int> GetCoordinatesAtAnchorCoordinate(Vector2Int anchorCoordinate) =>
        GroupedBlockEntities
            .SelectMany(member => GetJoinedGroupBlockCoordinatesAtAnchorCoordinate(member, anchorCoordinate))
            .ToList();

    public List<Vector2Int> GetJoinedGroupBlockCoordinatesAtAnchorCoordinate(
        BlockEntity joinedGroupBlockEntity, Vector2Int anchorCoordinate)
    {
        if (!GroupedBlockEntities.Contains(joinedGroupBlockEntity)) return [];

        // The member keeps its distance from the group's anchor. With the group anchored at (3, 2)
        // and the member at (4, 2), the offset is (1, 0), so asking for anchor (6, 5) places the
        // member at (7, 5).
        var offset = joinedGroupBlockEntity.GetAnchorCoordinate() - GetAnchorCoordinate();
        return joinedGroupBlockEntity.GetCoordinatesAtAnchorCoordinate(anchorCoordinate + offset);
    }

    public override void Dispose()
    {
        GroupedBlockEntities.Clear();
        _blockEntitySlots.Clear();
        // Stopped before the return to the pool, so that no running tween moves the group once it
        // is reused.
        Tween.Kill(Transform);
        ReturnToPool();
    }

    public override void Destroy() => Dispose();

    private void SetHeld(bool isHeld)
    {
        foreach (var member in GroupedBlockEntities) member.SetOutlineVisible(isHeld);
        _rigidbody.IsKinematic = !isHeld;
    }

    private void Forget(BlockEntity member)
    {
        GroupedBlockEntities.Remove(member);
        // Matches against the member's own slot list, so the member must still hold its slots when
        // it is forgotten.
        _blockEntitySlots.RemoveAll(member.BlockEntitySlots.Contains);
    }

    private void FoldUId() => UId = PuzzleUtility.GetJoinedGroupBlockUId(GroupedBlockEntities.ConvertAll(block => block.UId));
}
