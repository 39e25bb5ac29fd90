using System.Security.Cryptography;
using System.Text;

namespace Runtime.Tool;

/// <summary>Gives the lower-case hexadecimal digest of a text.</summary>
public sealed class HashService
{
    private const string STRING_FORMAT = "x2";

    public string Hash(string input) => Hash(HashType.SHA_256, input);

    public string Hash(HashType type, string input)
    {
        using var algorithm = CreateHashAlgorithm(type) ?? throw new ArgumentOutOfRangeException(nameof(type), type, null);
        return string.Concat(algorithm.ComputeHash(Encoding.UTF8.GetBytes(input)).Select(part => part.ToString(STRING_FORMAT)));
    }

    public HashAlgorithm? CreateHashAlgorithm(HashType type) => type switch
    {
        HashType.MD5 => MD5.Create(),
        HashType.SHA_256 => SHA256.Create(),
        HashType.SHA_512 => SHA512.Create(),
        _ => null,
    };
}
