/*
 * Rechecks the player's segment index at start-up, after a long silence, on a purchase and after a
 * win. Start-up loads the level set, rolls the session over and finishes a first check before it
 * listens to level events. CheckUserIndex is the shared path: UpdateUserIndex compares the saved
 * index before and after GetUserIndex and fetches a new cycle if needed. The player's figures live
 * in DataManager.Local, so the order of the calls on it matters.
 */
namespace Runtime.Manager.Segmentation;

/// <summary>Measures sessions, keeps the player's segment up to date, and feeds level events to the Elo system.</summary>
public sealed partial class UserSegmentManager : BaseManager
{
    private static readonly TimeSpan s_sessionGap = TimeSpan.FromMinutes(30);

    private DateTime lastTimePushEvent = TimeManager.Now;

    private static LocalDataManager Local => DataManager.Local;

    public override void Initialize(CancellationToken token)
    {
        base.Initialize(token);
        RunStartUpAsync().Forget();
    }

    /// <summary>Analytics events are the sign of life: the first one after a long silence starts a new session.</summary>
    public void OnAnyTrackingPush()
    {
        var previous = lastTimePushEvent;
        // Stored before OnEndSession runs, so that an event raised during it is measured from now
        // and does not end the session again. With events at 10:00 and 10:31 the second ends the
        // session; at exactly 10:30 it does not.
        lastTimePushEvent = TimeManager.Now;
        UpdateUserEngagementData();
        if (previous + s_sessionGap < lastTimePushEvent) OnEndSession().Forget();
    }

    public Task CheckUserIndex()
    {
        UpdateUserEngagementData();

        // On the home screen the last level's token is long cancelled, which would discard the check of every purchase there.
        return UpdateUserIndex(GameFlowCancellationToken.IsCancellationRequested ? DestroyToken : GameFlowCancellationToken);
    }

    /// <summary>Developer tool: offers this welcome-back pack on the next visit home.</summary>
    public void CheatWelcomeBack(int pack) =>
        DataManager.Transitioned.WelcomeBackPack = DataManager.Config.GetWelcomeBackPack(pack);

    private async Task RunStartUpAsync()
    {
        await LoadLevelSet();
        InitUserProfile();
        await CheckUserIndex();

        // Level events raised before the first check has finished are not handled here, and if a
        // step above throws, none ever are.
        var events = GameDirector.EventDispatcher;
        events.LevelStarted += OnStartLevel;
        events.LevelEnded += OnEndLevel;
        events.UserIAP += OnUserIAP;
        events.GameActionProceeded += OnGameActionProceeded;
    }

    private async Task LoadLevelSet()
    {
        var firstInstall = Local.GetAchievement(AchievementType.FirstInstall);
        // An install time of 0 counts as new, as does one at or after NewUserTime. Other players
        // return below without loading the player journey levels.
        DataManager.Transitioned.IsNewUser = firstInstall == 0 || firstInstall >= FirebaseManager.Instance.NewUserTime;
        if (!DataManager.Transitioned.IsNewUser) return;

        await DataManager.Config.LoadPlayerLevelEloAsync(
            Constant.ADDRESSABLE_PLAYER_JOURNEY_LEVEL_OUTPUT_SCRIPTABLE_OBJECT_KEY,
            Constant.ADDRESSABLE_PLAYER_JOURNEY_LEVEL_MECHANIC_SCRIPTABLE_OBJECT_KEY,
            GameFlowCancellationToken);
    }

    private Task OnEndSession()
    {
        // Rolled over first, so that the check judges the new session's figures.
        InitUserProfile();
        return CheckUserIndex();
    }

    private static void InitUserProfile()
    {
        Local.UserSegmentMonetCheckActiveDay();
        Local.UpdateLastestBreakDay();
        // Needs the break day that the call above has just updated.
        DataManager.Transitioned.WelcomeBackPack = DataManager.Config.GetAvailableWelcomeBackPack(
            Local.UserSegmentLastestBreakDay, Local.UserSegmentScript.welcome_back_gifts);

        // These two read the last session's length, so they come before it is taken into the average.
        Local.AddUserSegmentSessionTime();
        Local.OnEndSessionStuck();
        // Stops UpdateUserEngagementData from changing the session time until the flag is set
        // again.
        DataManager.Transitioned.IsClickPlayInSession = false;
        Local.InitUserSegementSession();
    }

    private static void UpdateUserEngagementData()
    {
        if (DataManager.Transitioned.IsClickPlayInSession) Local.UpdateUserSegmentSessionTime();
    }

    private async Task UpdateUserIndex(CancellationToken token)
    {
        // Must be read before GetUserIndex, which overwrites the saved index.
        var previous = Local.UserSegmentIndex;
        var index = await GetUserIndex(token);
        // An unchanged index still gets a new cycle when none is running and one is ready.
        if (index != previous || (!Local.IsInAnUserSegmentCycle && Local.IsUserSegmentReadyCycle())) FetchNewCycle();
    }

    private async Task<string?> GetUserIndex(CancellationToken token)
    {
        var values = await CalculateUserIndex(token);
        // After a cancellation the old index stays and is returned, so the caller sees no change.
        if (!token.IsCancellationRequested) Local.SaveUserSegmentIndex(values);
        return Local.UserSegmentIndex;
    }

    private static void FetchNewCycle()
    {
        Local.ResetUserSegmentCycle();
        Local.ApplyUserSegmentIndex();
    }

    private static void OnStartLevel() => Local.StartStuckLevel();

    private void OnUserIAP(string pack) => CheckUserIndex().Forget();

    private static void OnGameActionProceeded(GameActionType gameActionType)
    {
        // The Elo system starts a level at this action, while the stuck count starts at
        // LevelStarted.
        if (gameActionType == GameActionType.CountDownLevel) OnStartLevelElo();
    }

    private static void OnStartLevelElo()
    {
        Local.CalculatePlayerEloLose();
        Local.OnStartLevelEloSystem();
    }

    private void OnEndLevel(LevelEndType levelEndType)
    {
        if (levelEndType == LevelEndType.Won) OnWinLevel().Forget();
    }

    private async Task OnWinLevel()
    {
        // The stuck figures are inputs of the check, so they are updated before it. Cycle progress
        // moves after it and so applies to the cycle the check left in place, be it the old one or
        // a new one.
        Local.OnPlayerWinLevelEloSystem();
        Local.OnWinLevelStuck();
        await CheckUserIndex();
        Local.NextUserSegmentCycleProgress();
    }
}
