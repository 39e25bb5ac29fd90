/*
 * When a level appears, old buttons are cleared and one task places new ones: first on the
 * obstacle cells that the level names, then on other hard parts until maxAds is reached. Obstacle
 * buttons are tracked by cell in AdsObstacleObjects and removed here, while the other parts attach
 * their own buttons and are only remembered in AdsMechanicAttached. The task carries the level's
 * token, so that it can be cancelled with the level.
 */
namespace Runtime.Gameplay.Manager;

/// <summary>Puts buttons on a few hard parts of the board, each of which removes its part for a video.</summary>
public sealed class AdsMechanicManager : BaseManager
{
    private const int SwitchedOff = -1;

    public Dictionary<Vector2Int, AdsMechanicButton> AdsObstacleObjects { get; } = [];

    /// <summary>The board objects that carry a button.</summary>
    public List<SceneObject> AdsMechanicAttached { get; } = [];

    private static AdsMechanicRemoteConfig Config => FirebaseManager.Instance.AdsMechanic;

    private static GridEntity Grid => GameDirector.EntitiesManager.GridEntity;

    /// <summary>A mechanic can be removed only once the player has known it for a while.</summary>
    public static bool IsOffered(GameplayMechanicType mechanic) =>
        DataManager.Local.RealCurrentLevel > Config.levelOffset + NewMechanicUnlockDefinition.GetUnlockLevel(mechanic);

    public override void HandleOnLevelAppeared()
    {
        ClearAdsObstacleObject();
        AdsMechanicAttached.Clear();
        // Switched off is tested on its own, because -1 would otherwise pass the level comparison
        // at any level.
        if (Config.levelUnlock != SwitchedOff && DataManager.Local.RealCurrentLevel >= Config.levelUnlock)
            GenerateAdsObject().Forget();
    }

    // They hang under the pooled grid, and would show on the next board while it fades in.
    public override void HandleOnLevelDestroyed() => ClearAdsObstacleObject();

    public void ClearAdsMechanic(SceneObject boardObject) => AdsMechanicAttached.Remove(boardObject);

    private static void UseAdsObstacle(Vector2Int pos) => Grid.RemoveObstacleAt(pos.X, pos.Y);

    /// <summary>
    /// Wraps each part with the call that would attach its button, without making that call. A
    /// locked mechanic or a null list yields nothing. IsOffered compares strictly: with an offset
    /// of 5 and an unlock at level 20, the first level to offer it is 26.
    /// </summary>
    private static IEnumerable<Candidate> Offer<T>(
        GameplayMechanicType mechanic, IEnumerable<T>? parts, Func<T, Task> attachButton)
        where T : Component =>
        IsOffered(mechanic) && parts is not null
            ? parts.Select(part => new Candidate(part.SceneObject, () => attachButton(part)))
            : [];

    private async Task GenerateAdsObject()
    {
        // Read once, since the property is given a new token at the next level load and this task
        // belongs to the present level.
        var token = GameFlowCancellationToken;
        // Obstacles count towards maxAds but are not limited by it: with a maximum of 3, two
        // obstacles leave room for one mechanic, and four obstacles are all placed and leave none.
        // The counter also rises when no candidate is found, so the loop ends.
        for (var placed = await GenerateObstacleAds(token); placed < Config.maxAds; placed++) await GenerateMechanicAds(token);
    }

    private async Task<int> GenerateObstacleAds(CancellationToken token)
    {
        var cells = Grid.OwnerModel.AdsObstaclePlacement;
        foreach (var cell in cells) await RunSpawnAdsObstacleObjectsAsync(cell, token);
        return cells.Count;
    }

    private async Task RunSpawnAdsObstacleObjectsAsync(Vector2Int pos, CancellationToken cancellationToken)
    {
        var position = GameDirector.GridManager.GetGridSlotPosition(pos) + BoardSpace.Back * Constant.ADS_MECHANIC_OFFSET;
        var button = await AdsMechanicButton.AttachAsync(Grid.Transform, position, OnRewarded, cancellationToken);
        AdsObstacleObjects[pos] = button.RequireComponent<AdsMechanicButton>();

        // Runs when the video is rewarded: it frees the cell in the grid, then takes away the
        // button that stood over it.
        void OnRewarded()
        {
            UseAdsObstacle(pos);
            RemoveAdsObstacleObject(pos);
        }
    }

    private void RemoveAdsObstacleObject(Vector2Int pos)
    {
        // Removing the entry first means a second call for the same cell stops here, so a button
        // goes back to the pool only once.
        if (!AdsObstacleObjects.Remove(pos, out var button)) return;

        button.Dispose();
        PoolManager.Instance.Return(button.SceneObject);
    }

    private void ClearAdsObstacleObject()
    {
        // The keys are copied because each call removes an entry from the dictionary being walked.
        foreach (var pos in AdsObstacleObjects.Keys.ToList()) RemoveAdsObstacleObject(pos);
    }

    private async Task GenerateMechanicAds(CancellationToken token)
    {
        var entities = GameDirector.EntitiesManager;
        Func<BlockEntity, Task> onBlock = block => block.RunSpawnAdsMachanicObjectsAsync(token);
        // The order is the priority: the first candidate without a button wins, so moving gates
        // come before plain gates, and colour paths come last. A colour path is represented by its
        // first tile.
        Candidate[] candidates =
        [
            .. Offer(GameplayMechanicType.MovingOpenCloseGate, Grid.GetMovingGates(),
                cover => cover.RunSpawnAdsMachanicObjectsAsync(token)),
            .. Offer(GameplayMechanicType.Gate, Grid.GetOpenCloseGates(),
                gate => gate.RunSpawnAdsMachanicObjectsAsync(false, token)),
            .. Offer(GameplayMechanicType.LockedBlock, Grid.GetLockBlocks(), onBlock),
            .. Offer(GameplayMechanicType.ScrewBlock, Grid.GetScrewBlocks(), onBlock),
            .. Offer(GameplayMechanicType.Box, entities.GetCrates(), crate => crate.RunSpawnAdsMachanicObjectsAsync(token)),
            .. Offer(GameplayMechanicType.StoneBlock, Grid.GetIceBlocks(), onBlock),
            .. Offer(GameplayMechanicType.StoneDoor, Grid.GetIceGates(),
                gate => gate.RunSpawnAdsMachanicObjectsAsync(true, token)),
            .. Offer(GameplayMechanicType.ColorfulPath, entities.GetColorPath()?.Select(path => path[0]),
                tile => tile.RunSpawnAdsMachanicObjectsAsync(token)),
        ];
        var chosen = candidates.FirstOrDefault(candidate => !AdsMechanicAttached.Contains(candidate.BoardObject));
        if (chosen is null) return;

        await chosen.AttachButtonAsync();
        // Recorded only after the attachment has finished. The caller awaits each round, so the
        // next search already skips this object.
        AdsMechanicAttached.Add(chosen.BoardObject);
    }

    private sealed record Candidate(SceneObject BoardObject, Func<Task> AttachButtonAsync);
}
