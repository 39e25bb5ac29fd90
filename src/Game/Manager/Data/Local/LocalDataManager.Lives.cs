namespace Runtime.Manager.Data;

public sealed partial class LocalDataManager
{
    private const string UntouchedLevelLifePreferenceKey = "UntouchedLevelLife";

    /// <summary>Stays true after the end time has passed, until a check clears it.</summary>
    public bool IsInUnlimitedLivesStatus => BasicInfo.UnlimitedLivesEndTime != 0;

    /// <summary>The analytics code for unlimited lives: 1 yes, 2 no.</summary>
    public int UnlimitedHeartUserValue => IsInUnlimitedLivesStatus ? 1 : 2;

    public bool IsInNotFullLivesStatus => GetResource(ResourceType.Lives) < Constant.GetMaxLive();
    public bool IsInFullLifeStatus => !IsInNotFullLivesStatus;

    public long GetUnlimitedLivesRemainingTime() => BasicInfo.UnlimitedLivesEndTime - TimeManager.NowInSeconds;

    public void AddUnlimitedLivesEndTime(long addedDuration) => SetUnlimitedLivesEndTime(
        (IsInUnlimitedLivesStatus ? BasicInfo.UnlimitedLivesEndTime : TimeManager.NowInSeconds) + addedDuration);

    public void RemoveUnlimitedLivesEndTime(long removedDuration) => SetUnlimitedLivesEndTime(
        IsInUnlimitedLivesStatus ? BasicInfo.UnlimitedLivesEndTime - removedDuration : TimeManager.NowInSeconds);

    public void CheckResetUnlimitedLivesEndTime()
    {
        if (!IsInUnlimitedLivesStatus || GetUnlimitedLivesRemainingTime() > 0) return;

        BasicInfo.UnlimitedLivesEndTime = 0;
        Save();
    }

    public void ResetUnlimitedLivesEndTimeOnTimeRemainCompleted()
    {
        CheckResetRestoreNextLifeStartTime();
        SetUnlimitedLivesEndTime(0);
    }

    /// <summary>Seconds until the next life. The first ask while lives are missing is what starts the refill.</summary>
    public long GetRestoreNextLifeRemainingTime()
    {
        var now = TimeManager.NowInSeconds;
        if (BasicInfo.RestoreNextLifeStartTime == 0)
        {
            BasicInfo.RestoreNextLifeStartTime = now;
            Save();
        }

        return BasicInfo.RestoreNextLifeStartTime + Constant.RESTORE_NEXT_LIFE_DURATION - now;
    }

    /// <summary>Grants the lives that came back while the player was away, keeping the part of a period already waited.</summary>
    public void CheckResetRestoreNextLifeStartTime()
    {
        var start = BasicInfo.RestoreNextLifeStartTime;
        var periods = (TimeManager.NowInSeconds - start) / Constant.RESTORE_NEXT_LIFE_DURATION;
        if (start != 0 && periods > 0) RestoreLives(periods, start + periods * Constant.RESTORE_NEXT_LIFE_DURATION);
    }

    public void ResetRestoreNextLifeStartTimeOnTimeRemainCompleted()
    {
        RestoreLives(1, TimeManager.NowInSeconds);
        RaiseLivesUpdated();
    }

    /// <summary>
    /// Whether a level has taken its life and had no touch yet. Kept apart from the record and written at once, so that
    /// a quit or a crash before the first touch can give the life back at the next start, as leaving by Home does.
    /// </summary>
    public bool HoldsUntouchedLevelLife
    {
        get => Preferences.GetInt(UntouchedLevelLifePreferenceKey) == 1;
        set
        {
            if (value == HoldsUntouchedLevelLife) return;

            // The life taken must be on disk before the note that it may come back.
            if (value) ForceSave();
            Preferences.SetInt(UntouchedLevelLifePreferenceKey, value ? 1 : 0);
            Preferences.Save();
        }
    }

    private void ReturnUntouchedLevelLife()
    {
        if (!HoldsUntouchedLevelLife) return;

        AddResource(ResourceType.Lives, 1, ResourceEarnSourceType.RetrieveLevel, true, true, null);
        ForceSave();
        HoldsUntouchedLevelLife = false;
    }

    private void SetUnlimitedLivesEndTime(long endTime)
    {
        BasicInfo.UnlimitedLivesEndTime = endTime;
        Save();
        RaiseLivesUpdated();
    }

    private void RestoreLives(long count, long nextPeriodStart)
    {
        Resources[ResourceType.Lives] = GetResource(ResourceType.Lives) + count;
        BasicInfo.RestoreNextLifeStartTime = nextPeriodStart;
        CapLives();
        Save();
    }

    private void CapLives()
    {
        if (IsInNotFullLivesStatus) return;

        Resources[ResourceType.Lives] = Constant.GetMaxLive();
        BasicInfo.RestoreNextLifeStartTime = 0;
    }

    private static void RaiseLivesUpdated() => GameDirector.EventDispatcher.RaiseLivesResourceUpdated();
}
