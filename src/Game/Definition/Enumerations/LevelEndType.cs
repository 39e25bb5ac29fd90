/*
 * Separates the one winning result, zero, from five kinds of failure.
 */
namespace Runtime.Definition;

/// <summary>How a level ended.</summary>
public enum LevelEndType
{
    Won = 0,
    FailedGate = 1,
    FailedOutOfTime = 2,
    FailedBombExplode = 3,
    FailedCurtain = 4,
    FailedMovingDoorLock = 5,
}
