using Newtonsoft.Json;

namespace Runtime.Algorithm;

/// <summary>The stored solution of a level.</summary>
public sealed record LevelSolvingData
{
    public int levelIndex;
    [JsonRequired] public SolvingMoveData[] solvingMovesData = [];
    public float solvedTime;
    public int stagnationLevel;
    public bool isOpenCloseGateLevel;
    public int openCloseGateElementsCount;

    [JsonIgnore] public int BlocksCount => solvingMovesData.DistinctBy(move => move.blockUId).Count();
    [JsonIgnore] public bool IsBombLevel => solvingMovesData.Any(ClearsBomb);

    /// <summary>The moves up to the last bomb and the moves after it, or the whole solution when it has no bomb.</summary>
    public static List<LevelSolvingData> CheckAndSplitBasedOnLastBomb(LevelSolvingData data)
    {
        var cut = Array.FindLastIndex(data.solvingMovesData, ClearsBomb) + 1;
        return cut == 0 ? [data] : [data.Part(..cut), data.Part(cut..)];
    }

    /// <summary>The moves that lead to each bomb with that bomb's UId, then the remaining moves with -1.</summary>
    public static List<(LevelSolvingData Data, int BombUId)> CheckAndSplitBasedOnEachBomb(LevelSolvingData data)
    {
        var parts = new List<(LevelSolvingData, int)>();
        var start = 0;
        foreach (var (index, move) in data.solvingMovesData.Index())
        {
            if (!ClearsBomb(move)) continue;

            parts.Add((data.Part(start..(index + 1)), (int)move.blockUId));
            start = index + 1;
        }

        if (start < data.solvingMovesData.Length) parts.Add((data.Part(start..), -1));
        return parts;
    }

    private static bool ClearsBomb(SolvingMoveData move) => move is { isClearedMove: true, isBomb: true };

    private LevelSolvingData Part(Range moves) => this with { solvingMovesData = solvingMovesData[moves] };
}
