/*
 * Keeps one table of mechanics with the levels that bring them in, and answers its questions from
 * it. IsUnlocked and GetLockedMechanics compare the table with the player's level, but read that
 * level through different members of DataManager.Local: GetDataCurrentLevel and RealCurrentLevel.
 * GetUnlockLevel and IsUnlockFeatureLevel need no player state. The struct has no instance fields,
 * so its default value works like any other.
 */
namespace Runtime.FeatureSystem;

/// <summary>The level at which each board mechanic is introduced.</summary>
public readonly struct NewMechanicUnlockDefinition : IFeatureUnlockDefinition<GameplayMechanicType>
{
    public const int POINTER_BLOCK_MECHANIC_UNLOCK_START_LEVEL = 8;
    public const int LAYER_BLOCK_MECHANIC_UNLOCK_START_LEVEL = 15;
    public const int STONE_BLOCK_MECHANIC_UNLOCK_START_LEVEL = 25;
    public const int CARVED_BLOCK_MECHANIC_UNLOCK_START_LEVEL = 35;
    public const int LOCKED_BLOCK_MECHANIC_UNLOCK_START_LEVEL = 44;
    public const int COMBINED_BLOCK_MECHANIC_UNLOCK_START_LEVEL = 52;
    public const int GATE_MECHANIC_UNLOCK_START_LEVEL = 61;
    public const int BOMB_MECHANIC_UNLOCK_START_LEVEL = 70;
    /// <summary>
    /// The table gives this level to ScrewBlock, whose name differs from the constant's.
    /// </summary>
    public const int ROPES_BLOCK_MECHANIC_UNLOCK_START_LEVEL = 85;
    public const int COLORFUL_PATH_MECHANIC_UNLOCK_START_LEVEL = 120;
    public const int STONE_DOOR_MECHANIC_UNLOCK_START_LEVEL = 170;
    public const int GATE_MOVING_OPEN_CLOSE_MECHANIC_UNLOCK_START_LEVEL = 220;
    public const int BOX_MECHANIC_UNLOCK_START_LEVEL = 270;
    public const int DOOR_COLOR_CHANGE = 403;
    public const int DOOR_LOCK = 488;

    /// <summary>
    /// A new mechanic needs a row here, because the methods below search this table and not the
    /// constants. Tuples compare by value, which lets IsUnlocked look for a pair of mechanic and
    /// level with Contains.
    /// </summary>
    private static readonly (GameplayMechanicType Mechanic, int Level)[] s_introductions =
    [
        (GameplayMechanicType.PointerBlock, POINTER_BLOCK_MECHANIC_UNLOCK_START_LEVEL),
        (GameplayMechanicType.LayerBlock, LAYER_BLOCK_MECHANIC_UNLOCK_START_LEVEL),
        (GameplayMechanicType.StoneBlock, STONE_BLOCK_MECHANIC_UNLOCK_START_LEVEL),
        (GameplayMechanicType.CarvedBlock, CARVED_BLOCK_MECHANIC_UNLOCK_START_LEVEL),
        (GameplayMechanicType.LockedBlock, LOCKED_BLOCK_MECHANIC_UNLOCK_START_LEVEL),
        (GameplayMechanicType.CombinedBlock, COMBINED_BLOCK_MECHANIC_UNLOCK_START_LEVEL),
        (GameplayMechanicType.Gate, GATE_MECHANIC_UNLOCK_START_LEVEL),
        (GameplayMechanicType.Bomb, BOMB_MECHANIC_UNLOCK_START_LEVEL),
        (GameplayMechanicType.ScrewBlock, ROPES_BLOCK_MECHANIC_UNLOCK_START_LEVEL),
        (GameplayMechanicType.ColorfulPath, COLORFUL_PATH_MECHANIC_UNLOCK_START_LEVEL),
        (GameplayMechanicType.StoneDoor, STONE_DOOR_MECHANIC_UNLOCK_START_LEVEL),
        (GameplayMechanicType.MovingOpenCloseGate, GATE_MOVING_OPEN_CLOSE_MECHANIC_UNLOCK_START_LEVEL),
        (GameplayMechanicType.Box, BOX_MECHANIC_UNLOCK_START_LEVEL),
        (GameplayMechanicType.DoorColorChanger, DOOR_COLOR_CHANGE),
        (GameplayMechanicType.DoorLock, DOOR_LOCK),
    ];

    /// <summary>True only while the level to be played is the one that introduces the mechanic.</summary>
    public bool IsUnlocked(GameplayMechanicType gameplayMechanicType) =>
        s_introductions.Contains((gameplayMechanicType, DataManager.Local.GetDataCurrentLevel()));

    /// <summary>
    /// Throws InvalidOperationException for a mechanic without a row.
    /// </summary>
    public static int GetUnlockLevel(GameplayMechanicType mechanic) =>
        s_introductions.First(introduction => introduction.Mechanic == mechanic).Level;

    /// <summary>
    /// True at 61, where Gate arrives, and false at 62.
    /// </summary>
    public static bool IsUnlockFeatureLevel(int level)
    {
        foreach (var introduction in s_introductions)
        {
            if (introduction.Level == level) return true;
        }

        return false;
    }

    /// <summary>The mechanics that the level search must avoid. The two after crates count only on their own level.</summary>
    public static List<GameplayMechanicType> GetLockedMechanics()
    {
        var level = DataManager.Local.RealCurrentLevel;
        // Up to Box, a mechanic is locked until its level is reached: at level 120 ColorfulPath is
        // free, while StoneDoor, MovingOpenCloseGate and Box are still listed. The split compares
        // enum numbers, so reordering GameplayMechanicType can move mechanics from one rule to the
        // other. At 403 the list holds just DoorColorChanger.
        return
        [
            .. s_introductions
                .Where(entry => entry.Mechanic <= GameplayMechanicType.Box ? entry.Level > level : entry.Level == level)
                .Select(entry => entry.Mechanic),
        ];
    }
}
