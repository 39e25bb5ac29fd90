namespace Runtime.Manager.Data;

/// <summary>State of the current run that screens and managers share. None of it is saved.</summary>
public sealed class TransitionedData
{
    public const int MAX_LENGTH_TRACKING = 500;

    /// <summary>The popup queue waits while this is set; the race windows clear it when they close.</summary>
    public bool IsWaitForEventIntroComplete;

    private readonly string[] _trackedMoves = ["", "", ""];
    private DeviceSizeType _deviceSizeType;
    private int _battlePassFx;

    // The level being played.
    public bool HasUsedBoosterInLevel { get; set; }
    public bool HasViewAdsInLevel { get; set; }
    public bool HasStartedLevelWithUnlimitedLives { get; set; }
    public bool HasJustWonLevel { get; set; }

    /// <summary>The level the last win was of: at the last level there is none to advance to.</summary>
    public int WonLevel { get; set; }
    public int LevelMovesCount { get; set; }
    public string LevelTrackMovesString => _trackedMoves[0];
    public string LevelTrackMovesString2 => _trackedMoves[1];
    public string LevelTrackMovesString3 => _trackedMoves[2];
    public bool IsClickPlayInSession { get; set; }

    // The battle pass.
    public int BattlePassFx => _battlePassFx;
    public bool IsBuyBattlePassFromLosePanel { get; set; }
    public bool IsShowPopupFirstBattlePassInNextHome { get; set; }
    public int LastBonusPointBattlePass { get; set; }

    // The daily race.
    public bool IsShowPopupTurboRaceIntroNextHome { get; set; }
    public bool IsHaveEventPopupInNextHome => IsShowPopupTurboRaceIntroNextHome;
    public int TurboRaceCachePoint { get; set; }
    public int LevelShowIntroTurboRace { get; set; }
    public Action? RefreshTurboRace { get; private set; }

    public Action? OnModifyProfile { get; set; }
    public bool IsDataLoaded { get; set; }
    public string? CurrentFirebaseId { get; set; }
    public WelcomeBackPack? WelcomeBackPack { get; set; }
    public bool IsNewUser { get; set; }

    public DeviceSizeType DeviceSizeType =>
        _deviceSizeType != DeviceSizeType.None ? _deviceSizeType : _deviceSizeType = ((float)Screen.Height / Screen.Width) switch
        {
            <= Constant.TABLET_RATIO_2 => DeviceSizeType.Tablet2,
            <= Constant.TABLET_RATIO_1 => DeviceSizeType.Tablet1,
            <= Constant.TABLET_PHONE_RATIO => DeviceSizeType.TabletPhone,
            _ => DeviceSizeType.Phone,
        };

    public void ResetOnLevelStarted()
    {
        LevelMovesCount = 0;
        HasUsedBoosterInLevel = false;
        HasViewAdsInLevel = false;
        HasStartedLevelWithUnlimitedLives = false;
        HasJustWonLevel = false;
        IsClickPlayInSession = true;
        Array.Fill(_trackedMoves, "");
    }

    /// <summary>Adds a move to the first log with room for it; analytics limits the length of a parameter.</summary>
    public void TrackLevelMove(uint blockUId, float x, float y, float z)
    {
        var entry = string.Format("{0}-{1}-{2};", blockUId, Maths.RoundToInt(x), Maths.RoundToInt(y));
        var index = Array.FindIndex(_trackedMoves, moves => moves.Length + entry.Length <= MAX_LENGTH_TRACKING);
        if (index >= 0) _trackedMoves[index] += entry;
    }

    public void AddBattlePassFx(int amount) => _battlePassFx += amount;

    public void ClearBattlePassFx() => _battlePassFx = 0;

    public void RegisterTurboRaceRefresh(Action callback) => RefreshTurboRace += callback;

    public void UnregisterTurboRaceRefresh(Action callback) => RefreshTurboRace -= callback;

    public void TryRefreshTurboRace() => RefreshTurboRace?.Invoke();

    public void OnShowIntroTurboRace()
    {
        LevelShowIntroTurboRace = DataManager.Local.RealCurrentLevel;
        IsShowPopupTurboRaceIntroNextHome = false;
    }

    public void TriggerModifyProfile() => OnModifyProfile?.Invoke();
}
