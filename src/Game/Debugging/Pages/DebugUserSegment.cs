/*
 * Copies the figures behind the player's segment into editable fields, and writes them back on
 * request. RefreshData fills the fields whenever the page is enabled; SetData stores the edited
 * figures and then has the segment checked again. The rating has its own button, as SetData leaves
 * it out. The remaining buttons work on the stored data without reading the fields.
 */
using Newtonsoft.Json;

namespace Runtime.Debugging;

/// <summary>The figures from which the player's segment and rating are worked out.</summary>
[DebugPage("User Segment")]
public sealed class DebugUserSegment : DebugBehavior
{
    [DebugInput("_Monet Segment Old System:")] private int Monet = -1;
    [DebugInput("_Average Session Time:")] private float SessionAvg = 5;
    [DebugInput("_Max Winstreak Event Reached:")] private int MaxWinstreakReward = 5;
    [DebugInput("_Lastest Break Day:")] private int LastestBreakDay = 5;
    [DebugInput("_Stuck Start:")] private int StuckStart = 5;
    [DebugInput("_Stuck Session:")] private int StuckSession = 5;
    [DebugInput("_Last session saved:")] private string LastSessions = "";
    [DebugInput("_Last 7 day impression saved: ")] private string ImpressionCount = "";
    [DebugInput("_Player Elo ")] private int PlayerElo;

    private static LocalDataManager Local => DataManager.Local;
    private static UserSegmentManager Segments => GameDirector.UserSegmentManager;

    protected override void OnEnable() => RefreshData();

    [DebugButton]
    private void RefreshData()
    {
        // The input holds a plain int, so -1 stands for null; SetData turns a negative number back
        // into null.
        Monet = (int?)Segments.CheatOldSystemType ?? -1;
        SessionAvg = Local.AverageUserSegmentSessionTime;
        MaxWinstreakReward = Local.UserSegmentMaxWinstreakReward;
        LastestBreakDay = Local.UserSegmentLastestBreakDay;
        StuckStart = Local.UserSegmentStuckStart;
        StuckSession = Local.UserSegmentStuckSession;
        // Shown as JSON in a text input; SetData hands the edited text back in the same form.
        LastSessions = JsonConvert.SerializeObject(Local.UserSegmentLastSessionsTime);
        ImpressionCount = JsonConvert.SerializeObject(Local.UserSegmentImpression);
        // Halves go to the even number, so 1200.5 shows as 1200 and 1201.5 as 1202; SetPlayerElo
        // then stores the whole number.
        PlayerElo = (int)MathF.Round(Local.PlayerElo);
    }

    [DebugButton]
    private void SetData()
    {
        Local.CheatUserSegmentData(
            SessionAvg, MaxWinstreakReward, LastestBreakDay, StuckStart, StuckSession, LastSessions, ImpressionCount);
        Segments.SetCheatOldSystemSubType(Monet < 0 ? null : (UserSegmentedSubType)Monet);
        // The check comes last, so that it starts from both the new figures and the new subtype.
        Segments.CheckUserIndex().Forget();
    }

    [DebugButton]
    private static void LogData() => Local.LogUserSegmentData();

    [DebugButton]
    private static void LogBestFitMapping()
    {
        if (Local.UserSegmentIndex is not { Length: > 0 } index || DataManager.Config.GetUserSegmentConfig(index).Row is not { } row)
        {
            Log.Info("The player has no segment yet.");
            return;
        }

        var mapper = new UserSegmentMapperDefile(row);
        Log.Info($"Config using id: {mapper.id} with value:\n {mapper}");
    }

    [DebugButton]
    private void SetPlayerElo() => Local.SetPlayerElo(PlayerElo);

    /// <summary>
    /// The rating input keeps its number after this, as only RefreshData reads the stored rating
    /// into the field.
    /// </summary>
    [DebugButton]
    private static void StablePlayerElo() => Local.StablePlayerElo();

    [DebugButton]
    private static void EndCurrentCycle() => Local.ResetUserSegmentCycle();
}
