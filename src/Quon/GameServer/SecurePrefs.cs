/*
 * Encrypts text before it enters Preferences and decrypts it on the way out, reading key and
 * vector from GameServerSetting at each call. Cipher, argument and Base64 failures are logged
 * instead of thrown: a failed encryption leaves the earlier entry as it was, and a failed read
 * gives the caller's default.
 */
using System.Security.Cryptography;
using System.Text;

namespace Quon.GameServer;

/// <summary>Text preferences stored as Base64 of AES-CBC.</summary>
public static class SecurePrefs
{
    private static byte[] Key => Encoding.UTF8.GetBytes(GameServerSetting.Instance!.TokenStoreKey);
    private static byte[] IV => Encoding.UTF8.GetBytes(GameServerSetting.Instance!.TokenStoreIv);

    public static void SetString(string key, string value)
    {
        try
        {
            using var cipher = CreateCipher();
            Preferences.SetString(key, Convert.ToBase64String(cipher.EncryptCbc(Encoding.UTF8.GetBytes(value), IV)));
        }
        catch (Exception error) when (error is CryptographicException or ArgumentException)
        {
            Log.Error($"Error encrypting player pref {key}: {error.Message}", error);
        }
    }

    public static string GetString(string key, string defaultValue)
    {
        if (!Preferences.HasKey(key)) return defaultValue;
        try
        {
            using var cipher = CreateCipher();
            // Strict decoding throws an ArgumentException on invalid bytes, so they lead to the
            // default below instead of to text with replacement characters.
            var strictUtf8 = new UTF8Encoding(false, throwOnInvalidBytes: true);
            return strictUtf8.GetString(cipher.DecryptCbc(Convert.FromBase64String(Preferences.GetString(key)), IV));
        }
        catch (Exception error) when (error is CryptographicException or ArgumentException or FormatException)
        {
            Log.Error($"Error decrypting player pref {key}: {error.Message}. Returning default value.", error);
            return defaultValue;
        }
    }

    public static void Save() => Preferences.Save();

    private static Aes CreateCipher()
    {
        var cipher = Aes.Create();
        // AES takes 16, 24 or 32 bytes here; another length throws a CryptographicException, which
        // both callers catch.
        cipher.Key = Key;
        return cipher;
    }
}
