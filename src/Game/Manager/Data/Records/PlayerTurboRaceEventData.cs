using Newtonsoft.Json;

namespace Runtime.Manager.Data;

/// <summary>The current or the last race.</summary>
public sealed class PlayerTurboRaceEventData
{
    [JsonProperty("1")] public long TodayEndDate { get; set; } = Constant.TIME_OF_A_DAY_IN_SECONDS;
    [JsonProperty("2")] public bool IsClaimRewardToday { get; set; } = true;
    [JsonProperty("3")] public List<BotData> Bots { get; set; } = [];
    [JsonProperty("4")] public int PlayerPoint { get; set; }
    [JsonProperty("5")] public int RaceIdx { get; set; } = 1;

    /// <summary>An opponent, with its points now and at the end of the race.</summary>
    public sealed class BotData
    {
        public string botName = "";
        public int currentPoint;
        public int maxPoint;
    }
}
