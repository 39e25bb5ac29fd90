/*
 * Links mechanics, their unlock levels and their short names. Of asks the game's own unlock
 * definition, and At answers the reverse question from a dictionary built once by calling Of for
 * every mechanic.
 */
using Runtime.FeatureSystem;

namespace Huegate.Levels;

/// <summary>Each mechanic's everyday name and the level that introduces it.</summary>
public static class Debuts
{
    /// <summary>
    /// Levels are the keys, so two mechanics that unlock at the same level would make ToDictionary
    /// throw and leave the class unusable.
    /// </summary>
    private static readonly Dictionary<int, Mechanic> s_byLevel = Enum.GetValues<Mechanic>().ToDictionary(Of);

    public static int Of(Mechanic mechanic) => NewMechanicUnlockDefinition.GetUnlockLevel(mechanic);

    public static Mechanic? At(int level) => s_byLevel.TryGetValue(level, out var mechanic) ? mechanic : null;

    /// <summary>
    /// A mechanic without an entry here falls back to its enum name.
    /// </summary>
    public static string Name(this Mechanic mechanic) => mechanic switch
    {
        Mechanic.PointerBlock => "arrow",
        Mechanic.LayerBlock => "layer",
        Mechanic.StoneBlock => "ice",
        Mechanic.CarvedBlock => "star",
        Mechanic.LockedBlock => "lock",
        Mechanic.CombinedBlock => "joined",
        Mechanic.Gate => "doors",
        Mechanic.Bomb => "bomb",
        Mechanic.ScrewBlock => "screws",
        Mechanic.ColorfulPath => "path",
        Mechanic.StoneDoor => "iced-gate",
        Mechanic.MovingOpenCloseGate => "cover",
        Mechanic.Box => "crate",
        Mechanic.DoorColorChanger => "changing-gate",
        Mechanic.DoorLock => "locked-gate",
        _ => mechanic.ToString(),
    };
}
