namespace TurboRace;

/// <summary>Connects the daily race to level play: offers it, scores wins and opens its window.</summary>
public sealed class TurboRaceManager : BaseManager
{
    // A declined intro comes back after this many levels.
    private const int levelReshowIntro = 5;

    public int LevelGate => GameDirector.EntitiesManager.GridEntity.OwnerModel.GateCount;

    private static LocalDataManager Local => DataManager.Local;
    private static TransitionedData Run => DataManager.Transitioned;
    private static bool IsOnOffer => Local.IsTurboRaceUnlock && DataManager.Config.IsTurboRaceRunning();
    private static bool CanBeBeaten => Local.GetTurboRaceBotData().Exists(bot => bot.maxPoint > Local.TurboRacePoint);

    public override void Initialize(CancellationToken token)
    {
        base.Initialize(token);
        LoadEvent();
        GameDirector.EventDispatcher.LevelEnded += OnEndLevel;
    }

    public void LoadEvent()
    {
        if (!IsOnOffer) return;

        if (Local.IsTurboRaceResetable && Local.RealCurrentLevel >= Run.LevelShowIntroTurboRace + levelReshowIntro)
        {
            Run.IsShowPopupTurboRaceIntroNextHome = true;
        }

        Run.TryRefreshTurboRace();
    }

    public void AddPoint(int gateCount)
    {
        if (!IsOnOffer) return;

        if (Local.IsTurboRaceResetable)
        {
            LoadEvent();
            return;
        }

        if (!Local.IsHaveTurboRaceRace) return;

        var wasBehind = CanBeBeaten;
        Local.AddTurboRacePoint(gateCount);
        if (!wasBehind || CanBeBeaten) return;

        var percentElapsed = Maths.RoundToInt(Local.TurboRaceProgress * 100);
        EventTracking.LogMilestone(Feature_FEATURES_TRACK.FEATURE_NAME._turbo_race, "reach_real_top_1", percentElapsed);
    }

    /// <summary>Opens the race window, after asking for the name that its ranking shows.</summary>
    public void ShowPopupTurboRace()
    {
        if (string.IsNullOrEmpty(Local.GetPlayerName()))
        {
            ScreenNavigator.Open(Constant.MODAL_RENAME, new RenameModalData(ShowPopupTurboRace));
            return;
        }

        ScreenNavigator.Open(Constant.MODAL_TURBO_RACE);
    }

    /// <summary>Developer tool: ends the running race in so many seconds.</summary>
    public void SetTimeLeft(int time)
    {
        if (!Local.IsHaveTurboRaceRace) return;

        Local.PlayerTurboRaceEventData.TodayEndDate = TimeManager.NowInSeconds + time;
        Run.TryRefreshTurboRace();
    }

    /// <summary>Developer tool: adds points to the running race.</summary>
    public void CheatAddPoint(int gateCount)
    {
        if (!Local.IsHaveTurboRaceRace) return;

        Local.AddTurboRacePoint(gateCount);
        Run.TryRefreshTurboRace();
    }

    private void OnEndLevel(LevelEndType endType)
    {
        if (endType == LevelEndType.Won) AddPoint(LevelGate);
    }
}
