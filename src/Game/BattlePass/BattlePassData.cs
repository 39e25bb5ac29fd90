using Newtonsoft.Json;

namespace BattlePass;

/// <summary>The stages of one season.</summary>
public sealed class BattlePassData
{
    public int daysInMonth;
    [JsonRequired] public BattlePassStage[] stages = [];

    /// <summary>The points that complete the pass: the sum over all stages.</summary>
    [JsonRequired] public int totalPoint;

    /// <summary>The points needed from the start of the season to reach a stage.</summary>
    public int GetRequirePointAtStage(int stage)
    {
        var points = 0;
        for (var i = 0; i <= stage && i < stages.Length; i++) points += stages[i].point;
        return points;
    }

    public int CountStagesReached(int points)
    {
        var count = 0;
        while (count < stages.Length && (points -= stages[count].point) >= 0) count++;
        return count;
    }
}
