namespace Runtime.Gameplay;

/// <summary>
/// A key or a screwdriver: it flies from a cleared block to what it opens, turns there and goes back to its pool.
/// </summary>
public abstract class FlyingTool : DisposableEntity
{
    protected const float UnlockRotationDuration = 0.3f;

    private const float AboveTargetDistance = 2.5f;
    private const float FlightScale = 1.3f;
    private const float MoveUpDuration = 0.45f;
    private const float MoveDownDuration = 0.15f;
    private const float DisappearScaleDuration = 0.3f;

    // Tipped over so that its point leads into the board.
    private static readonly Vector3 s_workingAngles = new(-32, 0, 0);

    protected abstract string Sound { get; }

    protected abstract string EffectKey { get; }

    public void PlayDisappearAnimation()
    {
        Transform.SetParent(null);
        Transform.TweenScale(0, DisappearScaleDuration).SetEase(Ease.InBack).OnComplete(Dispose);
    }

    public void SpawnBlockLockBreakEffect(Vector3 spawnPosition) =>
        RunSpawnBlockLockLightBreakEffectObjectsAsync(spawnPosition).Forget();

    public Task RunSpawnBlockLockLightBreakEffectObjectsAsync(Vector3 spawnPosition)
    {
        AudioController.Instance.PlaySoundEffect(Sound);
        return BoardPool.SpawnEffectAsync(EffectKey, spawnPosition);
    }

    public override void Dispose() => ReturnToPool();

    public override void Destroy() => Dispose();

    /// <summary>The flight up to the moment the tool arrives; the caller appends its turns.</summary>
    protected Sequence FlyTo(Vector3 target, Action? onCompleted)
    {
        Transform.SetParent(null);
        return Tween.Sequence()
            .Append(Transform.TweenMove(target + BoardSpace.Back * AboveTargetDistance, MoveUpDuration).SetEase(Ease.InOutQuad))
            .Join(Transform.TweenRotate(s_workingAngles, MoveUpDuration).SetEase(Ease.InQuad))
            .Join(Transform.TweenScale(FlightScale, MoveUpDuration))
            .Append(Transform.TweenMove(target, MoveDownDuration).SetEase(Ease.InQuad))
            .AppendCallback(() => SpawnBlockLockBreakEffect(target))
            .OnComplete(() =>
            {
                onCompleted?.Invoke();
                Dispose();
            });
    }

    /// <summary>A turn about the world's back axis.</summary>
    protected Tween Turn(float degrees, float seconds) => Tween.Custom(
        Transform, seconds, () => Transform.Rotation,
        (from, t) => Transform.Rotation = Rotations.Euler(0, 0, -degrees * t) * from).SetEase(Ease.InOutQuad);
}
