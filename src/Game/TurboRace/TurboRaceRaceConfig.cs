using Newtonsoft.Json;

namespace TurboRace;

/// <summary>One race: its seconds, its opponents' final scores and the winner's rewards.</summary>
public sealed class TurboRaceRaceConfig
{
    public int raceTime = 3600;
    [JsonRequired] public int[] botMaxPoint = [];
    [JsonRequired] public ResourceData[] rewards = [];

    /// <summary>This rank or a worse one leads to the next race of the list.</summary>
    public int upRank = 1;

    /// <summary>This rank or a better one leads to the previous race of the list.</summary>
    public int downRank = 4;
}
