/*
 * Numbers fifteen board mechanics from 1 to 15, which leaves 0, the value of an unset field,
 * without a name.
 */
namespace Runtime.Definition;

/// <summary>Board mechanics, in the order of their introduction.</summary>
public enum GameplayMechanicType
{
    PointerBlock = 1,
    LayerBlock = 2,
    StoneBlock = 3,
    CarvedBlock = 4,
    LockedBlock = 5,
    CombinedBlock = 6,
    Gate = 7,
    Bomb = 8,
    ScrewBlock = 9,
    ColorfulPath = 10,
    StoneDoor = 11,
    MovingOpenCloseGate = 12,
    Box = 13,
    DoorColorChanger = 14,
    DoorLock = 15,
}
