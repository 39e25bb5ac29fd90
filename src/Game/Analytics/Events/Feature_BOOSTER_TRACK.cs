/*
 * Holds one use as plain values; apart from the event name, its enums start at NONE, so a choice
 * left out shows as NONE, while a number left out is 0 and looks like a real zero.
 */
namespace Analytics;

/// <summary>A booster was used.</summary>
public struct Feature_BOOSTER_TRACK
{
    public enum EVENT_NAME { booster_track }
    public enum PLACEMENT { NONE, _gameplay, _iap, _coin, _ads, _iap_giftcode, _giftcode, _battle_pass, _block_collection }
    public enum ACTION_TYPE { NONE, _action }
    public enum ACTION_NAME { NONE, _in, _out }
    public enum BOOSTER_NAME { NONE, _freezer, _hammer, _magnet }

    public EVENT_NAME eventName { get; set; }
    public PLACEMENT placement { get; set; }
    public ACTION_TYPE action_type { get; set; }
    public long value { get; set; }
    public ACTION_NAME action_name { get; set; }
    public BOOSTER_NAME booster_name { get; set; }
    public int duration { get; set; }
    public int progress { get; set; }
}
