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
        return Offers(GameplayMechanicType.Box, CratesModelData.Count > 0)
            || Offers(GameplayMechanicType.ColorfulPath, GridColorPathsData.Count > 0)
            || Offers(GameplayMechanicType.Gate, GridGatesModelData.Any(gate => gate.hasOpenCloseMechanic))
            || Offers(GameplayMechanicType.StoneDoor, GridGatesModelData.Any(gate => gate.hasIce))
            || Offers(GameplayMechanicType.MovingOpenCloseGate, GridGatesModelData.Any(gate => gate.hasMovingOpenCloseMechanic))
            || Offers(GameplayMechanicType.StoneBlock, HasBlock(BlockElementType.Ice))
            || Offers(GameplayMechanicType.LockedBlock, HasBlock(BlockElementType.Lock))
            || Offers(GameplayMechanicType.ScrewBlock, HasBlock(BlockElementType.Ropes));

        bool HasBlock(BlockElementType type) => BlocksModelData.Any(block => block.elementData.blockElementType == type);

        static bool Offers(GameplayMechanicType mechanic, bool isPresent) => isPresent && AdsMechanicManager.IsOffered(mechanic);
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
