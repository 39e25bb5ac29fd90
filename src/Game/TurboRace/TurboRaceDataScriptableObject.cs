/*
 * Wraps the race data and checks it: FindFault gives null for a usable configuration and otherwise
 * a text saying what is wrong.
 */
using Newtonsoft.Json;

namespace TurboRace;

/// <summary>The root of the race configuration.</summary>
public sealed class TurboRaceDataScriptableObject : ICheckedConfig
{
    [JsonRequired] public TurboRaceData turboRaceData = new();

    /// <summary>
    /// A missing list or a null race fails these tests instead of throwing.
    /// </summary>
    public string? FindFault() => turboRaceData.racesMinow is { Length: >= 2 } races && races.All(race => race?.raceTime > 0)
        ? null
        : "racesMinow needs at least two races, each with a raceTime above 0";
}
