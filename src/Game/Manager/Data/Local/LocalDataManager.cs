namespace Runtime.Manager.Data;

/// <summary>The only way to read or change saved player data. Every change ends by requesting a save.</summary>
public sealed partial class LocalDataManager : PersistentMonoSingleton<LocalDataManager>
{
    private bool _isQuitting;

    public PlayerDataService PlayerService => Singleton.Of<PlayerDataService>();
    public PlayerBasicInfoData BasicInfo => Player.BasicInfo;
    public string? PlayerId => Player.Authentication.PlayerId;

    /// <summary>The progress level, which is not always the number of the level file played.</summary>
    public int RealCurrentLevel => BasicInfo.CurrentLevel;

    private PlayerData Player => PlayerService.Player;
    private static ConfigDataManager Config => DataManager.Config;

    public void Initialize()
    {
        SetUpUserSegmentedSubType();
        ReturnUntouchedLevelLife();
    }

    /// <summary>Requests a save; the save loop writes what changed, or this call does when forced.</summary>
    public void Save(bool forceUpdateInFirestore = false) => PlayerService.Save(forceUpdateInFirestore || _isQuitting);

    /// <summary>Writes at once whatever is waiting for the save loop.</summary>
    public void ForceSave() => PlayerService.ForceSave();

    public void ResetNewDay(DateTime time) => Player.ResetNewDay(time);

    public void ResetNewWeek(DateTime time) => Player.ResetNewWeek(time);

    public void SetCurrentLevel(int currentLevel)
    {
        BasicInfo.CurrentLevel = Math.Max(currentLevel, 1);
        Save();
    }

    protected override void OnAppPause(bool isPaused)
    {
        if (isPaused) Save(forceUpdateInFirestore: true);
    }

    // The loop has no further pass, so whatever a later quit hook changes is written straight away too.
    protected override void OnAppQuit()
    {
        _isQuitting = true;
        Save();
    }
}
