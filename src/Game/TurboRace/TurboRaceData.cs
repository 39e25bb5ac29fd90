using Newtonsoft.Json;

namespace TurboRace;

/// <summary>When the daily race is held, and the races on offer, hardest first.</summary>
public sealed class TurboRaceData
{
    [JsonRequired] public DayOfWeek[] eventDays = [];
    public TurboRaceRaceConfig[] racesWhale = [];
    public TurboRaceRaceConfig[] racesMinow = [];
    public TurboRaceRaceConfig[] racesAds = [];

    /// <summary>The spread of the opponents' random offsets, and their smallest jump.</summary>
    public int minIncrease = 5;

    /// <summary>The minutes of unlimited lives that starting a race grants.</summary>
    public int unlimitedTimeReward = 60;

    [JsonIgnore] public int levelPreview => FirebaseManager.Instance.TurboRaceEventPreviewLevel;
    [JsonIgnore] public int unlockLevel => FirebaseManager.Instance.TurboRaceEventUnlockLevel;

    /// <summary>Every type of player runs the same list.</summary>
    public TurboRaceRaceConfig[] GetRacesByType(int userType) => racesMinow;

    public bool IsEventDay(DateTime time) => eventDays.Contains(time.DayOfWeek);
}
