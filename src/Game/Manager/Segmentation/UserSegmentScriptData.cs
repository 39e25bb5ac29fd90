/*
 * Carries one segment's tuning numbers from JSON to the game. Json.NET works on the fields here,
 * so the snake-case field names are the JSON keys and renaming one breaks existing data. Game code
 * reads the properties, which pass a value on as it is or send a level through Gate to turn the
 * stored -1 into a level no player reaches.
 */
using Newtonsoft.Json;

namespace Runtime.Manager.Segmentation;

/// <summary>A segment's advertisement cadence, rewarded offers and revive rules.</summary>
[JsonObject(MemberSerialization.Fields, ItemNullValueHandling = NullValueHandling.Ignore)]
public sealed class UserSegmentScriptData
{
    public int id;
    public int inter_lv;
    public int inter_cd;
    public int reward_lives_lv;
    public int reward_endgame_lv;
    public int reward_booster_lv;
    public int reward_revive_lv;
    public int reward_coin_lv;
    public int reward_coin;
    public int day_blended_to_ads;
    public int day_iap_to_ads;
    public int back_main_menu_lv;
    public int check_internet_lv;
    public int retry_inter_lv;
    public int lose_inter_lv;
    public int quit_inter_lv;
    public int banner_show_lv;
    /// <summary>
    /// A script without this key keeps 20, while a stored 0 replaces it.
    /// </summary>
    public int revive_time = 20;
    public int is_mega_revive;
    public int max_revive_ad_per_play;
    public int[] welcome_back_gifts = [];

    // Without it the reader would skip the field defaults.
    [JsonConstructor]
    public UserSegmentScriptData()
    {
    }

    public int ConfigId => id;

    /// <summary>Unlike the other level gates, -1 here means always.</summary>
    public int EnabledInterstitialLevel => inter_lv;

    /// <summary>
    /// Passed on raw, so a stored -1 stays -1 here.
    /// </summary>
    public int InterstitialCooldown => inter_cd;
    /// <summary>
    /// A stored 5 gives 5 and 0 stays 0, but -1 gives 2147483647, so a test of the form "level
    /// &gt;= gate" fails at every real level.
    /// </summary>
    public int EnabledRewardLivesLevel => Gate(reward_lives_lv);
    public int EnabledRewardGameEndLevel => Gate(reward_endgame_lv);
    public int EnabledRewardBoosterLevel => Gate(reward_booster_lv);
    public int EnabledRewardReviveLevel => Gate(reward_revive_lv);
    public int EnabledRewardCoinLevel => Gate(reward_coin_lv);
    public int RewardCoin => reward_coin;
    public int BlendedToAdsExpiredDays => day_blended_to_ads;
    public int IAPToAdsExpriredDays => day_iap_to_ads;
    public int BackMainMenuLevel => Gate(back_main_menu_lv);
    public int CheckInternetLevel => Gate(check_internet_lv);
    public int RetryInterLevel => Gate(retry_inter_lv);
    public int LoseInterLevel => Gate(lose_inter_lv);
    public int QuitInterLevel => Gate(quit_inter_lv);
    public int BannerShowLevel => Gate(banner_show_lv);
    public int MaxReviveAdPerPlay => max_revive_ad_per_play;

    // -1 means never.
    private static int Gate(int level) => level == -1 ? int.MaxValue : level;
}
