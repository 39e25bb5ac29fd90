using System.Runtime.InteropServices;
using Raylib_cs;

namespace Huegate.Drawing;

/// <summary>Rasterised sprites and texts on the GPU, with premultiplied alpha. The longest unused go when it is full.</summary>
public sealed class TextureCache : IDisposable
{
    private const long MaxBytes = 96L << 20;
    private const int MaxTextures = 1024;
    private const float FullnessAfterTrim = 0.75f;

    private readonly Dictionary<Key, Entry> _entries = [];
    private long _frame;

    public long Bytes { get; private set; }

    private float Fullness => Math.Max((float)Bytes / MaxBytes, (float)_entries.Count / MaxTextures);

    /// <summary>The texture stays valid until <see cref="EndFrame"/>. Mipmaps suit one that is seen at many sizes.</summary>
    public Texture2D Get(IPicture picture, int width, int height, bool mipmaps = false) =>
        Find(Raster.Of(picture, new Vector2(width, height)), mipmaps).Texture;

    public (Texture2D Texture, bool IsOpaque) Get(in Raster raster)
    {
        var entry = Find(raster, mipmaps: false);
        return (entry.Texture, entry.IsOpaque);
    }

    /// <summary>Call when the frame has been drawn. What it used is kept even above the limits.</summary>
    public void EndFrame()
    {
        if (Fullness > 1) Trim();
        _frame++;
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values) Raylib.UnloadTexture(entry.Texture);
        _entries.Clear();
        Bytes = 0;
    }

    private Entry Find(in Raster raster, bool mipmaps)
    {
        var key = new Key(raster.Picture.Fingerprint, raster.Width, raster.Height, raster.Top, raster.Greyscale, mipmaps);
        if (!_entries.TryGetValue(key, out var entry))
        {
            _entries[key] = entry = Upload(raster, mipmaps);
            Bytes += entry.Bytes;
        }

        entry.LastUsed = _frame;
        return entry;
    }

    private static unsafe Entry Upload(in Raster raster, bool mipmaps)
    {
        using var bitmap = raster.Render();
        var texture = Raylib.LoadTextureFromImage(new Raylib_cs.Image
        {
            Data = (void*)bitmap.GetPixels(),
            Width = bitmap.Width,
            Height = bitmap.Height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        });
        if (mipmaps) Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, mipmaps ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);

        // Alpha is the top byte of a little-endian RGBA pixel.
        var isOpaque = !MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan()).ContainsAnyInRange(0u, 0xFEFFFFFF);
        return new Entry(texture, mipmaps ? bitmap.ByteCount * 4L / 3 : bitmap.ByteCount, isOpaque);
    }

    private void Trim()
    {
        foreach (var (key, entry) in _entries.OrderBy(pair => pair.Value.LastUsed).ToArray())
        {
            if (entry.LastUsed == _frame || Fullness <= FullnessAfterTrim) return;

            Raylib.UnloadTexture(entry.Texture);
            _entries.Remove(key);
            Bytes -= entry.Bytes;
        }
    }

    private readonly record struct Key(long Picture, int Width, int Height, int Top, bool Greyscale, bool Mipmaps);

    private sealed record Entry(Texture2D Texture, long Bytes, bool IsOpaque)
    {
        public long LastUsed { get; set; }
    }
}
