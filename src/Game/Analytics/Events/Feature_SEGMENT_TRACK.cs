/*
 * Holds either side of the exchange in one struct, told apart by action_name; what one side lacks
 * stays null or 0.
 */
namespace Analytics;

/// <summary>A request to the segment service, or its answer.</summary>
public struct Feature_SEGMENT_TRACK
{
    public enum EVENT_NAME { segment_track }
    public enum ACTION_NAME { NONE, request, response }
    /// <summary>
    /// With a single member at zero, the type is server even when nobody sets it.
    /// </summary>
    public enum TYPE { server }

    public EVENT_NAME eventName { get; set; }
    public ACTION_NAME action_name { get; set; }
    public string? request_id { get; set; }
    public int status { get; set; }
    public string? user_id { get; set; }
    public TYPE type { get; set; }
    public string? error { get; set; }
    public string? audience_id { get; set; }
    public string? audience_name { get; set; }
}
