namespace Runtime.Tool;

/// <summary>The digests that <see cref="HashService"/> offers.</summary>
public enum HashType
{
    MD5 = 0,
    SHA_256 = 1,
    SHA_512 = 2,
}
