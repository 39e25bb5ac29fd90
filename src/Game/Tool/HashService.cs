using System.Security.Cryptography;
using System.Text;

namespace Runtime.Tool;

/// <summary>Gives the lower-case hexadecimal digest of a text.</summary>
public sealed class HashService
{
    private const string STRING_FORMAT = "x2";

    private char[] _chars = [];
    private byte[] _bytes = [];

    public string Hash(string input) => Hash(HashType.SHA_256, input);

    public string Hash(HashType type, string input)
    {
        using var algorithm = CreateHashAlgorithm(type) ?? throw new ArgumentOutOfRangeException(nameof(type), type, null);
        return string.Concat(algorithm.ComputeHash(Encoding.UTF8.GetBytes(input)).Select(part => part.ToString(STRING_FORMAT)));
    }

    /// <summary>The SHA-256 digest of the text's UTF-8 bytes, as <see cref="Hash(string)"/> gives it, through buffers kept for the next call.</summary>
    public void Sha256(StringBuilder input, Span<byte> digest)
    {
        if (_chars.Length < input.Length) _chars = new char[input.Length * 2];
        input.CopyTo(0, _chars, input.Length);
        var chars = _chars.AsSpan(0, input.Length);
        var most = Encoding.UTF8.GetMaxByteCount(chars.Length);
        if (_bytes.Length < most) _bytes = new byte[most];
        SHA256.HashData(_bytes.AsSpan(0, Encoding.UTF8.GetBytes(chars, _bytes)), digest);
    }

    public HashAlgorithm? CreateHashAlgorithm(HashType type) => type switch
    {
        HashType.MD5 => MD5.Create(),
        HashType.SHA_256 => SHA256.Create(),
        HashType.SHA_512 => SHA512.Create(),
        _ => null,
    };
}
