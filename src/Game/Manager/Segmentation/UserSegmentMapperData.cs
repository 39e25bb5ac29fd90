using Newtonsoft.Json;

namespace Runtime.Manager.Segmentation;

/// <summary>The working form of a mapper row: aspect numbers, and the script and cycle that they select.</summary>
public sealed class UserSegmentMapperData
{
    public const int StuckPosition = 3;

    public int id;
    public int[] aspects = [];
    public int scriptId;
    public int cycleId;

    [JsonIgnore] public Dictionary<int, string?> Values => field ??= aspects.Select(aspect => aspect.ToString()).ToAspectMap();
}
