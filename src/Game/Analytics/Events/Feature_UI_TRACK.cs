/*
 * Holds one click as a button and the place it was made in; Click builds the event so that callers
 * need not repeat the fixed parts.
 */
namespace Analytics;

/// <summary>A menu control was clicked.</summary>
public struct Feature_UI_TRACK
{
    public enum EVENT_NAME { ui_track }
    public enum ACTION_TYPE { NONE, _action }
    public enum ACTION_NAME { NONE, _click }

    public enum BUTTON_NAME
    {
        NONE,
        profile,
        coin_bar,
        setting,
        join_us,
        weeklyevent_progress,
        play,
        edit_profile,
        avatar,
        frame,
        theme,
        edit_name,
        save,
        music,
        sound,
        vibration,
        language,
        support,
        gift_code,
        privacy_policy,
        term_of_service,
        follow_us,
        retry,
        update,
    }

    public enum PLACEMENT { NONE, home, profile, setting, join_us, internet_popup, update_popup }

    public EVENT_NAME eventName { get; set; }
    public ACTION_TYPE action_type { get; set; }
    public ACTION_NAME action_name { get; set; }
    public BUTTON_NAME button_name { get; set; }
    public PLACEMENT placement { get; set; }

    /// <summary>
    /// The event name is left out because its zero is ui_track. Click(play, home) thus gives
    /// ui_track, _action, _click, play and home; NONE is let through unchecked for either argument.
    /// </summary>
    public static Feature_UI_TRACK Click(BUTTON_NAME button, PLACEMENT placement) => new()
    {
        action_type = ACTION_TYPE._action,
        action_name = ACTION_NAME._click,
        button_name = button,
        placement = placement,
    };
}
