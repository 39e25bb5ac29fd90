using static Runtime.FeatureSystem.NewMechanicUnlockDefinition;

namespace Huegate.Levels;

/// <summary>Each mechanic's everyday name and the level that introduces it.</summary>
public static class Debuts
{
    private static readonly Dictionary<Mechanic, (string Name, int Level)> s_mechanics = new()
    {
        [Mechanic.PointerBlock] = ("arrow", POINTER_BLOCK_MECHANIC_UNLOCK_START_LEVEL),
        [Mechanic.LayerBlock] = ("layer", LAYER_BLOCK_MECHANIC_UNLOCK_START_LEVEL),
        [Mechanic.StoneBlock] = ("ice", STONE_BLOCK_MECHANIC_UNLOCK_START_LEVEL),
        [Mechanic.CarvedBlock] = ("star", CARVED_BLOCK_MECHANIC_UNLOCK_START_LEVEL),
        [Mechanic.LockedBlock] = ("lock", LOCKED_BLOCK_MECHANIC_UNLOCK_START_LEVEL),
        [Mechanic.CombinedBlock] = ("joined", COMBINED_BLOCK_MECHANIC_UNLOCK_START_LEVEL),
        [Mechanic.Gate] = ("doors", GATE_MECHANIC_UNLOCK_START_LEVEL),
        [Mechanic.Bomb] = ("bomb", BOMB_MECHANIC_UNLOCK_START_LEVEL),
        [Mechanic.ScrewBlock] = ("screws", ROPES_BLOCK_MECHANIC_UNLOCK_START_LEVEL),
        [Mechanic.ColorfulPath] = ("path", COLORFUL_PATH_MECHANIC_UNLOCK_START_LEVEL),
        [Mechanic.StoneDoor] = ("iced-gate", STONE_DOOR_MECHANIC_UNLOCK_START_LEVEL),
        [Mechanic.MovingOpenCloseGate] = ("cover", GATE_MOVING_OPEN_CLOSE_MECHANIC_UNLOCK_START_LEVEL),
        [Mechanic.Box] = ("crate", BOX_MECHANIC_UNLOCK_START_LEVEL),
        [Mechanic.DoorColorChanger] = ("changing-gate", DOOR_COLOR_CHANGE),
        [Mechanic.DoorLock] = ("locked-gate", DOOR_LOCK),
    };

    public static string Name(this Mechanic mechanic) => s_mechanics[mechanic].Name;

    public static int Of(Mechanic mechanic) => s_mechanics[mechanic].Level;

    public static Mechanic? At(int level) => s_mechanics.Keys.Cast<Mechanic?>().FirstOrDefault(key => Of(key!.Value) == level);
}
