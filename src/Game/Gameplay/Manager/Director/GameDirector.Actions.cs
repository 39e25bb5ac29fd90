/*
 * Turns game actions and booster triggers into changes of the director's flags and calls to the
 * managers and the game screen. Hammer and magnet are only announced here, at start and stop. The
 * freezer is run here in full: UseFreezer sets the flag and books the use, RunFreezeGameAsync
 * counts the time frame by frame, and EndFreeze clears the flag. The number in _newestFreeze
 * decides which of several overlapping runs may end it.
 */
namespace Runtime.Gameplay.Manager;

// What the player's actions and boosters do to the running level.
public sealed partial class GameDirector
{
    /// <summary>
    /// The end sound starts one second before the freeze is over.
    /// </summary>
    private const float FreezeEndSoundTime = Constant.GAME_BOOSTER_FREEZING_DURATION - 1f;

    /// <summary>
    /// Number of the latest freeze. A run that holds a lower number has been replaced.
    /// </summary>
    private int _newestFreeze;

    /// <summary>Takes the booster that is being used. A use that a video paid for has none to take.</summary>
    public static void SpendBooster(ResourceType booster)
    {
        if (DataManager.Local.IsEnoughResource(booster, 1))
            DataManager.Local.RemoveResource(booster, 1, ResourceSpendSourceType.UseBooster, true, true);
    }

    private void OnGameActionProceeded(GameActionType action)
    {
        switch (action)
        {
            case GameActionType.ReplayLevel or GameActionType.LoadNextLevel:
                RunSceneLoading();
                break;
            case GameActionType.ReviveLevel:
                ReviveLevel();
                break;
            // The level's clock starts here: both flags are set before the screen and the managers
            // are told, so their handlers already see a playing level. From here on the level no
            // longer counts as untouched.
            case GameActionType.CountDownLevel:
                IsGameCountDownStarted = true;
                IsGamePlaying = true;
                DataManager.Local.HoldsUntouchedLevelLife = false;
                _gameScreen.HandleLevelCountDownStarted();
                _managers.ForEach(manager => manager.HandleLevelCountDownStarted());
                break;
            case GameActionType.PauseLevel:
                _gameScreen.HandleLevelPaused();
                IsGamePlaying = false;
                break;
            case GameActionType.ContinueLevel:
                _gameScreen.HandleLevelContinued();
                IsGamePlaying = true;
                break;
            case GameActionType.StoppedHammerBooster:
                _managers.ForEach(manager => manager.HandleOnHammerBoosterStopped());
                _gameScreen.TriggerStopUsingHammerBooster();
                break;
            case GameActionType.StoppedMagnetBooster:
                _managers.ForEach(manager => manager.HandleOnMagnetBoosterStopped());
                _gameScreen.TriggerStopUsingMagnetBooster();
                break;
        }
    }

    private void OnBoosterTriggered(BoosterType booster, bool isFromTutorial)
    {
        switch (booster)
        {
            case BoosterType.Freezer:
                UseFreezer();
                break;
            case BoosterType.Hammer:
                _managers.ForEach(manager => manager.HandleOnHammerBoosterStarted());
                _gameScreen.TriggerStartUsingHammerBooster(isFromTutorial);
                break;
            case BoosterType.Magnet:
                _managers.ForEach(manager => manager.HandleOnMagnetBoosterStarted());
                _gameScreen.TriggerStartUsingMagnetBooster(isFromTutorial);
                break;
        }
    }

    private void UseFreezer()
    {
        var local = DataManager.Local;
        LevelTracking.LogBoosterUse(BoosterType.Freezer);
        _gameScreen.TriggerStartUsingFreezerBooster();
        // Set before the run starts, because the run only ever counts down and clears it.
        IsGameFreezing = true;
        DataManager.Transitioned.HasUsedBoosterInLevel = true;
        SpendBooster(ResourceType.FreezerBooster);
        local.UserSegmentUsedHelp();
        local.OnGetEloPenalty(EloPenaltyType.Freeze);
        local.UpdateCycleValue(UserSegmentManager.FreezerValue);
        // The run takes the grid manager's level token, which ties the countdown to this level.
        RunFreezeGameAsync(_gridManager.GameFlowCancellationToken).Forget();
    }

    private async Task RunFreezeGameAsync(CancellationToken flowToken)
    {
        // Taking a new number makes an older run leave at its next frame without calling
        // EndFreeze, so the full duration starts again from this use.
        var freeze = ++_newestFreeze;
        var hasPlayedEndSound = false;
        AudioController.Instance.PlaySoundEffect(AudioConstants.BOOSTER_FREEEZER_START);

        var elapsed = 0f;
        while (elapsed < Constant.GAME_BOOSTER_FREEZING_DURATION)
        {
            elapsed += Time.DeltaTime;
            // The share left falls from 1 towards 0: after a quarter of the duration it is 0.75.
            // The last step can pass the end, which gives a value slightly below 0.
            _gameScreen.ShowFreezeLeft(1f - elapsed / Constant.GAME_BOOSTER_FREEZING_DURATION);
            // The flag keeps the sound to one play, since the time condition stays true for the
            // rest of the loop.
            if (!hasPlayedEndSound && elapsed > FreezeEndSoundTime)
            {
                hasPlayedEndSound = true;
                AudioController.Instance.PlaySoundEffect(AudioConstants.BOOSTER_FREEEZER_END);
            }

            await Wait.NextFrame(flowToken);

            // A second freezer was paid for in full, so it is the one to end the freeze.
            if (freeze != _newestFreeze) return;
        }

        // Reached only by the newest run, once its full time has passed.
        EndFreeze();
    }

    private void EndFreeze()
    {
        IsGameFreezing = false;
        _gameScreen.TriggerStopUsingFreezerBooster();
    }
}
