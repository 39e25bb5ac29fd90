using Newtonsoft.Json;

namespace BattlePass;

/// <summary>One stage of a season. A reward of several items is shown as its chest.</summary>
public sealed class BattlePassStage
{
    /// <summary>The points from the previous stage to this one.</summary>
    public int point;

    public ChestType chestNormal;
    public ChestType chestDeluxe;
    [JsonRequired] public ResourceData[] rewards = [];
    [JsonRequired] public ResourceData[] deluxeRewards = [];
}
