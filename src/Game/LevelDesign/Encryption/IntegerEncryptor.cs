namespace Runtime.LevelDesign;

/// <summary>Obscures the numbers in level files. Changing a constant means regenerating every level.</summary>
public static class IntegerEncryptor
{
    public const int SecretKey = 7919;
    public const int OffsetValue = 1361;

    public static int Encode(int value, int secretKeyMultiplier)
    {
        var key = unchecked(SecretKey * secretKeyMultiplier);
        return unchecked(value + key - OffsetValue) ^ key;
    }

    public static int Decode(int encodedValue, int secretKeyMultiplier)
    {
        var key = unchecked(SecretKey * secretKeyMultiplier);
        return unchecked((encodedValue ^ key) + OffsetValue - key);
    }

    /// <summary>Codes a position or an angle as a whole number; halves go to the even neighbour.</summary>
    public static int EncodeRounded(float value, int secretKeyMultiplier) => Encode((int)MathF.Round(value), secretKeyMultiplier);
}
