/*
 * Scales each axis by its own key over a common total, and decodes with the inverse; x = 128
 * becomes 37 and returns to 128.
 */
namespace Runtime.LevelDesign;

/// <summary>Obscures a vector by scaling each axis.</summary>
public static class Vector3Encryptor
{
    public const float KeyX = 37f;
    public const float KeyY = 59f;
    public const float KeyZ = 83f;
    public const float TOTAL = 128f;

    public static Vector3 Encode(Vector3 value) => value * new Vector3(KeyX, KeyY, KeyZ) / TOTAL;

    public static Vector3 Decode(Vector3 encodedValue) => encodedValue * TOTAL / new Vector3(KeyX, KeyY, KeyZ);
}
