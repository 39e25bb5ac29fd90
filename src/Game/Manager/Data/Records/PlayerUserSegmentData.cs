/*
 * Stores the measurements and results of the segmentation and Elo logic between runs; the
 * calculations themselves are not done here. Each property has a numeric JSON key, which must stay
 * fixed for old saves, and a readable name in TrollProperty. Repair clears what later calculations
 * could not work with: a malformed index, an Elo that is not a number, bad time stamps and null
 * lists.
 */
using Newtonsoft.Json;

namespace Runtime.Manager.Data;

/// <summary>What the segmentation measures about the player, the segment it chose, and the player's Elo.</summary>
public sealed class PlayerUserSegmentData : PlayerBaseData
{
    [JsonProperty("1"), TrollProperty("user_index")] public string? UserIndex { get; set; }
    /// <summary>
    /// A key that is absent from the saved text leaves the initialiser in force, so the properties
    /// that start at -1 then read as -1, not as the 0 that an int would otherwise have.
    /// </summary>
    [JsonProperty("2"), TrollProperty("cycle_index")] public int CycleIndex { get; set; } = -1;
    [JsonProperty("3"), TrollProperty("cycle_progress")] public int CycleProgress { get; set; } = -1;
    [JsonProperty("4"), TrollProperty("playing_level_id")] public int PlayingLevelId { get; set; } = -1;
    [JsonProperty("5"), TrollProperty("session_count")] public int SessionCount { get; set; }
    [JsonProperty("6"), TrollProperty("session_avg")] public float SessionAvg { get; set; }
    [JsonProperty("7"), TrollProperty("last_session_time")] public float LastSessionTime { get; set; }

    [JsonProperty("8"), TrollProperty("user_start_calculate_engagement_time")]
    public long UserStartCalculateEngagementTime { get; set; }

    /// <summary>
    /// Starts at -2, unlike the -1 used elsewhere in this class, so the two start values are not
    /// interchangeable.
    /// </summary>
    [JsonProperty("9"), TrollProperty("max_winstreak_reward")] public int MaxWinstreakReward { get; set; } = -2;
    [JsonProperty("10"), TrollProperty("lastest_login")] public long LastestLogin { get; set; }
    [JsonProperty("11"), TrollProperty("lastest_break_day")] public int LastestBreakDay { get; set; }
    [JsonProperty("12"), TrollProperty("stuck_level")] public int StuckLevel { get; set; }
    [JsonProperty("13"), TrollProperty("stuck_session")] public int StuckSession { get; set; }
    [JsonProperty("14"), TrollProperty("stuck_start")] public int StuckStart { get; set; }
    [JsonProperty("15"), TrollProperty("last_sessions")] public List<float> LastSessions { get; set; } = [];
    [JsonProperty("16"), TrollProperty("is_used_help_stuck")] public bool IsUsedHelpStuck { get; set; }
    [JsonProperty("17"), TrollProperty("last_login_monet")] public long LastLoginMonet { get; set; }
    [JsonProperty("18"), TrollProperty("impression_count")] public List<int> ImpressionCount { get; set; } = [];
    [JsonProperty("19"), TrollProperty("is_viewed_inter")] public bool IsViewedInter { get; set; }
    [JsonProperty("20"), TrollProperty("player_elo")] public float PlayerElo { get; set; }
    [JsonProperty("21"), TrollProperty("elo_stable")] public int EloStableCount { get; set; }
    /// <summary>
    /// Its readable name is also that of a single int in PlayerProfileData, so the name alone does
    /// not identify the property.
    /// </summary>
    [JsonProperty("22"), TrollProperty("last_play_level")] public List<int> LastPlayLevels { get; set; } = [];
    /// <summary>
    /// The readable name differs from the property's, so a lookup by that name needs
    /// elo_start_level.
    /// </summary>
    [JsonProperty("23"), TrollProperty("elo_start_level")] public int EloRetry { get; set; } = -1;
    [JsonProperty("24"), TrollProperty("penalty")] public float Penalty { get; set; }
    [JsonProperty("25"), TrollProperty("find_elo_count")] public int FindEloCount { get; set; }
    [JsonProperty("26"), TrollProperty("elo_loss")] public float EloLoss { get; set; }
    [JsonProperty("27"), TrollProperty("cycle_value")] public long CycleValue { get; set; }
    [JsonProperty("28"), TrollProperty("script_id")] public int ScriptId { get; set; } = -1;
    [JsonProperty("29"), TrollProperty("stuck_cooldown")] public int StuckCooldown { get; set; }

    protected override void Repair()
    {
        // Keeps the index only if each part between underscores is a whole number: "3_0_12" stays,
        // while "3_x" and "3__12" become null. For a null index the whole chain is null, which
        // does not equal false, so nothing happens.
        if (UserIndex?.Split('_').All(aspect => int.TryParse(aspect, out _)) == false) UserIndex = null;
        // NaN or an infinity would carry over into later arithmetic, and NaN slips past range
        // checks because its comparisons with < and > are false. Zero is also the start value.
        if (!float.IsFinite(PlayerElo)) PlayerElo = 0;
        UserStartCalculateEngagementTime = ValidTimeStamp(UserStartCalculateEngagementTime);
        LastestLogin = ValidTimeStamp(LastestLogin);
        LastLoginMonet = ValidTimeStamp(LastLoginMonet);
        LastSessions ??= [];
        ImpressionCount ??= [];
        LastPlayLevels ??= [];
    }
}
