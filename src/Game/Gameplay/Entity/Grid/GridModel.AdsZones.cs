using static Runtime.FeatureSystem.NewMechanicUnlockDefinition;

namespace Runtime.Gameplay;

public sealed partial class GridModel
{
    /// <summary>Obstacle cells that an advertisement can remove. They are no longer listed as blockades.</summary>
    public List<Vector2Int> GridAdsZonesCoordinates { get; private set; } = [];

    /// <summary>One cell of each zone, where its button goes.</summary>
    public List<Vector2Int> AdsObstaclePlacement { get; private set; } = [];

    /// <summary>The groups of blockade cells that do not touch the board's edge, largest first.</summary>
    public List<List<Vector2Int>>? GetGroupObstacle()
    {
        if (GridBlockadeCoordinates.Count == 0) return null;

        var groups = BoardSpace.Groups(GridBlockadeCoordinates, GridBlockadeCoordinates, BoardSpace.AreNeighbours);
        groups.RemoveAll(group => group.Any(cell => cell.X == 0 || cell.Y == 0 || cell.X == Width - 1 || cell.Y == Height - 1));
        return groups;
    }

    /// <summary>Whether the level has a mechanic that the player has known long enough to be offered its removal.</summary>
    public bool IsHaveAdsMechanic()
    {
        return Offers(BOX_MECHANIC_UNLOCK_START_LEVEL, CratesModelData.Count > 0)
            || Offers(COLORFUL_PATH_MECHANIC_UNLOCK_START_LEVEL, GridColorPathsData.Count > 0)
            || Offers(GATE_MECHANIC_UNLOCK_START_LEVEL, HasGate(gate => gate.hasOpenCloseMechanic))
            || Offers(STONE_DOOR_MECHANIC_UNLOCK_START_LEVEL, HasGate(gate => gate.hasIce))
            || Offers(GATE_MOVING_OPEN_CLOSE_MECHANIC_UNLOCK_START_LEVEL, HasGate(gate => gate.hasMovingOpenCloseMechanic))
            || Offers(STONE_BLOCK_MECHANIC_UNLOCK_START_LEVEL, HasBlock(BlockElementType.Ice))
            || Offers(LOCKED_BLOCK_MECHANIC_UNLOCK_START_LEVEL, HasBlock(BlockElementType.Lock))
            || Offers(ROPES_BLOCK_MECHANIC_UNLOCK_START_LEVEL, HasBlock(BlockElementType.Ropes));

        bool HasGate(Predicate<GridGateModelData> matches) => GridGatesModelData.Exists(matches);

        bool HasBlock(BlockElementType type) => BlocksModelData.Any(block => block.elementData.blockElementType == type);

        static bool Offers(int introductionLevel, bool isPresent) =>
            isPresent
            && DataManager.Local.RealCurrentLevel > introductionLevel + FirebaseManager.Instance.AdsMechanic.levelOffset;
    }

    private void CalculateAdsZone()
    {
        if (GetGroupObstacle() is not { Count: > 0 } groups) return;

        GenerateAdsZones(groups[0]);
        if (groups.Count > 1 && !IsHaveAdsMechanic()) GenerateAdsZones(groups[1]);
    }

    private void GenerateAdsZones(List<Vector2Int> adsZone)
    {
        GridAdsZonesCoordinates.AddRange(adsZone);
        GridBlockadeCoordinates.RemoveAll(adsZone.Contains);
        AdsObstaclePlacement.Add(adsZone[0]);
    }
}
