/*
 * Keeps three counters in the preferences and mirrors them in properties. OnStart loads them,
 * opens a new day if the stored date is not today's, and only then counts the session, so the
 * first start of a day ends with todaySession at 1.
 */
namespace Runtime.Sdks;

/// <summary>Counts the days on which the game was started, its starts in all, and its starts today.</summary>
public sealed class DaysAndSessionsCounter : Component
{
    private const string DaysKey = "days";
    private const string SessionsKey = "sessions";
    private const string TodaySessionKey = "todaySession";
    private const string LastDayKey = "last_Session_Day";

    public static DaysAndSessionsCounter? instance { get; private set; }

    [OnLoad(LoadPhase.ResetStatics)]
    private static void ResetStatics() => instance = null;

    public int days { get; private set; }
    public int sessions { get; private set; }
    public int todaySession { get; private set; }
    public bool clearOnStart { get; set; }

    private static string Today => $"{Clock.LocalNow.Date}";

    public void IncreaseDays()
    {
        todaySession = 0;
        Preferences.SetInt(DaysKey, ++days);
        Preferences.SetString(LastDayKey, Today);
        Preferences.SetInt(TodaySessionKey, todaySession);
    }

    public void IncreaseSessions()
    {
        Preferences.SetInt(TodaySessionKey, ++todaySession);
        Preferences.SetInt(SessionsKey, ++sessions);
    }

    protected override void OnCreate()
    {
        instance = this;
        SceneObject.KeepAcrossScenes();
    }

    protected override void OnStart()
    {
        // Deleting comes before the reads, so that they find nothing stored.
        if (clearOnStart) Array.ForEach([DaysKey, SessionsKey, LastDayKey, TodaySessionKey], Preferences.DeleteKey);
        days = Preferences.GetInt(DaysKey);
        sessions = Preferences.GetInt(SessionsKey);
        todaySession = Preferences.GetInt(TodaySessionKey);
        // The dates are compared as text for equality alone, so an earlier date counts as a new
        // day too. "N/A" equals no date, which makes the very first start day one.
        if (Preferences.GetString(LastDayKey, "N/A") != Today) IncreaseDays();
        IncreaseSessions();
    }
}
