using Newtonsoft.Json;

namespace BattlePass;

/// <summary>The battle-pass configuration: the bonus bank, and a season for each length of month.</summary>
public sealed class BattlePassDataScriptableObject : ICheckedConfig
{
    public int BonusPointPerLevel = 50;
    public int BonusPointRequirePerChest = 1000;
    public int MaximumBonusChest = 25;
    public int CoinPerBonusChest = 40;
    [JsonRequired] public BattlePassData[] battlePass = [];

    // Lets a season that players are in finish under its old rules when new ones ship.
    public long oldBattlePassEndTime;
    public BattlePassData? oldBattlePassData;

    public BattlePassData GetSeasonAt(DateTime time)
    {
        if (oldBattlePassData is not null && time <= TimeManager.ConverToDateTime(oldBattlePassEndTime)) return oldBattlePassData;

        var days = DateTime.DaysInMonth(time.Year, time.Month);
        return Array.Find(battlePass, season => season.daysInMonth == days) ?? battlePass[0];
    }

    public string? FindFault()
    {
        if (battlePass.Length == 0 || battlePass.Any(season => season?.stages is not { Length: > 0 }))
        {
            return "it needs at least one season, and every season needs stages";
        }

        return BonusPointPerLevel > 0 && BonusPointRequirePerChest > 0 && MaximumBonusChest >= 0
            ? null
            : "the numbers of the bonus bank must be positive";
    }
}
