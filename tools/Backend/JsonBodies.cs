using Microsoft.AspNetCore.Http.Features;

namespace Huegate.Backend;

/// <summary>Reading requests without trusting their shape, and writing answers.</summary>
internal static class JsonBodies
{
    /// <summary>The answer to a body that <see cref="ReadObject"/> refuses.</summary>
    public static IResult Unreadable { get; } =
        Results.Text("The body is not a JSON object that can be written back.", statusCode: StatusCodes.Status400BadRequest);

    /// <summary>Null unless the body is a JSON object that can be written out again as it came.</summary>
    public static JsonObject? ReadObject(this HttpContext context)
    {
        try
        {
            var body = context.Features.GetRequiredFeature<ReceivedRequest>().Body;
            var data = JsonNode.Parse(body, documentOptions: new() { AllowDuplicateProperties = false }) as JsonObject;
            // The parser lets through texts that no writer can put out again, such as half of a surrogate pair.
            data?.ToJsonString();
            return data;
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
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
