/*
 * Answers gift code claims from the codes in the settings. A claim removes the code from
 * _unclaimed, while _known keeps it, which tells a used code from an unknown one.
 */
using System.Collections.Concurrent;

namespace Huegate.Backend;

/// <summary>Pays each code once. The outcome is a member of the body; the HTTP status is always 200.</summary>
internal sealed class GiftCodeService(JsonObject codes)
{
    public const string Path = "/claimGiftCode";

    private const int Claimed = 200;
    private const int MissingCode = 400;
    private const int UnknownCode = 404;
    private const int UsedCode = 405;

    private readonly HashSet<string> _known = [.. codes.Select(entry => entry.Key)];
    private readonly ConcurrentDictionary<string, JsonNode?> _unclaimed = new(codes);

    public void Map(IEndpointRouteBuilder routes) => routes.MapPost(Path, Claim);

    private IResult Claim(HttpContext context)
    {
        JsonNode? gift = null;
        // The removal is atomic, so of two simultaneous claims only one gets the gift. It must
        // come before the _known test, which also matches unclaimed codes.
        var outcome = context.ReadObject().Text("code_id") is not { } code ? MissingCode
            : _unclaimed.TryRemove(code, out gift) ? Claimed
            : _known.Contains(code) ? UsedCode
            : UnknownCode;
        // The gift still belongs to the codes object, and a JsonNode can have only one parent, so
        // a copy is sent.
        return new JsonObject { ["code"] = outcome, ["data"] = gift?.DeepClone() }.ToAnswer();
    }
}
