using Newtonsoft.Json;

namespace Runtime.Manager.Segmentation;

/// <summary>A repeating run of easier and harder levels, in steps that are grouped into phases.</summary>
[JsonObject(ItemNullValueHandling = NullValueHandling.Ignore)]
public sealed class UserSegmentCycleData
{
    public int id;

    /// <summary>For each step, the offset from the player's Elo at which its level is sought.</summary>
    public int[] cycles = [];

    /// <summary>For each step, the difficulty shown.</summary>
    public LevelDifficultyType[] levelDifficultyTypes = [];

    /// <summary>For each phase, its number of steps.</summary>
    public int[] cyclesLength = [];

    /// <summary>For each phase, the coin value of help beyond which it ends early.</summary>
    public int[] cycleTargets = [];
}
