/*
 * Holds one step of a shop visit or purchase, with NONE or null for whatever does not apply to
 * that step.
 */
namespace Analytics;

/// <summary>A shop was shown or closed, or a purchase began or ended.</summary>
public struct Feature_IAP_TRACK
{
    public enum EVENT_NAME { iap_track }
    public enum ACTION_NAME { NONE, _end, _click_button_iap, _purchase_error, _purchase_success, _show }
    public enum ACTION_TYPE { NONE, _end, _action, _start }
    public enum PLACEMENT { NONE, _shop_menu, _shop_popup, _battle_pass }
    /// <summary>
    /// The numbers differ from PLACEMENT's: _battle_pass is 2 here and 3 there, so convert between
    /// the two by name, not by cast.
    /// </summary>
    public enum TYPE_SHOP { NONE, _shop, _battle_pass }

    public EVENT_NAME eventName { get; set; }
    public ACTION_NAME action_name { get; set; }
    public ACTION_TYPE action_type { get; set; }
    public string? product_id { get; set; }
    public PLACEMENT placement { get; set; }
    public TYPE_SHOP type_shop { get; set; }
    public string? error_message { get; set; }
    public string? duration { get; set; }
    public string? view_from { get; set; }
}
