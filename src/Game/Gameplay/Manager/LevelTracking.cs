/*
 * Builds analytics records in layers and sends them through Tracker. LevelRecord holds what
 * identifies the level and player, MovesRecord adds the moves, and EndRecord adds the figures of a
 * finished attempt; each public log method copies one of these with its own fields set. The values
 * are read from DataManager and GameDirector at the moment of the call, so a record must be logged
 * before the state of the attempt is reset or replaced.
 */
using static Analytics.Feature_LEVEL_TRACK;

namespace Runtime.Gameplay.Manager;

/// <summary>The analytics records of an attempt at a level.</summary>
public static class LevelTracking
{
    private const int WonProgress = 100;

    public static void LogStart() => Tracker.LogEvent(LevelRecord() with
    {
        action_type = ACTION_TYPE._start,
        action_name = ACTION_NAME._start,
        heart = (int)DataManager.Local.GetResource(ResourceType.Lives),
    });

    /// <summary>
    /// A win reports a fixed 100, while a loss reports the measured share of cleared blocks.
    /// </summary>
    public static void LogWin() => Tracker.LogEvent(EndRecord() with { result = RESULT._win, progress = WonProgress });

    public static void LogLose(LOSE_REASON reason) => Tracker.LogEvent(EndRecord() with
    {
        result = RESULT._lose,
        lose_reason = reason,
        progress = GameDirector.Instance.GetLevelBlocksClearedProgress(),
    });

    /// <summary>The player gives the attempt up for good: streaks end and the loss is logged.</summary>
    public static void ConcedeLevel(LOSE_REASON reason)
    {
        // Nothing here remembers an earlier call, so conceding the same attempt twice would log
        // two losses.
        GameDirector.ResetEventValue();
        LogLose(reason);
    }

    /// <summary>Concedes a level that has already ended, for the reason it ended.</summary>
    public static void ConcedeLostLevel() => ConcedeLevel(GameDirector.LastLevelEndType switch
    {
        LevelEndType.FailedOutOfTime => LOSE_REASON._time_out,
        LevelEndType.FailedBombExplode => LOSE_REASON._bomb_explode,
        _ => LOSE_REASON._gate_fail,
    });

    /// <summary>
    /// Built on MovesRecord rather than EndRecord, because the attempt goes on after a revive.
    /// </summary>
    public static void LogRevive(REVIVE_TYPE paidWith) => Tracker.LogEvent(MovesRecord() with
    {
        action_type = ACTION_TYPE._action,
        action_name = ACTION_NAME._revive,
        revive_type = paidWith,
        is_mega_revive = DataManager.Local.UserSegmentScript.is_mega_revive,
    });

    /// <summary>
    /// Any booster other than Hammer and Magnet is logged as the freezer, so a new booster type
    /// needs its own arm in the switch.
    /// </summary>
    public static void LogBoosterUse(BoosterType booster) => Tracker.LogEvent(new Feature_BOOSTER_TRACK
    {
        placement = Feature_BOOSTER_TRACK.PLACEMENT._gameplay,
        action_type = Feature_BOOSTER_TRACK.ACTION_TYPE._action,
        value = 1,
        action_name = Feature_BOOSTER_TRACK.ACTION_NAME._out,
        booster_name = booster switch
        {
            BoosterType.Hammer => Feature_BOOSTER_TRACK.BOOSTER_NAME._hammer,
            BoosterType.Magnet => Feature_BOOSTER_TRACK.BOOSTER_NAME._magnet,
            _ => Feature_BOOSTER_TRACK.BOOSTER_NAME._freezer,
        },
        duration = GameDirector.Instance.GetLevelPlayDuration(),
        progress = GameDirector.Instance.GetLevelBlocksClearedProgress(),
    });

    private static Feature_LEVEL_TRACK LevelRecord()
    {
        var local = DataManager.Local;
        // The id also looks up the level's Elo, so level_id and elo_level describe the same level,
        // while the level field carries the player's RealCurrentLevel.
        var levelId = local.GetDataCurrentLevel();
        return new Feature_LEVEL_TRACK
        {
            level = local.RealCurrentLevel,
            level_id = levelId,
            is_unlimited_heart = (IS_UNLIMITED_HEART)local.UnlimitedHeartUserValue,
            elo_user = local.PlayerElo,
            elo_level = DataManager.Config.GetLevelElo(levelId),
        };
    }

    private static Feature_LEVEL_TRACK MovesRecord()
    {
        var director = GameDirector.Instance;
        return LevelRecord() with
        {
            level_moves_count = director.GetLevelMovesCount(),
            level_track_moves_string = director.GetLeveTrackMovesString(),
            level_track_moves_string_2 = director.GetLeveTrackMovesString2(),
            level_track_moves_string_3 = director.GetLeveTrackMovesString3(),
        };
    }

    /// <summary>
    /// Leaves result, progress and lose_reason unset; LogWin and LogLose must supply them.
    /// </summary>
    private static Feature_LEVEL_TRACK EndRecord()
    {
        var director = GameDirector.Instance;
        return MovesRecord() with
        {
            action_type = ACTION_TYPE._end,
            action_name = ACTION_NAME._end,
            revive_num = director.GetLevelReviveTimes(),
            duration = director.GetLevelPlayDuration(),
            config_time_revive = director.GetLevelConfigTimeRevive(),
            time_config = director.GetLevelTimeConfig(),
            is_view_ads = director.CheckLevelIsViewAds() ? IS_VIEW_ADS._1 : IS_VIEW_ADS._0,
            is_use_booster = director.CheckLevelIsUseBooster() ? IS_USE_BOOSTER._1 : IS_USE_BOOSTER._0,
        };
    }
}
