/*
 * Answers segment requests with the same fixed segment for every caller. The constructor checks
 * the segment's shape and keeps the key as bytes, Map registers the POST route, and Segment checks
 * the key before it reads the body.
 */
using System.Security.Cryptography;
using System.Text;

namespace Huegate.Backend;

/// <summary>Puts every player whose request carries the API key into one chosen segment.</summary>
internal sealed class SegmentService
{
    public const string Path = "/v1/api/segment";

    private static readonly string[] s_aspects =
    [
        "monetSegment",
        "userBreakDaySegment",
        "userTrendingSegment",
        "userStuckSegment",
        "userResourceSegment",
        "userEngagementSegment",
        "userEventSegment",
    ];

    private readonly byte[] _apiKey;
    private readonly string _index;

    public SegmentService(string apiKey, string index)
    {
        // The count must match because Segment pairs the parts with the aspects by position, and
        // Zip would silently drop a surplus on either side.
        if (index.Split('_').Length != s_aspects.Length)
            throw new FormatException($"A segment is {s_aspects.Length} numbers joined by '_', not '{index}'.");
        (_apiKey, _index) = (Encoding.UTF8.GetBytes(apiKey), index);
    }

    public void Map(IEndpointRouteBuilder routes) => routes.MapPost(Path, Segment);

    private IResult Segment(HttpContext context)
    {
        var key = Encoding.UTF8.GetBytes(context.Request.Headers["x-api-key"].ToString());
        if (!CryptographicOperations.FixedTimeEquals(key, _apiKey)) return Results.Unauthorized();
        if (context.ReadObject().Text("requestId") is null) return Results.BadRequest();

        var answer = new JsonObject { ["segmentId"] = _index, ["audienceId"] = "everyone", ["isUseCdp"] = false };
        // For "6_1_2_3_3_2_0", monetSegment becomes "6" and userBreakDaySegment "1"; the values
        // stay strings.
        foreach (var (aspect, value) in s_aspects.Zip(_index.Split('_'))) answer[aspect] = value;
        return answer.ToAnswer();
    }
}
