using BotData = Runtime.Manager.Data.PlayerTurboRaceEventData.BotData;

namespace Runtime.Manager.Data;

public sealed partial class LocalDataManager
{
    // A middling rank, so that a player's first race is the one that a new record points at.
    private const int RankWithoutBots = 3;

    public PlayerTurboRaceEventData PlayerTurboRaceEventData => Player.PlayerEventData.PlayerTurboRaceEventData;

    /// <summary>The current or last race; the nearest one if the race list has shrunk since it was stored.</summary>
    public TurboRaceRaceConfig CurrentTurboRaceConfig => Config.GetTurboRaceRaceConfig(ClampRaceIdx(Race.RaceIdx))!;

    public DateTime TurboRaceEndTime => TimeManager.ConverToDateTime(Race.TodayEndDate);
    public DateTime TurboRaceStartTime => TurboRaceEndTime.AddSeconds(-CurrentTurboRaceConfig.raceTime);
    public int TurboRacePoint => Race.PlayerPoint;
    public bool IsTurboRacePreview => RealCurrentLevel >= Config.TurboRaceLevelPreview;
    public bool IsTurboRaceUnlock => RealCurrentLevel >= Config.TurboRaceLevelUnlock;

    /// <summary>No race has started today.</summary>
    public bool IsTurboRaceResetable => TurboRaceStartTime.Date < TimeManager.Now.Date;

    public bool IsHaveTurboRaceRace => TurboRaceEndTime >= TimeManager.Now;

    /// <summary>The share of the race time that has passed; 1 once it is over.</summary>
    public float TurboRaceProgress =>
        1 - (float)Math.Max((TurboRaceEndTime - TimeManager.Now).TotalSeconds, 0) / CurrentTurboRaceConfig.raceTime;

    private PlayerTurboRaceEventData Race => PlayerTurboRaceEventData;

    public void StartTurboRace()
    {
        CalculateNextRaceIdx();
        Race.TodayEndDate = TimeManager.NowInSeconds + CurrentTurboRaceConfig.raceTime;
        Race.IsClaimRewardToday = false;
        Race.PlayerPoint = 0;
        CreateNewTurboRaceBotData();
    }

    /// <summary>Judges the previous race. The list runs from hardest to easiest, so a poor rank moves the index up.</summary>
    public void CalculateNextRaceIdx()
    {
        var previous = CurrentTurboRaceConfig;
        var rank = GetPlayerRankTurboRace(TurboRacePoint);
        Race.RaceIdx = ClampRaceIdx(Race.RaceIdx + (rank >= previous.upRank ? 1 : 0) - (rank <= previous.downRank ? 1 : 0));
        Save();
    }

    public void AddTurboRacePoint(int point)
    {
        Race.PlayerPoint += point;
        DataManager.Transitioned.TurboRaceCachePoint += point;
        Save();
    }

    /// <summary>Settles the race. Granting the winner's rewards is up to the caller.</summary>
    public void ClaimRewardTurboRace()
    {
        Race.IsClaimRewardToday = true;
        var rank = GetPlayerRankTurboRace(TurboRacePoint);
        EventTracking.LogClaim(Feature_FEATURES_TRACK.FEATURE_NAME._turbo_race, "claim_end_reward", rank);
        Save();
    }

    /// <summary>Advances the opponents and ranks these points among them; a tie goes to the player.</summary>
    public int GetPlayerRankTurboRace(int playerPoint)
    {
        UpdateTurboRaceBot();
        return Race.Bots.Count == 0 ? RankWithoutBots : 1 + Race.Bots.Count(bot => bot.currentPoint > playerPoint);
    }

    public List<BotData> GetTurboRaceBotData() => Race.Bots;

    public void SetTurboRaceBotData(List<BotData> bots)
    {
        Race.Bots = bots;
        Save();
    }

    public void CreateNewTurboRaceBotData()
    {
        var scores = CurrentTurboRaceConfig.botMaxPoint;
        var names = NameGenerator.GenerateRandomName(scores.Length);
        var bots = scores.Zip(names, (score, name) => new BotData { botName = name, maxPoint = score + DrawBotOffset() });
        SetTurboRaceBotData([.. bots]);
    }

    /// <summary>Moves each opponent towards its final score, in jumps that look like won levels.</summary>
    public void UpdateTurboRaceBot()
    {
        if (Race.Bots.Count == 0) return;

        var progress = TurboRaceProgress;
        var leastJump = Config.MinOffsetTurboRace;
        foreach (var bot in Race.Bots)
        {
            var candidate = Maths.RoundToInt(progress * bot.maxPoint) + DrawBotOffset() / 2;
            if (candidate >= bot.currentPoint + leastJump) bot.currentPoint = candidate;
            if (bot.currentPoint + leastJump >= bot.maxPoint) bot.currentPoint = bot.maxPoint;
        }

        Save();
    }

    private static int DrawBotOffset() => Rng.Range(-Config.MinOffsetTurboRace, Config.MinOffsetTurboRace);

    private static int ClampRaceIdx(int raceIdx) => Math.Clamp(raceIdx, 0, Config.GetMaxTurboRace());
}
