namespace Runtime.Manager.Data;

public sealed partial class LocalDataManager
{
    public BattlePassData BattlePassConfig => Config.GetBattlePassConfig();
    public PlayerBattlePassData PlayerBattlePassEventData => Player.BattlePass;
    public bool IsBattlePassUnlock => RealCurrentLevel >= Config.BattlePassUnlockLevel;
    public bool IsBattlePassPreview => RealCurrentLevel >= Config.BattlePassPreviewLevel;
    public int BattlePassBonusPoint => Pass.BattlePassBonusPoint;
    public int BattlePassPoint => Pass.BattlePassPoint;
    public int BattlePassCachePoint => Pass.BattlePassCachePoint;
    public bool HasDeluxe => Pass.HasDeluxe;
    public long TimeStampBattlePassEndEvent => Pass.TimeStampEndEvent;
    public bool HasShownBattleBassStart => Pass.HasShownBattlePassStart;
    public bool HasDirectedBattleBassFirstReward => Pass.HasDirectedBattleBassFirstReward;
    public List<ResourceData>? OldRewardBattlePass => Pass.OldRewardBattlePass;
    public TimeSpan EventBattlePassDuration => GetTimeEndBattlePass() - TimeManager.Now;

    private PlayerBattlePassData Pass => Player.BattlePass;
    private bool IsBonusBankFull => BattlePassBonusPoint >= Config.MaxinumBattlePassBonusPoint;

    public DateTime GetTimeEndBattlePass() => TimeManager.ConverToDateTime(Pass.TimeStampEndEvent);

    public bool IsCompletedBattlePass() => BattlePassCachePoint >= BattlePassConfig.totalPoint;

    public bool IsCanGetMoreKeyBattlePass() => !IsCompletedBattlePass() || !IsBonusBankFull;

    public bool IsBattlePassRewardClaimed(int index) => IsClaimed(Pass.BattlePassRewardClaimed, index);

    public bool IsBattlePassDeluxeClaimed(int index) => IsClaimed(Pass.BattlePassDeluxeClaimed, index);

    public bool IsBattlePassHaveUnclaimReward() => Enumerable
        .Range(0, BattlePassConfig.CountStagesReached(BattlePassCachePoint))
        .Any(stage => !IsBattlePassRewardClaimed(stage) || (HasDeluxe && !IsBattlePassDeluxeClaimed(stage)));

    public void SetBattlePassRewardClaimed(int index, bool value) =>
        ChangePass(pass => pass.BattlePassRewardClaimed[index] = value);

    public void SetBattlePassDeluxeClaimed(int index, bool value) =>
        ChangePass(pass => pass.BattlePassDeluxeClaimed[index] = value);

    public void SetHasDeluxe(bool value) => ChangePass(pass => pass.HasDeluxe = value);

    public void SetHasShownBattlePassStart(bool value) => ChangePass(pass => pass.HasShownBattlePassStart = value);

    public void SetHasDirectedBattleBassFirstReward(bool value) =>
        ChangePass(pass => pass.HasDirectedBattleBassFirstReward = value);

    public void SetOldRewardBattlePass(List<ResourceData>? rewards) => ChangePass(pass => pass.OldRewardBattlePass = rewards);

    public void SetTimeStampEndEventBattlePass(DateTime endTime) =>
        ChangePass(pass => pass.TimeStampEndEvent = TimeManager.ConverToSeconds(endTime));

    public void InitBattlePassRewardClaimed(int count)
    {
        Pass.BattlePassRewardClaimed = [.. new bool[count]];
        Pass.BattlePassDeluxeClaimed = [.. new bool[count]];
        Save();
    }

    public void ResetBattlePass(DateTime endTime)
    {
        SetTimeStampEndEventBattlePass(endTime);
        InitBattlePassRewardClaimed(BattlePassConfig.stages.Length);
        Pass.BattlePassPoint = Pass.BattlePassCachePoint = Pass.BattlePassBonusPoint = 0;
        SetHasDeluxe(false);
        SetHasDirectedBattleBassFirstReward(false);
    }

    /// <summary>Counts won levels towards the stages, or, past the last one, towards a deluxe player's bank.</summary>
    public void AddBattlePassPoint(int point)
    {
        if (!IsBattlePassUnlock) return;

        if (!IsCompletedBattlePass()) AddBattlePassCachePoint(point);
        else if (HasDeluxe && !IsBonusBankFull) AddBattlePassBonusPoint(point * Config.BattlePassBonusPointPerLevel);
        else return;

        DataManager.Transitioned.AddBattlePassFx(point);
    }

    public void AddBattlePassCachePoint(int value) => ChangePass(pass => pass.BattlePassCachePoint += value);

    public void AddBattlePassBonusPoint(int value) => ChangePass(pass =>
        pass.BattlePassBonusPoint = Math.Clamp(BattlePassBonusPoint + value, 0, Config.MaxinumBattlePassBonusPoint));

    public void TransferBattlePassCachePointToBattlePassPoint() =>
        ChangePass(pass => pass.BattlePassPoint = BattlePassCachePoint);

    /// <summary>Shows the earned points, and reports the milestone when they land exactly on one.</summary>
    public void AddCacheKeyToBattlePass()
    {
        TransferBattlePassCachePointToBattlePassPoint();
        for (var stage = 0; stage < BattlePassConfig.stages.Length; stage++)
        {
            if (BattlePassConfig.GetRequirePointAtStage(stage) != BattlePassPoint) continue;

            EventTracking.LogMilestone(Feature_FEATURES_TRACK.FEATURE_NAME._batlle_pass, "battle_pass_milestone", stage);
            return;
        }
    }

    /// <summary>Gives points back to a record that has claimed stages which its points do not reach.</summary>
    public void FixBattlePassData()
    {
        // An ended season's claims say nothing about this month's stages.
        if (TimeManager.Now > GetTimeEndBattlePass()) return;

        var needed = BattlePassConfig.GetRequirePointAtStage(
            Math.Max(LastClaimed(Pass.BattlePassRewardClaimed), LastClaimed(Pass.BattlePassDeluxeClaimed)));
        if (BattlePassCachePoint >= needed) return;

        AddBattlePassCachePoint(needed);
        TransferBattlePassCachePointToBattlePassPoint();

        int LastClaimed(List<bool> claims) => claims.Take(BattlePassConfig.stages.Length).ToList().LastIndexOf(true);
    }

    private void ChangePass(Action<PlayerBattlePassData> change)
    {
        change(Pass);
        Save();
    }

    // A stage without an entry never offers a claim.
    private static bool IsClaimed(List<bool> claims, int index) => index < 0 || index >= claims.Count || claims[index];
}
