/*
 * Holds the search's result flat, with its lists as text; FindEloLog keeps the same kind of data
 * as lists and joins them with underscores.
 */
namespace Analytics;

/// <summary>The outcome of one Elo search for the next level.</summary>
public struct Feature_LEVEL_CYCLE
{
    public enum EVENT_NAME { level_cycle }

    public EVENT_NAME eventName { get; set; }
    public float playerElo { get; set; }
    public bool isInCycle { get; set; }
    public int cycle { get; set; }
    public int cycleProgress { get; set; }
    public float targetElo { get; set; }
    /// <summary>
    /// Unset, this is 0, whereas FindEloLog starts its own final level at -1.
    /// </summary>
    public int finalLevelId { get; set; }
    public float finalElo { get; set; }
    public string? isRequireMechanic { get; set; }
    public string? pools { get; set; }
    public string? emptyPoolReason { get; set; }
    public string? foundLevels { get; set; }
}
