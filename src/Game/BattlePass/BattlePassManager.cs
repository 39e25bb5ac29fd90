namespace BattlePass;

/// <summary>Runs the season calendar: starts a season, and at a rollover keeps what the player left unclaimed.</summary>
public sealed class BattlePassManager : BaseManager
{
    private const long NoSeasonTimeStamp = 10;
    private const int SeasonEndHour = 23;

    private static LocalDataManager Local => DataManager.Local;

    public override void Initialize(CancellationToken token)
    {
        base.Initialize(token);
        LoadEvent();
    }

    public void LoadEvent()
    {
        Local.FixBattlePassData();
        if (Local.TimeStampBattlePassEndEvent <= NoSeasonTimeStamp)
        {
            CreateEvent();
        }
        else if (TimeManager.Now > Local.GetTimeEndBattlePass())
        {
            CreateEvent();
            DataManager.Transitioned.IsShowPopupFirstBattlePassInNextHome = true;
        }
    }

    public void CreateEvent()
    {
        ClaimRemainRewards();

        // The month is the player's own, but the hour is on the UTC clock like every other time in the game.
        var end = GetSeasonEnd(Clock.LocalNow);
        Local.ResetBattlePass(end < TimeManager.Now ? GetSeasonEnd(end.AddMonths(1)) : end);
    }

    /// <summary>Stores what the ending season still owes, for the season end window to grant.</summary>
    public void ClaimRemainRewards()
    {
        var config = DataManager.Config;
        var season = config.GetLastBattlePassConfig();
        var reached = season.CountStagesReached(Local.BattlePassCachePoint);
        List<ResourceData> owed = [];
        for (var stage = 0; stage < reached; stage++)
        {
            if (!Local.IsBattlePassRewardClaimed(stage)) owed.AddRange(season.stages[stage].rewards);
            if (Local.HasDeluxe && !Local.IsBattlePassDeluxeClaimed(stage)) owed.AddRange(season.stages[stage].deluxeRewards);
        }

        var fullChests = Local.BattlePassBonusPoint / config.BattlePassBonusChestRequire;
        if (Local.HasDeluxe) owed.Add(new ResourceData(ResourceType.Coin, fullChests * config.BattlePassBonusCoin));

        Local.SetOldRewardBattlePass(
        [
            .. owed
                .GroupBy(item => item.resourceType, (type, items) => new ResourceData(type, items.Sum(item => item.amount)))
                .Where(item => item.amount > 0),
        ]);
    }

    public void BuyDeluxe()
    {
        Local.SetHasDeluxe(true);

        // The deluxe pass raises the most lives that the player can hold.
        GameDirector.EventDispatcher.RaiseLivesResourceUpdated();
    }

    private static DateTime GetSeasonEnd(DateTime month) =>
        new(month.Year, month.Month, DateTime.DaysInMonth(month.Year, month.Month), SeasonEndHour, 0, 0, DateTimeKind.Utc);
}
