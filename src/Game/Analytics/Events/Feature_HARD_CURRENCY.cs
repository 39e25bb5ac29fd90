/*
 * Holds one change of the balance, with the direction in action_name and the place given twice, as
 * a coarse group and as a finer text.
 */
namespace Analytics;

/// <summary>Coins changed hands.</summary>
public struct Feature_HARD_CURRENCY
{
    public enum EVENT_NAME { hard_currency }
    public enum CURRENCY { NONE, _coin }
    public enum ACTION_NAME { NONE, _in, _out }
    public enum ACTION_TYPE { NONE, _action }
    public enum GROUP_PLACEMENT { NONE, _iap, _ads, _gameplay, _giftcode, _join_social, _battle_pass, _block_collection }

    public enum PLACEMENT
    {
        NONE,
        _ads_rewards_endgame,
        _rewards_endgame,
        _buy_booster,
        _revive,
        _giftcode,
        _join_social,
        free_coin_ads,
        _battle_pass,
        _block_collection,
        _buy_heart,
    }

    public EVENT_NAME eventName { get; set; }
    public CURRENCY currency { get; set; }
    public ACTION_NAME action_name { get; set; }
    public ACTION_TYPE action_type { get; set; }
    public GROUP_PLACEMENT group_placement { get; set; }
    public long value { get; set; }
    /// <summary>
    /// A string, not the PLACEMENT enum above, so the compiler does not hold callers to the listed
    /// names and an unset value is null rather than NONE.
    /// </summary>
    public string? placement { get; set; }
}
