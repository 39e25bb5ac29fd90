namespace Runtime.Algorithm;

/// <summary>One move of a stored solution: a slide by some cells, or a clear through a gate.</summary>
/// <param name="moveDirection">Cells from where the body stands to where the move ends; for a clear, where it matches.</param>
/// <param name="bombTime">The seconds on the bomb that this move clears, otherwise -1.</param>
public record struct SolvingMoveData(
    bool isClearedMove,
    uint blockUId,
    Vector2Int moveDirection,
    int branchingCount,
    uint clearedGateUId,
    int clearedGateId,
    bool isBomb,
    float bombTime);
