/*
 * Keeps the stored life timers and the lives panel in step. On start and on each return to the
 * foreground, CatchUpLives first settles timers in DataManager.Local, then the panel is set up
 * from there; while it is shown, its two countdown callbacks do the settling.
 */
namespace Runtime.Gameplay.Manager;

/// <summary>Turns the countdowns of the home screen's lives panel into lives, and catches up after time away.</summary>
public sealed class LivesResourceManager : BaseManager
{
    private LivesResourceElement _livesResourceElement = null!;

    public override void Initialize(CancellationToken cancellationToken)
    {
        base.Initialize(cancellationToken);
        CatchUpLives();
        _livesResourceElement.Initialize(OnUnlimitedLivesTimeRemainFinished, OnRestoreNextLifeTimeRemainFinished);
    }

    public override void HandleOnApplicationPause(bool isPaused)
    {
        if (!isPaused) OnReturnedToForeground();
    }

    public override void HandleOnApplicationFocus(bool hasFocus)
    {
        if (hasFocus) OnReturnedToForeground();
    }

    /// <summary>
    /// Must be called before Initialize, which uses the panel at once.
    /// </summary>
    internal void SetPanel(LivesResourceElement panel) => _livesResourceElement = panel;

    private static void CatchUpLives()
    {
        DataManager.Local.CheckResetUnlimitedLivesEndTime();
        DataManager.Local.CheckResetRestoreNextLifeStartTime();
    }

    private static void OnUnlimitedLivesTimeRemainFinished() =>
        DataManager.Local.ResetUnlimitedLivesEndTimeOnTimeRemainCompleted();

    private static void OnRestoreNextLifeTimeRemainFinished() =>
        DataManager.Local.ResetRestoreNextLifeStartTimeOnTimeRemainCompleted();

    /// <summary>
    /// Pause and focus events may both report one return, so this must bear being run twice in a
    /// row.
    /// </summary>
    private void OnReturnedToForeground()
    {
        CatchUpLives();
        _livesResourceElement.SetUp();
    }
}
