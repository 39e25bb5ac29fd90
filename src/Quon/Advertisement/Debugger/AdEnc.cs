/*
 * Encrypts and decrypts text with AES in CBC mode, under a key derived from a password. Encrypt
 * draws a new salt and IV on each call; Decrypt cuts them off the front by the same sizes and
 * derives the same key from the password and that salt. The sizes and the iteration count are
 * therefore part of the format: after a change to them, text sealed earlier no longer opens.
 */
using System.Security.Cryptography;
using System.Text;

namespace Quon.Advertisement.Max;

/// <summary>Seals a text with a password. The salt and the IV travel in front of the cipher text, all in Base64.</summary>
public static class AdEnc
{
    private const int KeySize = 256;
    private const int IvSize = 16;
    private const int SaltSize = 16;
    private const int Iterations = 10000;

    public static string Encrypt(string plainText, string password)
    {
        if (string.IsNullOrEmpty(plainText)) throw new ArgumentException("Plain text cannot be null or empty", nameof(plainText));
        RequirePassword(password);

        var (salt, iv) = (GenerateRandomBytes(SaltSize), GenerateRandomBytes(IvSize));
        using var aes = Cipher(password, salt);
        var sealedText = aes.EncryptCbc(Encoding.UTF8.GetBytes(plainText), iv);
        return Convert.ToBase64String([.. salt, .. iv, .. sealedText]);
    }

    public static string Decrypt(string cipherText, string password)
    {
        if (string.IsNullOrEmpty(cipherText)) throw new ArgumentException("Cipher text cannot be null or empty", nameof(cipherText));
        RequirePassword(password);

        byte[] bytes;
        try
        {
            bytes = Convert.FromBase64String(cipherText);
        }
        catch (FormatException)
        {
            throw new ArgumentException("Invalid cipher text format", nameof(cipherText));
        }

        // The salt and IV take 16 + 16 = 32 bytes; with fewer, the slices below would throw a
        // range error instead.
        if (bytes.Length < SaltSize + IvSize) throw new ArgumentException("Invalid cipher text length", nameof(cipherText));

        using var aes = Cipher(password, bytes[..SaltSize]);
        return Encoding.UTF8.GetString(aes.DecryptCbc(bytes[(SaltSize + IvSize)..], bytes[SaltSize..(SaltSize + IvSize)]));
    }

    public static byte[] GenerateRandomBytes(int size) => RandomNumberGenerator.GetBytes(size);

    /// <summary>
    /// The key length is given in bytes: 256 / 8 = 32, which makes the cipher AES-256.
    /// </summary>
    public static byte[] DeriveKey(string password, byte[] salt) =>
        Rfc2898DeriveBytes.Pbkdf2(password, salt, Iterations, HashAlgorithmName.SHA1, KeySize / 8);

    private static void RequirePassword(string password)
    {
        if (string.IsNullOrEmpty(password)) throw new ArgumentException("Password cannot be null or empty", nameof(password));
    }

    /// <summary>
    /// The caller owns the returned cipher and must dispose of it.
    /// </summary>
    private static Aes Cipher(string password, byte[] salt)
    {
        var aes = Aes.Create();
        aes.Key = DeriveKey(password, salt);
        return aes;
    }
}
