/*
 * Changes the stored level, level id or rating in the local data and then has GameDirector load,
 * so each jump stores first and loads second. Other buttons end the running level or start and
 * stop automatic play. Whenever the page is enabled, the id and rating inputs are filled from the
 * local data, which replaces what was typed there.
 */
namespace Runtime.Debugging;

/// <summary>Jumps between levels, ends them and has them played.</summary>
[DebugPage("Cheat Level")]
public sealed class DebugCheatLevel : DebugBehavior
{
    [DebugInput("_Level")] private int _level = 1;
    [DebugInput("_Level Id")] private int _levelId = 1;
    [DebugInput("_Level Elo")] private float _levelElo = 1;

    private static LocalDataManager Local => DataManager.Local;

    protected override void OnEnable() => RefreshPlayingLevelElo();

    [DebugButton]
    private void GoToLevel()
    {
        Local.SetCurrentLevel(_level);
        // Cleared before the load, so that the load goes by the level number just set.
        Local.RemovePlayingLevel();
        LoadLevel();
    }

    [DebugButton]
    private void LoadLevelId()
    {
        Local.SetCheatPlayingLevelId(_levelId);
        LoadLevel();
    }

    [DebugButton]
    private void LoadLevelElo()
    {
        Local.SetPlayingLevelElo(_levelElo);
        LoadLevel();
    }

    [DebugButton]
    private void RefreshPlayingLevelElo() => (_levelElo, _levelId) = (Local.PlayingLevelElo, Local.GetDataCurrentLevel());

    [DebugButton("Previous Level")]
    private static void PreviousLevel() => StepLevel(-1);

    [DebugButton("Next Level")]
    private static void NextLevel() => StepLevel(1);

    [DebugButton("Win Level")]
    private static void WinLevel() => EndLevel(LevelEndType.Won);

    [DebugButton("Lose Level")]
    private static void LoseLevel() => EndLevel(LevelEndType.FailedOutOfTime);

    /// <summary>
    /// The leading underscores do not show on the button, as a title taken from a method name has
    /// them trimmed.
    /// </summary>
    [DebugButton]
    private static void ___StartAutoSolveLevel() => GameDirector.Instance.TriggerAutoSolveLevel();

    [DebugButton]
    private static void ___StopAutoSolveLevel() => GameDirector.Instance.TriggerStopAutoSolveLevel();

    [DebugButton]
    private static void __StartAutoPlay() => GameDirector.Instance.TriggerStartAutoPlay();

    [DebugButton]
    private static void __StopAutoPlay() => GameDirector.Instance.TriggerStopAutoPlay();

    /// <summary>
    /// Steps from the stored level, not from the number typed on the page.
    /// </summary>
    private static void StepLevel(int step)
    {
        Local.SetCurrentLevel(Local.RealCurrentLevel + step);
        LoadLevel();
    }

    private static void LoadLevel() => GameDirector.Instance.LoadLevelAndSwitchContext();

    private static void EndLevel(LevelEndType ending)
    {
        // Without a board in play there is no level to end, so the button does nothing.
        if (GameDirector.IsBoardInPlay) GameDirector.EventDispatcher.RaiseLevelEnded(ending);
    }
}
