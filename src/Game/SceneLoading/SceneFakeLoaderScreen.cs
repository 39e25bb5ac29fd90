/*
 * Hides a change of scene behind a cover that fades in and out. RunSceneFakeLoadAsync fades in,
 * lets TryRunCoveredAsync close the modals and do the work, waits a short moment, fades out and
 * then runs the after action. A count of running transitions keeps the cover object active until
 * the last one has ended. The direction of the move chooses the fade time and the delay.
 */
namespace Runtime.SceneLoading;

/// <summary>The cover behind which the game moves between the menu and a level.</summary>
public sealed class SceneFakeLoaderScreen : Component
{
    private const float GameplayFadeTransitionedDuration = 0.25f;
    private const int GameplayFakeDelayAfterLoadInMilliseconds = 100;
    private const float MenuFadeTransitionedDuration = 0.22f;
    private const int MenuFakeDelayAfterLoadInMilliseconds = 200;

    private UiGroup _rootCanvasGroup = null!;
    /// <summary>
    /// Shared by overlapping transitions: the latest call sets the timing for the ones still
    /// running.
    /// </summary>
    private bool _isLoadingGameplayScene;
    private int _runningTransitions;

    public bool IsRunning => _runningTransitions > 0;

    private float FadeTransitioneDuration => _isLoadingGameplayScene ? GameplayFadeTransitionedDuration : MenuFadeTransitionedDuration;

    private int FakeDelayAfterLoadInMilliseconds =>
        _isLoadingGameplayScene ? GameplayFakeDelayAfterLoadInMilliseconds : MenuFakeDelayAfterLoadInMilliseconds;

    /// <summary>When the middle task fails, the cover still goes, and the after action is left out.</summary>
    public async Task RunSceneFakeLoadAsync(Func<Task>? middleSceneAppearedActionTask, Action? afterSceneAppearedAction, bool isLoadingGameplayScene)
    {
        _isLoadingGameplayScene = isLoadingGameplayScene;
        // Raised before the first await, so IsRunning is true as soon as the call returns to its
        // caller.
        _runningTransitions++;
        _rootCanvasGroup.SceneObject.SetActive(true);
        _rootCanvasGroup.SetActiveWithoutAlpha(true);
        _rootCanvasGroup.Alpha = 0f;
        await FadeAsync(1f);

        // Set once the cover is opaque and cleared before it fades, so the flag spans the hidden
        // part alone.
        App.IsLoading = true;
        // A failure comes back as false instead of an exception; otherwise the steps below would
        // be skipped and the cover would stay.
        var isLoaded = await TryRunCoveredAsync(middleSceneAppearedActionTask);
        // Towards the menu the fixed times add up to 0.22 + 0.2 + 0.22 = 0.64 s, towards a level
        // to 0.25 + 0.1 + 0.25 = 0.6 s, plus the work itself.
        await Wait.Milliseconds(FakeDelayAfterLoadInMilliseconds, DestroyToken, unscaled: true);

        App.IsLoading = false;
        _rootCanvasGroup.SetActiveWithoutAlpha(false);
        await FadeAsync(0f);
        // With two transitions running, the first to end brings the count to 1 and leaves the
        // object active; the second brings it to 0 and hides it.
        if (--_runningTransitions == 0) _rootCanvasGroup.SceneObject.SetActive(false);
        if (isLoaded) afterSceneAppearedAction?.Invoke();
        await Wait.NextFrame();
    }

    // The cover shows in the frame the player asks to move, which has no time to rasterise its art.
    internal static SceneFakeLoaderScreen Build() => Ui.Create<SceneFakeLoaderScreen>().Fill().Set(screen =>
    {
        screen.With(Ui.Backdrop().CoveringScreen().Solid().With(Ui.Icon("logo", 640).Bobbing()).Add(out screen._rootCanvasGroup).Hidden());
        screen._rootCanvasGroup.IsReadiedWhileHidden = true;
    });

    /// <summary>
    /// Unscaled, so the cover also moves while game time stands still.
    /// </summary>
    private Task FadeAsync(float alpha) =>
        _rootCanvasGroup.TweenFade(alpha, FadeTransitioneDuration).SetEase(Ease.Linear).SetUnscaled().AsTask(DestroyToken);

    private async Task<bool> TryRunCoveredAsync(Func<Task>? middleTask)
    {
        try
        {
            // Done under the opaque cover, so the player does not see the modals go.
            ScreenNavigator.Instance.PopAllModals();
            if (middleTask is not null) await middleTask();
            // The cover stays for as long as the segment request runs; this wait has no time limit
            // of its own.
            await Wait.While(() => GameDirector.UserSegmentManager.IsRequesting, DestroyToken);
            return true;
        }
        catch (Exception exception)
        {
            // Cancellation arrives here too and counts as a failed load.
            Log.Exception(exception);
            return false;
        }
    }
}
