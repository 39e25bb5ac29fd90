using System.Globalization;

namespace Analytics;

/// <summary>Whether an Elo search had to find a level with a given mechanic, and whether it did.</summary>
public enum FindMechanic
{
    NotRequireMechanic,
    SuccessFindMechanic,
    FaildFindMechanic,
}

/// <summary>Why an Elo pool offered no level.</summary>
public enum EmptyPool
{
    None,
    EmptyPool,
    RemoveAllMechanic,
    RemoveAllPlayedLevels,
}

/// <summary>What one Elo search looked at and chose.</summary>
public sealed class FindEloLog
{
    public FindMechanic isRequireMechanic;
    public List<float> pools = [];
    public List<EmptyPool> emptyPoolReason = [];
    public int[]? foundLevels;
    public int finalLevelId = -1;
    public float finalElo = -1;

    public string Pools => string.Join('_', pools.Select(elo => elo.ToString(CultureInfo.InvariantCulture)));

    public string EmptyReason => string.Join('_', emptyPoolReason.Select(reason => (int)reason));

    public string FoundLevels => string.Join('_', foundLevels ?? []);
}
