/*
 * Holds all the kinds of level event in one flat struct, so a given event fills just some of the
 * properties. Enums left alone read NONE and texts null, but numbers read 0, which cannot be told
 * from a real count or time of zero.
 */
namespace Analytics;

/// <summary>A level started, ended or was continued.</summary>
public struct Feature_LEVEL_TRACK
{
    public enum EVENT_NAME { level_track }
    public enum RESULT { NONE, _win, _lose }
    public enum ACTION_TYPE { NONE, _start, _end, _action }
    public enum ACTION_NAME { NONE, _start, _end, _revive }
    public enum REVIVE_TYPE { NONE, _coin, _ads }
    public enum LOSE_REASON { NONE, _time_out, _replay, _back_home, _no_play_back_home, _bomb_explode, _gate_fail }
    /// <summary>
    /// The names are not the numbers: NONE is 0, _1 is 1 and _0 is 2. Casting 0 therefore gives
    /// NONE, not _0, so choose the member by name; the same holds for the two enums below.
    /// </summary>
    public enum IS_VIEW_ADS { NONE, _1, _0 }
    public enum IS_USE_BOOSTER { NONE, _1, _0 }
    public enum IS_UNLIMITED_HEART { NONE, _1, _0 }

    public EVENT_NAME eventName { get; set; }
    public RESULT result { get; set; }
    public ACTION_TYPE action_type { get; set; }
    public int level { get; set; }
    public int heart { get; set; }
    public int revive_num { get; set; }
    public string? booster_name { get; set; }
    public int duration { get; set; }
    public int config_time_revive { get; set; }
    public int time_config { get; set; }
    public int progress { get; set; }
    public ACTION_NAME action_name { get; set; }
    public REVIVE_TYPE revive_type { get; set; }
    public LOSE_REASON lose_reason { get; set; }
    public IS_VIEW_ADS is_view_ads { get; set; }
    public IS_USE_BOOSTER is_use_booster { get; set; }
    public IS_UNLIMITED_HEART is_unlimited_heart { get; set; }
    public string? mode { get; set; }
    public string? step { get; set; }
    public int level_moves_count { get; set; }
    public string? level_track_moves_string { get; set; }
    public string? level_track_moves_string_2 { get; set; }
    public string? level_track_moves_string_3 { get; set; }
    public string? revive_reason { get; set; }
    public float elo_user { get; set; }
    public float elo_level { get; set; }
    public int level_id { get; set; }
    /// <summary>
    /// A plain int, unlike the IS_ enums, so it has no separate value for "not stated".
    /// </summary>
    public int is_mega_revive { get; set; }
}
