using System.Security.Cryptography;

namespace Analytics;

/// <summary>Makes the nonce that a provider's sign-in flow asks for.</summary>
public static class FirebaseAppleUtils
{
    private const string Alphabet = "0123456789ABCDEFGHIJKLMNOPQRSTUVXYZabcdefghijklmnopqrstuvwxyz-._";
    private const int NonceLength = 32;

    public static string GenerateRawNonce() => RandomNumberGenerator.GetString(Alphabet, NonceLength);
}
