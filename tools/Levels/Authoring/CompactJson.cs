using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Huegate.Levels;

/// <summary>Writes JSON with one record of a list on each line, and without flags and counts that are not in use.</summary>
public static class CompactJson
{
    /// <summary>
    /// The fields for which 0 only says that a mechanic is absent. Elsewhere it is a colour, a shape or a place.
    /// </summary>
    private static readonly HashSet<string> s_idleAtZero =
    [
        "visualDirectionType", "layerMatchedGateId", "iceCount", "bombDuration", "screwdriverId", "joinedGroupId", "lockedCount",
        "rotationX", "rotationY", "rotationZ", "shuffledCode", "clearedGateUId", "clearedGateId",
    ];

    /// <summary>The flags that give one of those fields a meaning even at 0.</summary>
    private static readonly Dictionary<string, string> s_meantWith = new()
    {
        ["layerMatchedGateId"] = "hasLayer",
        ["screwdriverId"] = "isScrewdriver",
        ["clearedGateId"] = "isClearedMove",
    };

    public static string Write(object value) => Write(JToken.FromObject(value), "") + "\n";

    private static string Write(JToken token, string indent)
    {
        var inner = indent + "  ";
        return token switch
        {
            JArray { First: JObject } list => Lines('[', list.Select(item => Inline(Trimmed((JObject)item))), ']'),
            JObject record when record.Descendants().Any(part => part is JArray) =>
                Lines('{', record.Properties().Select(field => $"\"{field.Name}\": {Write(field.Value, inner)}"), '}'),
            _ => Inline(token),
        };

        string Lines(char open, IEnumerable<string> lines, char close) =>
            $"{open}\n{inner}{string.Join($",\n{inner}", lines)}\n{indent}{close}";
    }

    private static string Inline(JToken token) => token switch
    {
        JObject record => $"{{{string.Join(", ", record.Properties().Select(InlineField))}}}",
        JArray list => $"[{string.Join(", ", list.Select(Inline))}]",
        JValue { Value: float number } => number.ToString(),
        _ => token.ToString(Formatting.None),
    };

    // The engine's vectors spell their members in capitals.
    private static string InlineField(JProperty field) =>
        $"\"{char.ToLowerInvariant(field.Name[0])}{field.Name[1..]}\": {Inline(field.Value)}";

    private static JObject Trimmed(JObject record) => new(record.Properties().Where(field => !IsIdle(record, field)));

    private static bool IsIdle(JObject record, JProperty field) => field.Value switch
    {
        JArray { Count: 0 } or JValue { Value: null or false } => true,
        JValue { Type: JTokenType.Integer or JTokenType.Float } number => (double)number == 0
            && s_idleAtZero.Contains(field.Name)
            && !(s_meantWith.TryGetValue(field.Name, out var flag) && (bool)record[flag]!),
        _ => false,
    };
}
