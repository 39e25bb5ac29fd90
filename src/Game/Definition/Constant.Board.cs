/*
 * Holds the board's measurements, offsets, layers and pool sizes, and works out how gates and
 * blocks are oriented. A gate is placed from two independent results, its rotation and the offset
 * of its centre, both chosen by the side of the board it stands on. Distances between tiles derive
 * from GRID_SLOT_SCALE, so changing that moves the gates as well. The two block tests classify an
 * angle in degrees.
 */
namespace Runtime.Definition;

public static partial class Constant
{
    // Lengths are in world units.
    public const float GRID_SLOT_SCALE = 2f;
    public const int GRID_GATE_MIN_SIZE = 1;
    /// <summary>
    /// Together with the minimum this bounds GetGridGateCenterOffset, which returns a zero offset
    /// for a size outside 1 to 3.
    /// </summary>
    public const int GRID_GATE_MAX_SIZE = 3;
    public const int GRID_GATE_MOVEMENT_SNAP_SIZE = 1;
    public const float GRID_GATE_MECHANIC_OPEN_GATE_SCALE = 0.25f;
    public const float COORDINATE_AXES_OFFSET_DEGREES = 90f;
    public const float BLOCK_OBJECT_OFFSET_POSITION_Y = -0.325f;
    public const float BLOCK_ICE_COUNTER_POSITION_Z = 0.75f;
    public const float BLOCK_ICE_BREAK_EFFECT_POSITION_Z = 0.75f;
    public const float BLOCK_UID_DISPLAYER_POSITION_Y = 0.5f;
    public const float BLOCK_UID_DISPLAYER_POSITION_Z = 1.3f;
    public const float BLOCK_LOCKED_COUNTER_POSITION_Z = 1.25f;
    public const float BLOCK_LOCK_BREAK_EFFECT_POSITION_Z = 1.25f;
    public const float BLOCK_KEY_VISUAL_POSITION_Z = 0.9f;
    public const float BLOCK_SCREWDRIVER_VISUAL_POSITION_Z = 0.95f;
    public const float BLOCK_BOMB_OBJECT_POSITION_Z = 0.5f;
    public const float BLOCK_BOMB_HAMMER_BREAK_EFFECT_POSITION_Z = 0.75f;
    public const float CRATE_VISUAL_OBJECT_POSITION_Z = 0.3f;
    public const float CRATE_COUNTER_POSITION_Z = 1.5f;
    public const float CRATE_BREAK_EFFECT_POSITION_Z = 0.95f;
    public const float GRID_GATE_ICE_COUNTER_POSITION_Z = 1.25f;
    public const float GRID_GATE_LOCKED_COUNTER_POSITION_Y = -0.15f;
    public const float GRID_GATE_LOCKED_COUNTER_POSITION_Z = 0.2f;
    public const float ADS_MECHANIC_OFFSET = 1.2f;
    public const float ADS_MECHANIC_ICE_GATE_OFFSET = 1.2f;
    public const int OBJECT_LAYER_BLOCK = 6;
    /// <summary>
    /// Layer masks use one bit per layer, so layer 6 becomes 1 &lt;&lt; 6 = 64. Pass this where a
    /// mask is expected and the plain layer number elsewhere.
    /// </summary>
    public const int OBJECT_LAYER_MASK_BLOCK = 1 << OBJECT_LAYER_BLOCK;
    public const int BLOCK_ENTITY_FREE_SHUFFLED_CODE = -1;
    public const int BLOCK_ENTITY_NONE_SHUFFLED_CODE = 0;
    public const int BLOCK_PRE_CREATED_POOL_SIZE = 10;
    public const int OBJECT_CREATED_POOL_SIZE = 3;

    public static readonly Vector3 BLOCK_BOMB_COUNTER_POSITION_OFFSET = new(-0.05f, -0.15f, -0.85f);
    public static readonly Vector3 BLOCK_BOMB_OBJECT_ROTATION = new(-15, 0, 0);
    /// <summary>
    /// GetAddressableBlockEntityKey reads this list to decide which shapes get a tutorial key. Only
    /// the reference is readonly; the contents can still be altered at run time.
    /// </summary>
    public static readonly List<BlockType> TUTORIAL_BLOCK_TYPES = [BlockType.ShortL, BlockType.TwoSquare];

    /// <summary>
    /// Gives degrees about the Z axis. Down shares the zero result with undefined values.
    /// </summary>
    public static Vector3 GetGridGateRotation(GridGateLocationOrientationType locationOrientationType) =>
        Vector3.UnitZ * locationOrientationType switch
        {
            GridGateLocationOrientationType.Top => 180f,
            GridGateLocationOrientationType.Left => 270f,
            GridGateLocationOrientationType.Right => 90f,
            _ => 0f,
        };

    /// <summary>The way from the lowest tile that a gate serves to the gate's centre.</summary>
    public static Vector3 GetGridGateCenterOffset(GridGateLocationOrientationType locationOrientationType, int size)
    {
        if (size is < GRID_GATE_MIN_SIZE or > GRID_GATE_MAX_SIZE) return Vector3.Zero;

        // Half the distance between the first and last tile centres: sizes 1, 2 and 3 give 0, 1
        // and 2 units. The float scale keeps the division from truncating.
        var along = (size - 1) * GRID_SLOT_SCALE / 2;
        // Across the edge the centre lies one full slot away, so a Top gate of size 3 gets (2, 2,
        // 0).
        return locationOrientationType switch
        {
            GridGateLocationOrientationType.Top => new Vector3(along, GRID_SLOT_SCALE, 0),
            GridGateLocationOrientationType.Down => new Vector3(along, -GRID_SLOT_SCALE, 0),
            GridGateLocationOrientationType.Left => new Vector3(-GRID_SLOT_SCALE, along, 0),
            GridGateLocationOrientationType.Right => new Vector3(GRID_SLOT_SCALE, along, 0),
            _ => Vector3.Zero,
        };
    }

    /// <summary>
    /// Rounding absorbs small float errors, so 89.7 counts as 90, and Abs accepts -90 and -270.
    /// Angles are not wrapped: 450 gives false.
    /// </summary>
    public static bool IsBlockInvertedDirectionZ(float rotation) => MathF.Abs(MathF.Round(rotation)) is 90 or 270;

    public static bool IsBlockInvertedDirectionY(float rotation) => MathF.Abs(MathF.Round(rotation)) is 180;
}
