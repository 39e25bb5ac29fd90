namespace Runtime.Gameplay.Manager;

/// <summary>The kinds of icon flight.</summary>
public enum TweenType
{
    None = 0,
    BattlePass = 1,
    TurboRace = 2,
}

/// <summary>Flies newly earned points onto their home buttons, one flight of a kind at a time.</summary>
public sealed class TweenManager : BaseManager
{
    private readonly Dictionary<TweenType, SceneObject> tweens = [];

    public Task TweenBattlePass(BattlePassButton battlePassButton) =>
        FlyAsync(TweenType.BattlePass, battlePassButton.Transform, battlePassButton.IconImg, () =>
        {
            try
            {
                battlePassButton.Bounce();
                ScreenNavigator.Instance.CheckToShowMenuScreenAwaitablePopUps();
            }
            finally
            {
                ScreenInteractionBlocker.Instance.Unblock();
            }
        });

    public Task TweenTurboRace(TurboRaceButton turboRaceButton) =>
        FlyAsync(TweenType.TurboRace, turboRaceButton.Transform, turboRaceButton.Icon, () =>
        {
            DataManager.Transitioned.TurboRaceCachePoint = 0;
            DataManager.Transitioned.TryRefreshTurboRace();
        });

    public bool IsTweenComplete(TweenType type) => !tweens.ContainsKey(type);

    public void ReleaseTweenObject(SceneObject instance)
    {
        tweens.Remove(tweens.FirstOrDefault(entry => entry.Value == instance).Key);
        instance.Destroy();
    }

    private static Task<T?> LoadTweenObject<T>(Transform parent) where T : IconTween =>
        TypeNamedAsset.InstantiateAsync<T>(parent, "Not found tween object ");

    private async Task FlyAsync(TweenType type, Transform parent, Image target, Action onComplete)
    {
        if (await GetTweenObject<HomeIconTween>(type, parent, target) is { } flight)
        {
            await flight.Play(onComplete, GameFlowCancellationToken);
            return;
        }

        // Not at once: the menu blocks input only after it has started the flight.
        await Wait.NextFrame(DestroyToken);
        onComplete();
    }

    /// <summary>Null when the object cannot be loaded or a flight of that kind is under way.</summary>
    private async Task<T?> GetTweenObject<T>(TweenType tween, Transform parent, object data) where T : IconTween
    {
        if (await LoadTweenObject<T>(parent) is not { } flight) return null;

        flight.SetData(parent, data);
        if (tweens.TryAdd(tween, flight.SceneObject)) return flight;

        ReleaseTweenObject(flight.SceneObject);
        return null;
    }
}
