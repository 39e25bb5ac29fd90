namespace Runtime.UI;

/// <summary>Keeps the label on its object showing the time left in the season.</summary>
public sealed class BattlePassDuration : UiComponent
{
    private CancellationTokenSource? _countdown;

    protected override void OnEnable() =>
        LiveEvents.CountSeasonDownAsync(SceneObject.GetComponent<Label>()!, LiveEvents.Restart(ref _countdown, this)).Forget();

    protected override void OnDisable() => _countdown?.Cancel();
}
