/*
 * Gathers the names of player records, level thresholds, prices, timings, screen ratios and
 * default remote settings, and answers small questions based on them. The prompt checks share
 * RepeatsAt, which turns a starting level and an interval into a yes or no. Units differ between
 * groups, so check the group's heading before using or adding a duration. GetMaxLive is the
 * exception to the fixed values, as it depends on the local player's current state.
 */
namespace Runtime.Definition;

/// <summary>The game's fixed values and the small lookups over them.</summary>
public static partial class Constant
{
    // Player records.
    public const string PLAYER_AUTHENTICATION_COLLECTION = "player_authentication";
    public const string PLAYER_BASIC_INFO_COLLECTION = "player_basic_info";
    public const string PLAYER_SETTING_COLLECTION = "player_setting";
    public const string PLAYER_BATTLE_PASS_COLLECTION = "player_battle_pass";
    public const string PLAYER_EVENT_COLLECTION = "player_event";
    public const string PLAYER_PROFILE_COLLECTION = "player_profile";
    public const string PLAYER_USER_SEGMENT_COLLECTION = "player_user_segment";
    public const string PLAYER_WINSTREAK_EVENT_COLLECTION = "player_winstreak_event";
    /// <summary>
    /// This name has no player_ prefix, so collection names cannot be derived from a common
    /// pattern.
    /// </summary>
    public const string PLAYER_CDP_SEGMENTS_COLLECTION = "cdp_segments";
    public const string UNIFIED_PLAYER_DATA_COLLECTION = "player_data";
    public const string WEB_SHOP_COLLECTION = "web_shop";
    public const string WEB_SHOP_COLLECTION_DEVELOPMENT = "web_shop_development";
    /// <summary>
    /// The leading slash makes this a rooted path. Path.Combine would drop a base folder placed
    /// before it, so the base has to be joined as plain text.
    /// </summary>
    public const string DATA_SAVED_FOLDER = "/Save/";
    /// <summary>
    /// The name goes in without its extension: player_data gives /Save/player_data.tqx. The folder
    /// part repeats DATA_SAVED_FOLDER, so the two have to change together.
    /// </summary>
    public const string DATA_SAVE_PATH_FORMAT = "/Save/{0}.tqx";
    public const int FIRESTORE_SAVE_LEVEL_CHUNK = 10;

    // Levels and prompts.
    public const int TUTORIAL_LEVEL = 1;
    public const int RATE_US_STARTED_LEVEL = 10;
    public const int RATE_US_REPEAT_LEVEL_RATE = 10;
    public const int RATE_US_BAD_RESHOW_TIMES = 2;
    public const int RATE_GOOD_MARK_THRESHOLD = 4;
    /// <summary>
    /// The first phase gives levels 34, 46, 58 and 70, and ends where the second phase starts.
    /// </summary>
    public const int SHOW_REMOVE_ADS_FIRST_PHASE_STARTED_LEVEL = 34;
    public const int SHOW_REMOVE_ADS_FIRST_PHASE_REPEAT_LEVEL_RATE = 12;
    public const int SHOW_REMOVE_ADS_SECOND_PHASE_STARTED_LEVEL = 72;
    public const int SHOW_REMOVE_ADS_SECOND_PHASE_REPEAT_LEVEL_RATE = 30;
    public const int DEFAULT_BATTLE_PASS_PRE_UNLOCKED_LEVEL = 15;
    public const int DEFAULT_BATTLE_PASS_UNLOCKED_LEVEL = 31;
    public const int DEFAULT_WINSTREAK_PRE_UNLOCKED_LEVEL = 11;
    public const int DEFAULT_WINSTREAK_UNLOCKED_LEVEL = 21;
    public const int DEFAULT_TURBO_RACE_PRE_UNLOCKED_LEVEL = 13;
    public const int DEFAULT_TURBO_RACE_UNLOCKED_LEVEL = 27;
    public const int DEFAULT_BLOCK_COLLECTION_EVENT_UNLOCKED_LEVEL = 14;
    public const int DEFAULT_PROFILE_SHOW_LEVEL = 15;
    public const int MAX_LAYOUT_LEVEL = 570;
    public const int MAX_DEFAULT_LAYOUT_LEVEL = 400;
    public const int LOOP_START_LEVEL = 20;
    public const int REMAKE_LAYOUT_LEVEL_THRESHOLD = 100;
    /// <summary>
    /// A fraction despite the name: 0.05 is five percent.
    /// </summary>
    public const float LOOPED_LEVEL_PLAY_TIME_DEDUCTED_PERCENT = 0.05f;
    public const int MIN_LEVEL_PLAY_TIME = 30;
    public const int ELO_POOL_OFFSET = 100;
    public const int CLAIMED_NUMBER_OF_TIMES_CLOSE_SOFT_UPDATE = 2;

    // Economy; durations are in seconds.
    public const int MAX_GIVEN_LIVES = 5;
    public const int MAX_BATTLE_PASS_GIVEN_LIVE = 8;
    public const int RESTORE_NEXT_LIFE_DURATION = 1800;
    public const int REFILL_FULL_LIVES_REQUIRED_COIN = 450;
    public const int REVIVE_LEVEL_PLAY_ON_REQUIRED_COIN = 450;
    public const int BOOSTERS_GIVEN_PER_BUY = 3;
    /// <summary>
    /// The three booster prices are for a whole purchase of BOOSTERS_GIVEN_PER_BUY, so a freezer
    /// costs 450 / 3 = 150 coins. Changing the batch size leaves these prices and the 3 in their
    /// names as they are.
    /// </summary>
    public const int BUY_3_FREEZER_BOOSTERS_REQUIRED_COIN = 450;
    public const int BUY_3_HAMMER_BOOSTERS_REQUIRED_COIN = 700;
    public const int BUY_3_MAGNET_BOOSTERS_REQUIRED_COIN = 950;
    public const int MAX_GIVEN_BOOSTER = 1;
    public const int WIN_LEVEL_REWARDED_COIN = 20;
    public const int FACEBOOK_JOIN_REWARDED_COIN = 200;
    public const int GAME_BOOSTER_FREEZING_DURATION = 10;
    public const float IAP_VALUE_USER_SUB_GROUP_WHALE_THRESHOLD = 100f;
    public const float IAP_VALUE_USER_SUB_GROUP_DOLPHIN_THRESHOLD = 30f;
    /// <summary>
    /// Just above zero, so that it separates no spending from even the smallest payment. The three
    /// thresholds descend from 100 through 30 to this one.
    /// </summary>
    public const float IAP_VALUE_USER_SUB_GROUP_MINNOW_THRESHOLD = 0.000001f;
    public const int IAP_VALUE_USER_SUB_GROUP_FIRST_SESSION_CHECK_DURATION = 1800;
    public const int IAP_VALUE_USER_SUB_GROUP_ADS_PREMIUM_LEVEL_THRESHOLD = 22;
    public const int IAP_VALUE_USER_SUB_GROUP_MINNOW_TO_ONE_TIME_BUYER_CONVERT_DAYS = 1;
    public const int IAP_VALUE_USER_SUB_GROUP_IAP_VALUE_NONE_TO_ADS_PREMIUM_WATCH_ADS_TIMES_THRESHOLD = 3;

    // Times in milliseconds.
    public const int TIME_SAVE_DATA = 500;
    /// <summary>
    /// An alias of TIME_SAVE_DATA, so changing that value changes both.
    /// </summary>
    public const int TIME_SAVE_DATA_IN_MILLISECONDS = TIME_SAVE_DATA;
    public const int WAIT_TO_COMPLETE_DESTROY_GAMEPLAY_STUFF_DELAY = 300;
    public const int WAIT_TO_VALIDATE_GRID_DELAY = 200;

    // Times in seconds.
    public const int TIME_OF_A_DAY_IN_SECONDS = 86400;
    /// <summary>
    /// Seven times TIME_OF_A_DAY_IN_SECONDS, written out as a number.
    /// </summary>
    public const int TIME_OF_A_WEEK_IN_SECONDS = 604800;
    public const float LOAD_GAME_SCENE_DURATION = 0.5f;
    public const float DISPLAY_RESOURCE_TOAST_BETWEEN_DELAY = 1f;
    public const float RESOURCE_COIN_UPDATE_VISUAL_DELAY = 1f;
    public const float RESOURCE_COIN_UPDATE_VISUAL_DURATION = 0.75f;
    public const float RESOURCE_COIN_SOUND_PLAY_TIME_DELAY = 0.05f;
    public const float WAYT_BOMB_TIME_END_EXPLODED_GAME_END_DELAY = 0.5f;
    public const float BLOCK_LOCK_OBJECT_PLAY_ANIMATION_DURATION = 0.5f;
    public const float GRID_GATE_MECHANIC_OPEN_CLOSE_GATE_ANIMATION_DURATION = 0.25f;
    public const float USER_DATA_ADJUST_CHECK_DURATION = 60f;
    public const float USER_DATA_ADJUST_CHECK_DELAY = 1f;
    public const int AUTO_PLAY_FORCE_CLOSE_MODALS_DELAY = 4;

    // Screen classes: height over width, and the background's offset.
    public const float TABLET_PHONE_RATIO = 1.7f;
    public const float TABLET_PHONE_BACKGROUND_RESOLUTION_OFFSET_Y = 50f;
    public const float TABLET_RATIO_1 = 1.6f;
    public const float TABLET_BACKGROUND_RESOLUTION_OFFSET_Y_1 = 100f;
    /// <summary>
    /// The ratios fall from 1.7 through 1.6 to 1.3 as screens get squarer. A 4:3 screen held
    /// upright has 1.33, which lies between the two tablet values.
    /// </summary>
    public const float TABLET_RATIO_2 = 1.3f;
    public const float TABLET_BACKGROUND_RESOLUTION_OFFSET_Y_2 = 400f;

    // Defaults of remote settings. An unlock item is a FeatureType number, a hyphen and a level.
    public const string FEATURE_UNLOCKED_VALUES = "1-8|2-12|3-16|4-16|5-21";
    /// <summary>
    /// Unlocks the five features one level apart, from feature 1 at level 2 to feature 5 at level
    /// 6, so they can all be reached quickly.
    /// </summary>
    public const string DEBUG_FEATURE_UNLOCKED_VALUES = "1-2|2-3|3-4|4-5|5-6";
    /// <summary>
    /// This is the four-letter text NULL and not a null reference, so a test for null or empty does
    /// not catch it. The default below uses the same marker.
    /// </summary>
    public const string DEFAULT_CHANGED_LEVELS_CONFIG = "NULL";
    public const string DEFAULT_ADJUSTED_TIME_LEVELS_CONFIG = "NULL";

    /// <summary>
    /// With two dollar signs, single braces are literal JSON and only double braces insert a value.
    /// The four segments share their gates and differ in the day limits: 7 for ids 1 and 2, and 10
    /// for ids 3 and 4.
    /// </summary>
    public const string DEFAULT_USER_SEGMENTATION_CONFIG_JSON_VALUE = $$"""
        [{"id":1,{{DefaultSegmentGates}},"day_blended_to_ads":7,"day_iap_to_ads":7},
         {"id":2,{{DefaultSegmentGates}},"day_blended_to_ads":7,"day_iap_to_ads":7},
         {"id":3,{{DefaultSegmentGates}},"day_blended_to_ads":10,"day_iap_to_ads":10},
         {"id":4,{{DefaultSegmentGates}},"day_blended_to_ads":10,"day_iap_to_ads":10}]
        """;

    /// <summary>
    /// A run of JSON members with no enclosing braces and no trailing comma, because the template
    /// above supplies both. It has to stay const, since a const string can only interpolate other
    /// const strings.
    /// </summary>
    private const string DefaultSegmentGates = """
        "inter_lv":20,"inter_cd":90,"reward_lives_lv":1,"reward_endgame_lv":15,"banner_show_lv":2,
        "reward_booster_lv":-1,"reward_revive_lv":-1,"reward_coin_lv":-1,"reward_coin":-1,"back_main_menu_lv":-1,
        "check_internet_lv":-1,"retry_inter_lv":-1,"lose_inter_lv":-1,"quit_inter_lv":-1
        """;

    /// <summary>Every stored time stamp counts from here. It is four days late, and saves depend on that.</summary>
    public static readonly DateTime JAN1St1970 = new(1970, 1, 5, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// An input of 60 gives 3600. The result fits an int up to 35,791,394 minutes; above that the
    /// cast wraps without throwing, even in a checked build.
    /// </summary>
    public static int GetUnlimitedDurationInSeconds(long unlimitedTimeMinutes) => unchecked((int)(unlimitedTimeMinutes * 60));

    public static bool CheckIsAtLevelCanShowRateUs(int level) =>
        RepeatsAt(level, RATE_US_STARTED_LEVEL, RATE_US_REPEAT_LEVEL_RATE);

    /// <summary>
    /// Levels 34, 46, 58 and 70 qualify, then 72, 102, 132 and so on. From 72 the first rhythm no
    /// longer applies, so 82 gives false although it is 34 plus four times 12.
    /// </summary>
    public static bool CheckIsAtLevelCanShowRemoveAds(int level) => level < SHOW_REMOVE_ADS_SECOND_PHASE_STARTED_LEVEL
        ? RepeatsAt(level, SHOW_REMOVE_ADS_FIRST_PHASE_STARTED_LEVEL, SHOW_REMOVE_ADS_FIRST_PHASE_REPEAT_LEVEL_RATE)
        : RepeatsAt(level, SHOW_REMOVE_ADS_SECOND_PHASE_STARTED_LEVEL, SHOW_REMOVE_ADS_SECOND_PHASE_REPEAT_LEVEL_RATE);

    public static bool CheckNeedToTracKLevelMove(int level) => level is 21 or 30;

    /// <summary>
    /// Read afresh on each call, so the limit moves between 5 and 8 as soon as HasDeluxe changes.
    /// </summary>
    public static int GetMaxLive() => DataManager.Local.HasDeluxe ? MAX_BATTLE_PASS_GIVEN_LIVE : MAX_GIVEN_LIVES;

    /// <summary>
    /// The lower bound is needed because negative multiples also leave no remainder: with a first
    /// level of 10 and a step of 10, level 0 would otherwise pass. The step must not be zero, or
    /// the remainder throws once the level is high enough.
    /// </summary>
    private static bool RepeatsAt(int level, int first, int every) => level >= first && (level - first) % every == 0;
}
