/*
 * Holds the applied definition as an id, a name and one text per aspect, without checks. An aspect
 * left out stays null, so it differs from an empty one, but an id left out is 0.
 */
namespace Analytics;

/// <summary>A new segment definition was applied to the player.</summary>
public struct Feature_USER_PERSONA
{
    public enum EVENT_NAME { user_persona }
    public enum ACTION_NAME { NONE, update_profile }

    public EVENT_NAME eventName { get; set; }
    public ACTION_NAME action_name { get; set; }
    public string? aspect_monet { get; set; }
    public string? aspect_engagement_type { get; set; }
    public string? aspect_session_trending { get; set; }
    public string? aspect_break_status { get; set; }
    public string? aspect_event_engagement_type { get; set; }
    public string? aspect_currency_status { get; set; }
    public string? aspect_stuck_status { get; set; }
    public int segment_id { get; set; }
    public string? segement_name { get; set; }
}
