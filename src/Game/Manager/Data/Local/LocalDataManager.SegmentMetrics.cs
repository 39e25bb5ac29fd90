/*
 * Records the figures that describe how a player behaves, all kept in the saved Segment record and
 * exposed by read-only properties. LastSessionTime links the session methods:
 * UpdateUserSegmentSessionTime sets it, AddUserSegmentSessionTime and OnEndSessionStuck read it,
 * and InitUserSegementSession takes it into the average and clears it. The two readers must
 * therefore run before InitUserSegementSession, or they find 0 and do nothing. The stuck counters
 * belong to one level at a time and start afresh when RealCurrentLevel differs from StuckLevel.
 */
using Newtonsoft.Json;

namespace Runtime.Manager.Data;

// What the segmentation measures: advertisement views, breaks, session lengths and being stuck.
public sealed partial class LocalDataManager
{
    private const int ImpressionDaysKept = 7;
    private const int SessionsKept = 3;
    /// <summary>
    /// Shorter sessions never reach LastSessionTime, and so count neither in the average, nor in
    /// the history, nor as a stuck session.
    /// </summary>
    private const float ShortestSessionSeconds = 120;

    public PlayerUserSegmentData PlayerUserSegmentData => Player.UserSegment;
    public string? UserSegmentIndex => Segment.UserIndex;
    public bool IsUserSegmentViewedInter => Segment.IsViewedInter;
    public List<int> UserSegmentImpression => Segment.ImpressionCount;
    public int UserSegmentLastestBreakDay => Segment.LastestBreakDay;
    public List<float> UserSegmentLastSessionsTime => Segment.LastSessions;
    public float AverageUserSegmentSessionTime => Segment.SessionAvg;
    public float UserSegmentLastSessionTime => Segment.LastSessionTime;
    public int UserSegmentMaxWinstreakReward => Segment.MaxWinstreakReward;
    public int UserSegmentStuckStart => Segment.StuckStart;
    public int UserSegmentStuckSession => Segment.StuckSession;
    public bool IsUserSegmentStuckUsedHelp => Segment.IsUsedHelpStuck;
    public int UserSegmentStuckCooldown => Segment.StuckCooldown;
    /// <summary>
    /// SessionCount grows only when InitUserSegementSession takes in a session, so this holds for
    /// counts 0 and 1, and sessions too short to be stored do not end it.
    /// </summary>
    public bool IsUserSegmentFirstSession => Segment.SessionCount < 2;
    public bool IsUserSegmentEngagementDay0 => IsToday(Segment.UserStartCalculateEngagementTime);

    private PlayerUserSegmentData Segment => Player.UserSegment;

    public void UserSegmentMonetCheckActiveDay()
    {
        // The stamp lets one entry in per date, however often this is called. Dates without a call
        // get no entry, so the list holds active days rather than the last calendar days.
        if (IsToday(Segment.LastLoginMonet)) return;

        Segment.LastLoginMonet = TimeManager.NowInSeconds;
        AppendKeeping(Segment.ImpressionCount, 0, ImpressionDaysKept);
        Save();
    }

    public void UserSegmentWatchAds()
    {
        // The last entry belongs to today once the day has been opened. The count check matters
        // because indexing from the end of an empty list would throw.
        if (!IsToday(Segment.LastLoginMonet)) UserSegmentMonetCheckActiveDay();
        else if (Segment.ImpressionCount.Count > 0) Segment.ImpressionCount[^1]++;

        Save();
    }

    public void UserSegmentOnViewInter()
    {
        Segment.IsViewedInter = true;
        Save();
    }

    public void UpdateLastestBreakDay()
    {
        // The break is measured before the login stamp is replaced, since afterwards it would come
        // out as 0. A stamp of 0 means no earlier login, which counts as no break.
        Segment.LastestBreakDay = Segment.LastestLogin == 0 ? 0 : DaysSince(Segment.LastestLogin);
        Segment.LastestLogin = TimeManager.NowInSeconds;
        Save();
    }

    public void UpdateUserSegmentSessionTime()
    {
        if (Time.Realtime < ShortestSessionSeconds) return;

        // The value is replaced, not added to, so repeated calls during a session leave the latest
        // reading.
        Segment.LastSessionTime = Time.Realtime;
        Save();
    }

    public void AddUserSegmentSessionTime()
    {
        if (Segment.LastSessionTime <= 0) return;

        AppendKeeping(Segment.LastSessions, Segment.LastSessionTime, SessionsKept);
        Save();
    }

    /// <summary>Takes the session that has ended into the average.</summary>
    public void InitUserSegementSession()
    {
        // Set once and then kept, as the start from which the player's days are counted.
        if (Segment.UserStartCalculateEngagementTime == 0) Segment.UserStartCalculateEngagementTime = TimeManager.NowInSeconds;
        if (Segment.LastSessionTime != 0)
        {
            // A running mean weighted by the old count, so the count may only go up afterwards. An
            // average of 300 over 2 sessions and a new session of 600 give (600 + 600) / 3 = 400.
            Segment.SessionAvg =
                (Segment.SessionAvg * Segment.SessionCount + Segment.LastSessionTime) / (Segment.SessionCount + 1);
            Segment.SessionCount++;
            // Clearing the time keeps a second call from counting the same session twice.
            Segment.LastSessionTime = 0;
        }

        Save();
    }

    public void StartStuckLevel()
    {
        // Starting the same level again counts as one more try. A different level clears the
        // counters and takes one off the heavy-stuck cooldown, which is not held at 0 and goes on
        // into negative numbers.
        if (Segment.StuckLevel == RealCurrentLevel)
        {
            Segment.StuckStart++;
        }
        else
        {
            Segment.StuckLevel = RealCurrentLevel;
            Segment.StuckStart = Segment.StuckSession = 0;
            Segment.IsUsedHelpStuck = false;
            Segment.StuckCooldown--;
        }

        Save();
    }

    public void OnWinLevelStuck()
    {
        // Acts only once the player's level has moved on from the stuck level. The new level then
        // stands at 0 starts, and its first StartStuckLevel raises that to 1; a level first met in
        // StartStuckLevel itself begins at 0.
        if (Segment.StuckLevel != RealCurrentLevel) StartStuckLevel();
    }

    public void OnEndSessionStuck()
    {
        // A session counts against the level only if it was long enough to be stored and the
        // player is still on that level.
        if (Segment.LastSessionTime <= 0 || Segment.StuckLevel != RealCurrentLevel) return;

        Segment.StuckSession++;
        Save();
    }

    public void UserSegmentUsedHelp()
    {
        Segment.IsUsedHelpStuck = true;
        Save();
    }

    /// <summary>Developer tool: sets the metrics by hand. A list that does not parse stays as it was.</summary>
    public void CheatUserSegmentData(
        float sessionAvg, int winstreakReward, int breakDay, int stuckStart, int stuckSession,
        string sessions, string impressions)
    {
        Segment.SessionAvg = sessionAvg;
        Segment.MaxWinstreakReward = winstreakReward;
        Segment.LastestBreakDay = breakDay;
        Segment.StuckStart = stuckStart;
        Segment.StuckSession = stuckSession;
        // The count is the weight of the average, so it decides how strongly the next real session
        // shifts the value set here.
        Segment.SessionCount = CheatCount;
        Segment.LastSessions = ParseList<float>(sessions) ?? Segment.LastSessions;
        Segment.ImpressionCount = ParseList<int>(impressions) ?? Segment.ImpressionCount;
        Save();

        static List<T>? ParseList<T>(string text)
        {
            try
            {
                return JsonConvert.DeserializeObject<List<T>>(text);
            }
            catch (JsonException)
            {
                // Null makes the caller keep its list, as does an empty text, for which the parser
                // returns null. The text [] does parse, and empties the list.
                return null;
            }
        }
    }

    /// <summary>Developer tool: writes the whole segment state to the log.</summary>
    public void LogUserSegmentData()
    {
        var data = Segment;
        Log.Info(string.Join('\n',
            $"User Index: {(data.UserIndex is { Length: > 0 } index ? Config.ConvertUserSegmentIndexToDefine(index) : "None")}",
            "Cycle running: " + (IsInAnUserSegmentCycle ? $"Cycle {data.CycleIndex} Step {data.CycleProgress}" : "None "),
            $"Script running: {data.ScriptId} ",
            $"Average Session Time: {data.SessionAvg}",
            $"Last Session Time: {data.LastSessionTime}",
            $"User Day {DaysSince(data.UserStartCalculateEngagementTime)}",
            $"Max Winstreak Event Reached: {data.MaxWinstreakReward + 1}",
            $"Lastest Break Day: {data.LastestBreakDay}",
            $"User stuck cooldown: {data.StuckCooldown} ",
            string.Format("User Stuck at Level {0} (Player's Level) with {1} try and {2} session and {3} help",
                data.StuckLevel, data.StuckStart, data.StuckSession, data.IsUsedHelpStuck ? "Used" : "Never use"),
            data.LastSessions.Count > 0 ? $"Last session saved: {Json(data.LastSessions)}" : "No session saved ",
            data.ImpressionCount.Count > 0
                ? $"Last 7 day impression saved: {Json(data.ImpressionCount)}"
                : "No impression saved ",
            data.IsViewedInter ? "Viewed inter " : "Never view inter ",
            $"================ PLAYER ELO:{data.PlayerElo} ===================",
            string.Format("Find ELO phase {0} with {1} stable levels in {2} levels ",
                IsEloStable ? "Completed" : "Incomplete", data.EloStableCount, data.FindEloCount),
            $"Current Penalty: {data.Penalty} and ELO Loss: {data.EloLoss} ",
            $"Last Player Level Id: {Json(data.LastPlayLevels)}",
            $"Player used {data.CycleValue} coin for this cycle "));

        static string Json(object list) => JsonConvert.SerializeObject(list);
    }

    /// <summary>
    /// Compares calendar dates, so 23:50 and 00:10 are different days although only 20 minutes
    /// apart.
    /// </summary>
    private static bool IsToday(long timeStamp) => TimeManager.ConverToDateTime(timeStamp).Date == TimeManager.Now.Date;

    /// <summary>
    /// Counts full spans of 24 hours and not dates, so 47 hours give 1.
    /// </summary>
    private static int DaysSince(long timeStamp) =>
        (int)MathF.Floor((float)(TimeManager.Now - TimeManager.ConverToDateTime(timeStamp)).TotalDays);

    /// <summary>
    /// Drops the oldest entry first when the list is full: with a length of 3, adding 4 to 1, 2, 3
    /// leaves 2, 3, 4.
    /// </summary>
    private static void AppendKeeping<T>(List<T> history, T entry, int length)
    {
        if (history.Count >= length) history.RemoveAt(0);
        history.Add(entry);
    }
}
