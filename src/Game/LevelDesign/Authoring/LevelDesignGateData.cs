namespace Runtime.LevelDesign;

/// <summary>A gate of a designed level.</summary>
public record struct LevelDesignGateData(
    uint uid,
    int size,
    int gateId,
    bool hasStar,
    bool hasOpenCloseMechanic,
    bool isClosedAtFirst,
    bool hasIce,
    int iceCount,
    bool hasMovingOpenCloseMechanic,
    bool hasColorChange,
    List<int>? colorChangeGateIds,
    bool hasLock,
    int lockedCount,
    float horizontalPositionValue,
    float verticalPositionValue,
    GridGateLocationOrientationType locationOrientationType);
