/*
 * Keeps access and refresh tokens in two in-memory dictionaries, each mapping a token to its user
 * and expiry. Issue fills both, OwnerOf looks an access token up without using it up, and Redeem
 * removes a refresh token as it reads it. Tokens do not survive a restart.
 */
using System.Collections.Concurrent;
using System.Security.Cryptography;

namespace Huegate.Backend;

/// <summary>Hands out random tokens, and knows whose they are until they expire.</summary>
public sealed class TokenIssuer(TimeProvider clock)
{
    public static readonly TimeSpan AccessLifetime = TimeSpan.FromHours(1);
    public static readonly TimeSpan RefreshLifetime = TimeSpan.FromDays(30);

    /// <summary>
    /// Counted in hex digits, so a token holds 24 random bytes.
    /// </summary>
    private const int TokenLength = 48;

    private readonly ConcurrentDictionary<string, Grant> _access = [];
    private readonly ConcurrentDictionary<string, Grant> _refresh = [];

    public (string Access, string Refresh) Issue(string userId) =>
        (Add(_access, userId, AccessLifetime), Add(_refresh, userId, RefreshLifetime));

    public string? OwnerOf(string accessToken) => Holder(_access.GetValueOrDefault(accessToken));

    /// <summary>A refresh token names its owner only once.</summary>
    public string? Redeem(string refreshToken) => _refresh.TryRemove(refreshToken, out var grant) ? Holder(grant) : null;

    /// <summary>
    /// An unknown token arrives as a null grant, and comparing with a null expiry is false, so it
    /// gives null just like an expired one. A token is already invalid at the exact moment of
    /// expiry.
    /// </summary>
    private string? Holder(Grant? grant) => clock.GetUtcNow() < grant?.Expiry ? grant.UserId : null;

    private string Add(ConcurrentDictionary<string, Grant> grants, string userId, TimeSpan lifetime)
    {
        var token = RandomNumberGenerator.GetHexString(TokenLength, lowercase: true);
        grants[token] = new Grant(userId, clock.GetUtcNow() + lifetime);
        return token;
    }

    private sealed record Grant(string UserId, DateTimeOffset Expiry);
}
