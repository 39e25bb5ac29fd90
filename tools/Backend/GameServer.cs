/*
 * Serves the profile and login routes under the given package name, with ProfileStore holding the
 * data and TokenIssuer the tokens. A client first posts to get-profile, which finds or creates its
 * profile and returns a token pair in the headers; it then sends those tokens with later requests.
 * Reads, writes and deletes by user id pass through Authenticate, which may renew the pair on the
 * way. The lookups by alias and device id need no token and return only the public form of a
 * profile.
 */
namespace Huegate.Backend;

/// <summary>Profiles, login and token rotation. Players are told apart by device id: all send one attribution id.</summary>
internal sealed class GameServer(string packageName, ProfileStore profiles, TokenIssuer tokens)
{
    private const string BearerPrefix = "Bearer ";

    public void Map(IEndpointRouteBuilder routes)
    {
        routes.MapPost($"/auth/{packageName}/login", Login);

        var data = routes.MapGroup($"/data/{packageName}");
        data.MapPost("/get-profile", FindOrCreate);
        data.MapGet("/user-profile/alias/{alias}", (string alias) => ToPublicAnswer(profiles.FindByAlias(alias)));
        data.MapGet("/user-profile/deviceId/{deviceId}", (string deviceId) => ToPublicAnswer(profiles.FindByDeviceId(deviceId)));
        data.MapGet("/user-profile/{userId}", Read);
        // Both write routes share one handler and differ in the store method: Advance drops data
        // of a lower level than the stored one, while Replace accepts any level.
        data.MapPost("/update/{userId}", (HttpContext context, string userId) => Write(context, userId, profiles.Advance));
        data.MapPost("/replace/{userId}", (HttpContext context, string userId) => Write(context, userId, profiles.Replace));
        data.MapDelete("/user-profile/by-user-id/{userId}", Delete);
    }

    private static IResult ToAnswer(JsonObject? profile) => profile?.ToAnswer() ?? Results.NotFound();

    private static IResult ToPublicAnswer(JsonObject? profile) => ToAnswer(profile is null ? null : PublicProfile.Of(profile));

    private static JsonObject IdentityOf(JsonObject profile) =>
        ProfileStore.IdentityOf(ProfileStore.UserIdOf(profile), profile.Text("DeviceId") ?? "");

    private IResult Login(HttpContext context)
    {
        if (context.ReadObject() is not { } data) return JsonBodies.Unreadable;
        if (data.Text("userId") is not { } userId) return Results.BadRequest();
        if (profiles.FindByUserId(userId) is null) return Results.NotFound();

        var (access, refresh) = tokens.Issue(userId);
        return new JsonObject { ["accessToken"] = access, ["refreshToken"] = refresh }.ToAnswer();
    }

    private IResult FindOrCreate(HttpContext context)
    {
        if (context.ReadObject() is not { } data) return JsonBodies.Unreadable;
        if (data.Text("DeviceId") is not { } deviceId) return Results.BadRequest();

        // The posted data is used only for a new device. A known one gets its stored profile back
        // whole, with status 200, and the post changes nothing.
        var (profile, isNew) = profiles.FindOrCreate(deviceId, data);
        HandOutTokens(context, ProfileStore.UserIdOf(profile));
        return isNew ? IdentityOf(profile).ToAnswer(StatusCodes.Status201Created) : profile.ToAnswer();
    }

    // Any player may look at another's public face, but see whole and change only their own profile.
    private IResult Read(HttpContext context, string userId) => Authenticate(context) switch
    {
        null => Results.Unauthorized(),
        var caller when caller == userId => ToAnswer(profiles.FindByUserId(userId)),
        _ => ToPublicAnswer(profiles.FindByUserId(userId)),
    };

    /// <summary>
    /// The owner is checked before the body is parsed, so a stranger gets 401 or 403 even for an
    /// unreadable body.
    /// </summary>
    private IResult Write(HttpContext context, string userId, Action<string, JsonObject> store)
    {
        if (RefuseUnlessOwner(context, userId) is { } refusal) return refusal;
        if (context.ReadObject() is not { } data) return JsonBodies.Unreadable;

        store(userId, data);
        // The identity says that the profile exists, not that the data was stored: a level 5
        // upload over a level 7 profile changes nothing and still gets 200. For an unknown user
        // neither store method writes, and the answer is 404.
        return profiles.FindByUserId(userId) is { } profile ? IdentityOf(profile).ToAnswer() : Results.NotFound();
    }

    private IResult Delete(HttpContext context, string userId)
    {
        if (RefuseUnlessOwner(context, userId) is { } refusal) return refusal;
        // Deleting a profile that does not exist also ends in 200, because the row count is not
        // looked at.
        profiles.Delete(userId);
        return Results.Ok();
    }

    /// <summary>
    /// Null means that the request may go on. Call it once per request, since Authenticate may
    /// redeem the refresh token.
    /// </summary>
    private IResult? RefuseUnlessOwner(HttpContext context, string userId) => Authenticate(context) switch
    {
        null => Results.Unauthorized(),
        var caller when caller != userId => Results.StatusCode(StatusCodes.Status403Forbidden),
        _ => null,
    };

    /// <summary>The caller's user id. When only the refresh token still holds, the answer carries a new pair.</summary>
    private string? Authenticate(HttpContext context)
    {
        // A missing header becomes an empty text, which fails the prefix test and leads on to the
        // refresh token.
        var authorization = context.Request.Headers.Authorization.ToString();
        if (authorization.StartsWith(BearerPrefix, StringComparison.Ordinal)
            && tokens.OwnerOf(authorization[BearerPrefix.Length..]) is { } owner)
            return owner;

        var userId = tokens.Redeem(context.Request.Headers["X-Refresh-Token"].ToString());
        // The new pair is set before ownership is checked, so it also goes out with a 403.
        if (userId is not null) HandOutTokens(context, userId);
        return userId;
    }

    /// <summary>
    /// Headers must be set before the body starts. This holds because handlers only return an
    /// IResult, which is written after they finish.
    /// </summary>
    private void HandOutTokens(HttpContext context, string userId) =>
        (context.Response.Headers["X-New-Access-Token"], context.Response.Headers["X-New-Refresh-Token"]) = tokens.Issue(userId);
}
