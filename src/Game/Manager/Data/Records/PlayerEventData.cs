/*
 * Wraps the race state in a record that can be saved. Repair recreates a missing race first, so
 * that the steps after it can use its members without a null test.
 */
using Newtonsoft.Json;

namespace Runtime.Manager.Data;

/// <summary>The player's state in the daily events.</summary>
public sealed class PlayerEventData : PlayerBaseData
{
    [JsonProperty("2")] public PlayerTurboRaceEventData PlayerTurboRaceEventData { get; set; } = new();

    protected override void Repair()
    {
        var race = PlayerTurboRaceEventData ??= new PlayerTurboRaceEventData();
        race.TodayEndDate = ValidTimeStamp(race.TodayEndDate, Constant.TIME_OF_A_DAY_IN_SECONDS);
        race.Bots ??= [];
        // Needs the list from the line above.
        race.Bots.RemoveAll(bot => bot is null);
    }
}
