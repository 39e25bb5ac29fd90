namespace Runtime.Manager.Data;

public sealed partial class ConfigDataManager
{
    private const int DaysInWeek = 7;

    private BattlePassData? _cacheBattlePass;
    private DateTime turboRaceTotalEnd = Constant.JAN1St1970;

    public BattlePassDataScriptableObject PlayerEventBattlePassInfo { get; private set; } = null!;
    public int BattlePassUnlockLevel => Remote.BattlePassUnlockedLevel;
    public int BattlePassPreviewLevel => Remote.BattlePassPreUnlockedLevel;
    public int BattlePassBonusPointPerLevel => PlayerEventBattlePassInfo.BonusPointPerLevel;
    public int BattlePassBonusChestRequire => PlayerEventBattlePassInfo.BonusPointRequirePerChest;
    public int BattlePassBonusCoin => PlayerEventBattlePassInfo.CoinPerBonusChest;
    public int MaxinumBattlePassBonusPoint => BattlePassBonusChestRequire * PlayerEventBattlePassInfo.MaximumBonusChest;

    public TurboRaceDataScriptableObject PlayerEventTurboRaceInfo { get; private set; } = null!;
    public int TurboRaceLevelPreview => Race.levelPreview;
    public int TurboRaceLevelUnlock => Race.unlockLevel;
    public int MinOffsetTurboRace => Race.minIncrease;
    public int TurboRaceUnlimitedTime => Race.unlimitedTimeReward;

    private TurboRaceData Race => PlayerEventTurboRaceInfo.turboRaceData;

    /// <summary>The season definition in force. It is chosen once, because seasons only roll over at start-up.</summary>
    public BattlePassData GetBattlePassConfig() => _cacheBattlePass ??= PlayerEventBattlePassInfo.GetSeasonAt(TimeManager.Now);

    /// <summary>The definition of the stored season; at a rollover, the one that has just ended.</summary>
    public BattlePassData GetLastBattlePassConfig() =>
        PlayerEventBattlePassInfo.GetSeasonAt(DataManager.Local.GetTimeEndBattlePass());

    /// <summary>How far these points reach into their stage, from 0 to 1.</summary>
    public float GetCurrentBattlePassProcessPercentage(int currentPoint)
    {
        foreach (var stage in GetBattlePassConfig().stages)
        {
            if (currentPoint < stage.point) return (float)currentPoint / stage.point;
            currentPoint -= stage.point;
        }

        return 1;
    }

    public bool IsTurboRaceRunning() => Race.IsEventDay(TimeManager.Now);

    /// <summary>The end of the current stretch of race days, a week ahead at most. Computed once a run.</summary>
    public DateTime GetTurboRaceTotalEndTime()
    {
        if (turboRaceTotalEnd != Constant.JAN1St1970) return turboRaceTotalEnd;

        var day = TimeManager.Now.Date;
        for (var i = 0; i < DaysInWeek && Race.IsEventDay(day); i++) day = day.AddDays(1);
        return turboRaceTotalEnd = day;
    }

    public int GetMaxTurboRace(int userType = 0) => Race.GetRacesByType(userType).Length - 1;

    public TurboRaceRaceConfig? GetTurboRaceRaceConfig(int raceIdx, int userType = 0)
    {
        if (raceIdx >= 0 && raceIdx <= GetMaxTurboRace(userType)) return Race.GetRacesByType(userType)[raceIdx];

        Log.Error("Try get turbo race out of range");
        return null;
    }

    private async Task InitializePlayerEventAsync(CancellationToken token)
    {
        await LoadPlayerEventTurboRaceAsync(token);
        await LoadPlayerEventBattlePassAsync(token);
    }

    private async Task LoadPlayerEventTurboRaceAsync(CancellationToken token) => PlayerEventTurboRaceInfo =
        await LoadAsync<TurboRaceDataScriptableObject>(Constant.ADDRESSABLE_PLAYER_EVENT_TURBO_RACE_SCRIPTABLE_OBJECT_KEY, token);

    private async Task LoadPlayerEventBattlePassAsync(CancellationToken token) => PlayerEventBattlePassInfo =
        await LoadAsync<BattlePassDataScriptableObject>(
            Constant.ADDRESSABLE_PLAYER_EVENT_BATTLE_PASS_SCRIPTABLE_OBJECT_KEY, token);
}
