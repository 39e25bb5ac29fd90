namespace Runtime.Gameplay;

public sealed partial class GridGateEntity
{
    public void SetUpMovingOpenCloseMechanicEquippedId(int id) => CurrentlyMovingOpenCloseMechanicEquippedId = id;

    /// <summary>A cover arrives or leaves. One that has just arrived is not taken off by the one that leaves.</summary>
    public void CheckSwitchMovingOpenCloseMechanic(bool hasCover, int coverId)
    {
        if (MarkAsNextMovingOpenCloseMechanic) return;

        MarkAsNextMovingOpenCloseMechanic = hasCover;
        CurrentlyHasMovingOpenCloseMechanic = hasCover;
        CurrentlyMovingOpenCloseMechanicEquippedId = coverId;
    }

    public void ResetMarkAsNextMovingOpenCloseMechanic() => MarkAsNextMovingOpenCloseMechanic = false;
}
