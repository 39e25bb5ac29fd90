using System.Runtime.Serialization;
using Newtonsoft.Json;

namespace Runtime.Manager.Data;

/// <summary>The base of every saved record. The numeric keys are the file format: never renumber or reuse one.</summary>
[JsonObject(MemberSerialization.OptIn)]
public abstract class PlayerBaseData
{
    // About the year 8300: well inside what a date can hold, so that date arithmetic on a stamp cannot overflow.
    private const long LatestTimeStamp = 200_000_000_000;

    [JsonProperty("0", Order = -2)] public string? PlayerId { get; set; }

    public virtual void ResetDaily(DateTime time)
    {
    }

    public virtual void ResetWeekly(DateTime time)
    {
    }

    /// <summary>Gives its default to every value just read that would otherwise crash each start.</summary>
    protected virtual void Repair()
    {
    }

    protected static long ValidTimeStamp(long seconds, long fallback = 0) =>
        seconds is >= 0 and <= LatestTimeStamp ? seconds : fallback;

    [OnDeserialized]
    private void OnDeserialized(StreamingContext context) => Repair();
}
