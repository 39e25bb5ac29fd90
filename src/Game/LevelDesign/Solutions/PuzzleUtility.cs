namespace Runtime.Algorithm;

/// <summary>Identifies joined groups.</summary>
public static class PuzzleUtility
{
    /// <summary>Every single entity's UId stays below this.</summary>
    public const uint BlocksCountMultiplier = 50;

    /// <summary>The same for the same members in any order. Sorts the list.</summary>
    public static uint GetJoinedGroupBlockUId(List<uint> blockUIds)
    {
        blockUIds.Sort();
        return blockUIds.Aggregate(0u, (id, uid) => unchecked(id * BlocksCountMultiplier + uid));
    }
}
