namespace Huegate.Drawing;

/// <summary>
/// The software rasteriser compiles a shader again for each kind of texture it samples, and one of the things that
/// tell kinds apart is whether each side's length is a power of two. Pictures of a few texels that stand in for others,
/// to meet a shader before it is needed, must be of the same kind as those.
/// </summary>
internal static class TextureKind
{
    public const int Count = 4;

    /// <summary>0 to 3: whether the width, then the height, is a power of two.</summary>
    public static int Of(int width, int height) => (IsPowerOfTwo(width) ? 1 : 0) | (IsPowerOfTwo(height) ? 2 : 0);

    /// <summary>The smallest size, of three texels or more each way, of that kind.</summary>
    public static (int Width, int Height) SmallestOf(int kind) => ((kind & 1) != 0 ? 4 : 3, (kind & 2) != 0 ? 4 : 3);

    private static bool IsPowerOfTwo(int length) => length > 0 && (length & (length - 1)) == 0;
}
