/*
 * Carries a gate's level values as a read-only struct; copies still share the one
 * colorChangeGateIds list, and equality compares that list by reference, not by its contents.
 */
namespace Runtime.Gameplay;

/// <summary>One gate of a level. Its id is its colour.</summary>
public readonly record struct GridGateModelData(
    int gateId,
    int size,
    Vector3 position,
    Vector3 rotation,
    bool hasStar,
    bool hasOpenCloseMechanic,
    bool isClosedAtFirst,
    bool hasIce,
    int iceCount,
    bool hasMovingOpenCloseMechanic,
    bool isMovingOpenCloseMechanicInversed,
    bool hasColorChange,
    List<int> colorChangeGateIds,
    bool hasLock,
    int lockedCount,
    GridGateLocationOrientationType locationOrientationType)
{
    public int StartPositionValue => 1;
}
