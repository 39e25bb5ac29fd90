using Microsoft.AspNetCore.Http.Features;

namespace Huegate.Backend;

/// <summary>Reading requests without trusting their shape, and writing answers.</summary>
internal static class JsonBodies
{
    /// <summary>Null unless the body is a JSON object.</summary>
    public static JsonObject? ReadObject(this HttpContext context)
    {
        try
        {
            var body = context.Features.GetRequiredFeature<ReceivedRequest>().Body;
            return JsonNode.Parse(body, documentOptions: new() { AllowDuplicateProperties = false }) as JsonObject;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>Null unless the member is a text with something in it.</summary>
    public static string? Text(this JsonNode? parent, string member) =>
        (parent as JsonObject)?[member] is JsonValue value && value.TryGetValue(out string? text) && text != "" ? text : null;

    public static IResult ToAnswer(this JsonNode body, int status = StatusCodes.Status200OK) =>
        Results.Text(body.ToJsonString(), "application/json", statusCode: status);
}
