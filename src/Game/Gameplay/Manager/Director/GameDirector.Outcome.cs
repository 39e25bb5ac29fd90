namespace Runtime.Gameplay.Manager;

// The start and the end of an attempt, and the figures that describe it.
public sealed partial class GameDirector
{
    private int _totalNumberOfReviveByAdThisPlay;

    public static int TotalNumberOfReviveByAdThisPlay => Instance._totalNumberOfReviveByAdThisPlay;

    public static bool IsTutorialLevel => DataManager.Local.RealCurrentLevel == Constant.TUTORIAL_LEVEL;

    public static bool HasLifeToPlay =>
        DataManager.Local.IsInUnlimitedLivesStatus || DataManager.Local.IsEnoughResource(ResourceType.Lives, 1);

    /// <summary>The attempt costs a life, which is taken at its start and given back on a win.</summary>
    private static bool HasLifeDeposit => !DataManager.Transitioned.HasStartedLevelWithUnlimitedLives && !IsTutorialLevel;

    /// <summary>Whether leaving the level loses the player anything, and so deserves a warning.</summary>
    public static bool CheckEventWarning() => DataManager.Local.IsBattlePassUnlock || !DataManager.Local.IsInUnlimitedLivesStatus;

    /// <summary>Makes a loss final.</summary>
    public static void ResetEventValue() => ProfileManager.OnRealLoseLevel();

    public void OnReviveByAdReward() => _totalNumberOfReviveByAdThisPlay++;

    public void ResetReviveByAdReward() => _totalNumberOfReviveByAdThisPlay = 0;

    public bool CheckLevelIsUseBooster() => DataManager.Transitioned.HasUsedBoosterInLevel;

    public bool CheckLevelIsViewAds() => DataManager.Transitioned.HasViewAdsInLevel;

    public int GetLevelReviveTimes() => _gameScreen.LevelPlayReviveTimes;

    public int GetLevelPlayDuration() => (int)_gameScreen.LevelPlayTimeDuration;

    public int GetLevelConfigTimeRevive() => (int)_gameScreen.LevelPlayReviveTimeConfig;

    public int GetLevelTimeConfig() => (int)_gameScreen.LevelPlayTimeConfig;

    public int GetLevelMovesCount() => DataManager.Transitioned.LevelMovesCount;

    public string GetLeveTrackMovesString() => DataManager.Transitioned.LevelTrackMovesString;

    public string GetLeveTrackMovesString2() => DataManager.Transitioned.LevelTrackMovesString2;

    public string GetLeveTrackMovesString3() => DataManager.Transitioned.LevelTrackMovesString3;

    public int GetLevelBlocksClearedProgress() => _entitiesManager.LevelBlocksClearedProgress;

    public bool GetLevelUserUnlimitedHeart() => DataManager.Local.IsInUnlimitedLivesStatus;

    private void OnLevelStarted()
    {
        DataManager.Transitioned.ResetOnLevelStarted();
        DataManager.Transitioned.HasStartedLevelWithUnlimitedLives = GetLevelUserUnlimitedHeart();
        if (HasLifeDeposit)
        {
            DataManager.Local.RemoveResource(ResourceType.Lives, 1, ResourceSpendSourceType.DepositLevel, true, true);
            DataManager.Local.HoldsUntouchedLevelLife = true;
        }

        LevelTracking.LogStart();
        CheckToRunAutoPlay();
    }

    private void OnLevelEnded(LevelEndType levelEndType)
    {
        if (IsGameEnded) return;

        DataManager.Local.HoldsUntouchedLevelLife = false;
        var isWin = levelEndType == LevelEndType.Won;
        if (isWin) SettleWin();
        else _managers.ForEach(manager => manager.HandleOnLevelLost());

        LastLevelEndType = levelEndType;
        IsGameWin = isWin;
        IsGameEnded = true;
        Raise(GameActionType.EndLevel);
        EventDispatcher.RaiseLevelResultCalculated(levelEndType);
    }

    private static void SettleWin()
    {
        var local = DataManager.Local;
        DataManager.Transitioned.HasJustWonLevel = true;
        local.AddBattlePassPoint(1);
        if (HasLifeDeposit) local.AddResource(ResourceType.Lives, 1, ResourceEarnSourceType.RetrieveLevel, true, true, null);

        LevelTracking.LogWin();
        AdjustEventTracking.TrackLevel(local.RealCurrentLevel);

        // The server has already moved the player past this level.
        if (DataManager.Remote.IgnoreAdvanceThisLevel)
        {
            DataManager.Remote.IgnoreAdvanceThisLevel = false;
            DataManager.Transitioned.WonLevel = local.RealCurrentLevel - 1;
        }
        else
        {
            DataManager.Transitioned.WonLevel = local.RealCurrentLevel;
            local.SetCurrentLevel(Maths.SaturatingAdd(local.RealCurrentLevel, 1));
        }

        // Paid with the level, so that quitting at the win window keeps it; a video there adds the rest.
        local.AddResource(ResourceType.Coin, Constant.WIN_LEVEL_REWARDED_COIN, ResourceEarnSourceType.WinReward, false);
        local.ForceSave();
    }

    private void ReviveLevel()
    {
        // Buying the deluxe pass asks for a continue wherever it was bought.
        if (!IsGameplayStarted || !IsGameEnded || IsGameWin) return;

        _gameScreen.HandleOnLevelRevived(LastLevelEndType);
        if (LastLevelEndType == LevelEndType.FailedGate) _managers.ForEach(manager => manager.HandleOnLevelRevivedFailedGate());
        if (LastLevelEndType == LevelEndType.FailedBombExplode)
            _managers.ForEach(manager => manager.HandleOnLevelRevivedBombExploded());
        if (DataManager.Local.UserSegmentScript.is_mega_revive != 0)
            _managers.ForEach(manager => manager.HandleOnLevelRevivedHammer());

        IsGameEnded = false;

        // A booster may have taken the last block just after time ran out.
        if (!_entitiesManager.HasBlocksToClear) EventDispatcher.RaiseLevelEnded(LevelEndType.Won);
    }
}
