/*
 * Carries covers from gate to gate round the board's edge. GenerateMovingCoversAsync orders the
 * gates in a circle and gives each covered gate an id and a cover object with the same id. After a
 * clear, PlanCoverMoves settles all moves before any gate changes; then the gates' ids are
 * rewritten, and the cover object matching each id plays its jump. DisposeMovingCovers gives the
 * covers back and drops both lists, after which switching does nothing.
 */
namespace Runtime.Gameplay;

public sealed partial class GridEntity
{
    private bool _hasMovingOpenClosedMechanic;

    /// <summary>The gates counter-clockwise from the top of the left side; null on a level without moving covers.</summary>
    public List<GridGateEntity>? CircleOrderedGridGateEntities { get; private set; }

    public List<GridGateMovingOpenCloseGateVisualObject>? GridGateMovingOpenCloseGateVisualObjects { get; private set; }

    public void CheckUpdateMechanicStatusAfterClearingBlockOnGates()
    {
        // Gates are updated first, so that the planning below sees their state after the clear.
        foreach (var gate in GridGateEntities) gate.UpdateStatusOnBlockCleared();
        CheckSwitchMovingOpenCloseMechanic();
    }

    /// <summary>Every cover jumps on to the next gate that may carry it.</summary>
    public void CheckSwitchMovingOpenCloseMechanic()
    {
        if (!_hasMovingOpenClosedMechanic || CircleOrderedGridGateEntities is not { } circle) return;

        var moves = PlanCoverMoves(circle);
        foreach (var (from, to, coverId) in moves)
        {
            // Arrival marks the target, and a marked gate ignores the later call that would empty
            // it. With A to B and B to C, B first takes A's cover; C then gets the id stored in
            // its move, and B's departure is ignored.
            to.CheckSwitchMovingOpenCloseMechanic(true, coverId);
            from.CheckSwitchMovingOpenCloseMechanic(false, GridGateEntity.NoCover);
        }

        // Every carried cover hops, also one that had nowhere to go.
        foreach (var gate in circle)
        {
            if (gate.CurrentlyHasMovingOpenCloseMechanic)
            {
                GridGateMovingOpenCloseGateVisualObjects?
                    .Find(cover => cover.MovingOpenCloseGateVisualMatchedId == gate.CurrentlyMovingOpenCloseMechanicEquippedId)?
                    .PlaySwitchAnimation(gate.OwnerModel.Size, gate.Transform.Position, gate.Transform.EulerAngles);
            }

            // Cleared only after all moves are done; a mark left standing would make the gate
            // ignore the next switch.
            gate.ResetMarkAsNextMovingOpenCloseMechanic();
        }
    }

    /// <summary>The gate at a position of the circle, which wraps round in both directions.</summary>
    public GridGateEntity GetNextOrderedGridGateEntity(int position)
    {
        var circle = CircleOrderedGridGateEntities!;
        // The remainder keeps the sign in C#, hence the added Count. With 8 gates, position -1
        // gives 7 and position 8 gives 0.
        return circle[(position % circle.Count + circle.Count) % circle.Count];
    }

    private List<(GridGateEntity From, GridGateEntity To, int CoverId)> PlanCoverMoves(List<GridGateEntity> circle)
    {
        // The circle runs counter-clockwise, so -1 walks clockwise and the inversed setting
        // counter-clockwise.
        var step = OwnerModel.IsMovingOpenCloseMechanicInversed ? 1 : -1;
        var covered = circle.FindAll(gate => gate.CurrentlyHasMovingOpenCloseMechanic);
        // The leading cover has the first choice.
        if (step > 0) covered.Reverse();

        List<(GridGateEntity From, GridGateEntity To, int CoverId)> moves = [];
        foreach (var from in covered)
        {
            // Looks at every other gate once, nearest first, and never at the cover's own. With a
            // single gate the range is empty and the cover stays.
            var to = Enumerable.Range(1, circle.Count - 1)
                .Select(distance => GetNextOrderedGridGateEntity(circle.IndexOf(from) + distance * step))
                .FirstOrDefault(gate => gate.CanAllowMovingOpenCloseMechanicActivateOn);
            // Two covers may pick the same gate, for instance when those between do not allow one.
            // The first keeps it and the other gets no move.
            if (to is not null && !moves.Exists(move => move.To == to))
                moves.Add((from, to, from.CurrentlyMovingOpenCloseMechanicEquippedId));
        }

        // A cover with nowhere to go stays, and holds up those that would have followed it.
        while (moves.FindIndex(move => KeepsItsCover(move.To)) is >= 0 and var heldUp) moves.RemoveAt(heldUp);
        return moves;

        // True for a covered gate that no planned move empties. Dropping one move can make another
        // gate keep its cover, so the loop searches again: with covers on A, B and C and C stuck,
        // B to C is dropped first and then A to B.
        bool KeepsItsCover(GridGateEntity gate) => covered.Contains(gate) && !moves.Exists(move => move.From == gate);
    }

    private async Task GenerateMovingCoversAsync(CancellationToken cancellationToken)
    {
        foreach (var gate in GridGateEntities) gate.SetUpMovingOpenCloseMechanicEquippedId(GridGateEntity.NoCover);

        var covered = GridGateEntities.FindAll(gate => gate.OwnerModel.HasMovingOpenCloseMechanic);
        _hasMovingOpenClosedMechanic = covered.Count > 0;
        if (!_hasMovingOpenClosedMechanic) return;

        CircleOrderedGridGateEntities = [.. GridGateEntities.OrderBy(PlaceInCircle)];
        // Both names refer to one list, so covers fetched so far can be disposed even if loading
        // stops midway.
        var covers = GridGateMovingOpenCloseGateVisualObjects = [];
        foreach (var gate in covered)
        {
            // Ids count up from 1. Gate and cover object must get the same one, because switching
            // finds the object by it.
            var coverId = covers.Count + 1;
            gate.SetUpMovingOpenCloseMechanicEquippedId(coverId);
            var cover = await BoardPool.GetAsync<GridGateMovingOpenCloseGateVisualObject>(
                Constant.ADDRESSABLE_GRID_GATE_MOVING_OPEN_CLOSE_OBJECT_KEY, cancellationToken);
            var (model, place) = (gate.OwnerModel, gate.Transform);
            cover.SetUp(coverId, model.Size, place.Position, place.EulerAngles, model.IsMovingOpenCloseMechanicInversed);
            covers.Add(cover);
        }
    }

    private void DisposeMovingCovers()
    {
        GridGateMovingOpenCloseGateVisualObjects?.ForEach(cover => cover.Dispose());
        GridGateMovingOpenCloseGateVisualObjects = null;
        CircleOrderedGridGateEntities = null;
    }

    /// <summary>
    /// Sorts by side first and then along the side in the direction of travel. Left gates at y 3
    /// and y 1 give -3 and -1, so the upper one comes first; the bottom then runs rightwards, the
    /// right side upwards and the top leftwards.
    /// </summary>
    private static (int Side, float Along) PlaceInCircle(GridGateEntity gate)
    {
        var position = gate.Transform.Position;
        return gate.OwnerModel.LocationOrientationType switch
        {
            GridGateLocationOrientationType.Left => (0, -position.Y),
            GridGateLocationOrientationType.Down => (1, position.X),
            GridGateLocationOrientationType.Right => (2, position.Y),
            _ => (3, -position.X),
        };
    }
}
