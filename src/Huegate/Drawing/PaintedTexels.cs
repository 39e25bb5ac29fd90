using System.Runtime.Intrinsics;

namespace Huegate.Drawing;

/// <summary>
/// The texels of a texture that are not wholly clear, as the columns and rows from its top left that bound them; empty
/// when none are. Past them a quad blends nothing, since a clear premultiplied texel adds nothing and takes nothing away.
/// </summary>
public readonly record struct PaintedTexels(int Left, int Top, int Right, int Bottom)
{
    public bool IsEmpty => Right <= Left || Bottom <= Top;

    public static PaintedTexels Of(ReadOnlySpan<uint> texels, int width, int height)
    {
        var top = 0;
        while (top < height && IsClear(texels.Slice(top * width, width))) top++;
        if (top == height) return default;

        var bottom = height;
        while (IsClear(texels.Slice((bottom - 1) * width, width))) bottom--;

        var (left, right) = (width, 0);
        for (var row = top; row < bottom; row++)
        {
            var line = texels.Slice(row * width, width);
            var first = 0;
            while (first < left && line[first] == 0) first++;
            left = first;
            var last = width;
            while (last > right && line[last - 1] == 0) last--;
            right = last;
        }

        return new PaintedTexels(left, top, right, bottom);
    }

    // By hand: the library's searches make garbage on each call where they are compiled ahead of time.
    private static bool IsClear(ReadOnlySpan<uint> line)
    {
        var i = 0;
        for (; i + Vector128<uint>.Count <= line.Length; i += Vector128<uint>.Count)
        {
            if (Vector128.Create(line.Slice(i, Vector128<uint>.Count)) != Vector128<uint>.Zero) return false;
        }

        for (; i < line.Length; i++)
        {
            if (line[i] != 0) return false;
        }

        return true;
    }
}
