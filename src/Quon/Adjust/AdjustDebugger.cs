/*
 * Builds the debug overlay's attribution page: a sandbox switch, the current ids and campaign, and
 * a rich-text list of event answers. Values are read through callbacks, so they are looked up when
 * the overlay asks for them, and a missing service gives null for the fields that use it.
 */
using System.Text;

namespace Quon.Adjust;

/// <summary>The overlay's category for attribution.</summary>
internal sealed class AdjustDebugger : DebuggerCategoryT<AdjustDebugger>
{
    /// <summary>
    /// The name resolves to the type here, not to the property below, because the method is static;
    /// the switch needs no registered service.
    /// </summary>
    public override DebuggerButton[] Buttons => [new("Switch Sandbox Mode", QuonAdjust.SwitchSandboxMode)];

    public override DebuggerField[] Fields =>
    [
        new("AppToken:", () => QuonAdjust?.AppToken),
        new("Environment", () => QuonAdjust?.Environment.ToString()),
        new("IapToken", () => AdjustConfig.Instance?.IapToken),
        new("Adjust Id", () => QuonAdjust?.AdjustId),
        new("Campaign Name", () => QuonAdjust?.CampaignName),
        new("Campaign Type", () => QuonAdjust?.GetCampaignType().ToString()),
        new("Cheat Sandbox Mode", () => QuonAdjust.IsForceSandboxMode.ToString()),
        new("Event List (Success & Failure)", GetStringEventList),
    ];

    private static QuonAdjust? QuonAdjust => IGlobalService<QuonAdjust>.Optional;

    public static string GetStringEventList()
    {
        // A missing provider reads NULL, which tells it apart from a provider that has recorded no
        // events yet.
        if (IAdjustEventCallbackListProvider.Optional?.CallbackEventList is not { } events) return "NULL";
        if (events.Count == 0) return "No events found";

        // The provider lists oldest first, so reversing puts the newest on top, and [1] marks the
        // latest answer.
        return new StringBuilder()
            .Append("<size=14><b>Event Summary</b></size>\n")
            .Append($"<color=#FFFFFF>Total Events: <b>{events.Count}</b></color>\n")
            .Append($"<color=#CCCCCC>{new string('=', 60)}</color>\n")
            .AppendJoin($"<color=#666666>{new string('-', 40)}</color>\n", events.Reverse().Select(Describe))
            .ToString();
    }

    /// <summary>
    /// The blank last line makes the text end in a line break, so the separator starts on its own
    /// line.
    /// </summary>
    private static string Describe(EventWithStatus entry, int index) =>
        $"""
        <color=#FFFF00><b>[{index + 1}]</b></color> {entry.Status}
          • {entry.TokenFormatted}
          • {entry.TimeFormatted}
          • {entry.MessageFormatted}
          • <color=#FFFFFF>Json: {JsonUtility.PrettyFormatJson(entry.JsonResponse)}</color>

        """;
}
