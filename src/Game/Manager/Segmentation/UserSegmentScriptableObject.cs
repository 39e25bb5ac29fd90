/*
 * Holds the segment configuration and the tools to author it. FindFault is the load-time check and
 * returns the first fault it meets, or null when there is none. Game code reads the rows through
 * Mapper, which converts them on first use and keeps the result. Validate goes further than
 * FindFault by logging gaps and dangling ids, and the import and export methods hand the arrays to
 * ConfigAuthoring.
 */
using Newtonsoft.Json;

namespace Runtime.Manager.Segmentation;

/// <summary>The segment configuration: cycles, scripts, and the mapper that assigns them to players.</summary>
public sealed class UserSegmentScriptableObject : ICheckedConfig
{
    /// <summary>
    /// JsonRequired makes reading fail when the key is missing or null, so the empty default
    /// matters just for objects made in code.
    /// </summary>
    [JsonRequired] public UserSegmentCycleData[] cycles = [];
    [JsonRequired] public UserSegmentScriptData[] scripts = [];
    [JsonRequired] public UserSegmentMapperDefile[] mapper = [];

    // Input of the import tools.
    public string? mapperJson;
    public string? cycleJson;
    public string? scriptJson;

    /// <summary>
    /// Null until Mapper is first read. Code that replaces the mapper rows must set it back to
    /// null, or Mapper keeps serving the old ones.
    /// </summary>
    private UserSegmentMapperData[]? _mapperData;

    [JsonIgnore] public UserSegmentMapperData[] Mapper => _mapperData ??= Array.ConvertAll(mapper, row => row.ToMapperData());

    public string? FindFault()
    {
        // Every acquisition type falls back on a default script, so each of those ids has to
        // exist.
        foreach (var id in Enum.GetValues<UserSegmentedType>().Select(type => type.ToDefaultScriptId()))
        {
            if (!scripts.Any(script => script.id == id)) return $"the default script {id} is missing";
        }

        foreach (var cycle in cycles)
        {
            // The steps of all phases lie in one flat array, and cyclesLength says how many belong
            // to each phase. Lengths of 2 and 3 need exactly 5 steps and 2 targets.
            if (cycle.cyclesLength.Sum() != cycle.cycles.Length || cycle.cycleTargets.Length != cycle.cyclesLength.Length)
            {
                return $"the phases of cycle {cycle.id} do not match its steps and targets";
            }
        }

        return mapper.Length == 0 ? "the mapper has no rows" : null;
    }

    /// <summary>Authoring tool: logs the gaps in the mapper.</summary>
    public void Validate()
    {
        ValidateMapper();
        ValidateCycleAndScript();
    }

    public void ExportCycleData() => ConfigAuthoring.Export(cycles);

    public void ExportScriptData() => ConfigAuthoring.Export(scripts);

    public void ExportMapperDefine() => ConfigAuthoring.Export(mapper);

    public void ImportCycleJson() => ConfigAuthoring.Import(cycleJson, ref cycles);

    public void ImportScriptJson() => ConfigAuthoring.Import(scriptJson, ref scripts);

    public void ImportMapperJson()
    {
        ConfigAuthoring.Import(mapperJson, ref mapper);
        // Drops the rows converted from the previous mapper, so the next read of Mapper converts
        // the imported ones.
        _mapperData = null;
    }

    private void ValidateMapper()
    {
        // With no rows the right side is null, the comparison is false and the loop does not run.
        for (var position = 0; position < Mapper.FirstOrDefault()?.aspects.Length; position++)
        {
            var used = Mapper.Select(row => row.aspects[position]).ToHashSet();
            if (used.Contains(0)) return;
            // Distinct values that run from 1 without a gap are as many as their maximum. {1, 2,
            // 3} passes with 3 and 3; {1, 3} has 2 against 3, and the search below reports 2.
            if (used.Count == used.Max()) continue;

            // Math.Max keeps the count from going negative, which Enumerable.Range refuses with an
            // exception.
            var missing = Enumerable.Range(1, Math.Max(used.Max(), 0)).Except(used).FirstOrDefault();
            Log.Error($"No map at aspect {position} with missing value {missing}");
            return;
        }
    }

    private void ValidateCycleAndScript()
    {
        foreach (var row in Mapper)
        {
            if (!cycles.Any(cycle => cycle.id == row.cycleId)) Log.Error($"No config for cycle {row.cycleId}");
            if (!scripts.Any(script => script.id == row.scriptId)) Log.Error($"No config for script {row.scriptId}");
        }
    }
}
