/*
 * Answers two lookups from the request alone: the address that the connection came from, and an
 * alias computed from an id. ProfileStore uses the same AliasFor on device ids, so both give the
 * same alias for the same id.
 */
using System.Security.Cryptography;
using System.Text;

namespace Huegate.Backend;

/// <summary>The two services that keep no state: the caller's address, and the alias that belongs to an id.</summary>
public static class LookupServices
{
    public const string IpPath = "/ip";
    public const string AliasPath = "/generateAlias";

    private const int AliasLength = 8;

    internal static void Map(IEndpointRouteBuilder routes)
    {
        routes.MapGet(IpPath, LookUpAddress);
        routes.MapPost(AliasPath, GenerateAlias);
    }

    /// <summary>
    /// The first eight hex digits, in capitals, cover four bytes of the hash. Changing this would
    /// part stored aliases from newly computed ones.
    /// </summary>
    public static string AliasFor(string id) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(id)))[..AliasLength];

    private static IResult LookUpAddress(HttpContext context) =>
        new JsonObject { ["ip"] = context.Connection.RemoteIpAddress?.ToString() }.ToAnswer();

    private static IResult GenerateAlias(HttpContext context)
    {
        // An unreadable body, a missing data object and an empty id all end as null here, and so
        // as success false with HTTP status 200.
        var documentId = (context.ReadObject()?["data"]).Text("documentId");
        var result = new JsonObject
        {
            ["success"] = documentId is not null,
            ["alias"] = documentId is null ? null : AliasFor(documentId),
            ["documentId"] = documentId,
            ["error"] = documentId is null ? "documentId is required" : null,
#pragma warning disable RS0030 // Only stamps the answer.
            ["timestamp"] = DateTimeOffset.UtcNow,
#pragma warning restore RS0030
        };
        return new JsonObject { ["result"] = result }.ToAnswer();
    }
}
