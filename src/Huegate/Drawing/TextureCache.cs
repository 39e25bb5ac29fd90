using System.Runtime.InteropServices;
using Raylib_cs;
using SkiaSharp;

namespace Huegate.Drawing;

/// <summary>
/// Rasterised sprites and texts on the GPU, with premultiplied alpha. The longest unused go when it is full, and a text
/// soon after it was last drawn.
/// </summary>
public sealed class TextureCache : IDisposable
{
    private const long MaxBytes = 96L << 20;
    private const int MaxTextures = 1024;
    private const float FullnessAfterTrim = 0.75f;

    // A text is rasterised whole, so every value that a timer or a counter passes through would otherwise be kept
    // until the cache is full; texts are cheap to rasterise again.
    private const int TextLifetimeFrames = 300;
    private const int SweepFrames = 60;

    private readonly Dictionary<Key, Entry> _entries = [];
    private readonly List<Raster> _missing = [];
    private readonly Dictionary<Key, Task<SKBitmap?>> _coming = [];
    private readonly List<Key> _arrived = [];
    private long _frame;

    public long Bytes { get; private set; }

    public int Count => _entries.Count;

    private float Fullness => Math.Max((float)Bytes / MaxBytes, (float)_entries.Count / MaxTextures);

    /// <summary>The texture stays valid until <see cref="EndFrame"/>. Mipmaps suit one that is seen at many sizes.</summary>
    public Texture2D Get(IPicture picture, int width, int height, bool mipmaps = false) =>
        Find(Raster.Of(picture, new Vector2(width, height)), mipmaps).Texture;

    public (Texture2D Texture, bool IsOpaque) Get(in Raster raster)
    {
        var entry = Find(raster, mipmaps: false);
        return (entry.Texture, entry.IsOpaque);
    }

    /// <summary>Takes a picture rasterised beforehand, on any thread, as the texture that the raster would have made.</summary>
    public Texture2D Add(in Raster raster, SKBitmap bitmap)
    {
        var key = KeyOf(raster, mipmaps: false);
        return (_entries.TryGetValue(key, out var entry) ? entry : Add(key, Upload(bitmap, mipmaps: false, IsText(raster)))).Texture;
    }

    /// <summary>
    /// Rasterises together, on several cores, the pictures that may be painted anywhere and that a frame is about to
    /// draw for the first time: a window that opens brings many at once.
    /// </summary>
    public void Prefetch(ReadOnlySpan<CanvasBatch> batches)
    {
        _missing.Clear();
        foreach (ref readonly var batch in batches)
        {
            if (batch.Texture is not { Picture.CanPaintOnAnyThread: true } raster) continue;

            var key = KeyOf(raster, mipmaps: false);
            if (_coming.ContainsKey(key)) TakeComing(key);
            else if (!_entries.ContainsKey(key) && !_missing.Contains(raster)) _missing.Add(raster);
        }

        if (_missing.Count >= 2) AddMissing();
    }

    /// <summary>
    /// Starts rasterising, off the drawing thread and without waiting, the art of what is about to show, so that the
    /// frame that first shows it finds it done or nearly so.
    /// </summary>
    public void PrefetchAhead(ReadOnlySpan<Raster> rasters)
    {
        foreach (var raster in rasters)
        {
            // A sprite never changes, so it may be painted while frames go on; a text may change meanwhile.
            if (raster.Picture is not Sprite) continue;

            var key = KeyOf(raster, mipmaps: false);
            if (!_entries.ContainsKey(key) && !_coming.ContainsKey(key)) _coming[key] = Task.Run(() => TryRender(raster));
        }
    }

    /// <summary>Call when the frame has been drawn. What it used is kept even above the limits.</summary>
    public void EndFrame()
    {
        TakeArrived();
        if (_frame % SweepFrames == 0) DropTextsUnusedSince(_frame - TextLifetimeFrames);
        if (Fullness > 1) Trim();
        _frame++;
    }

    public void Dispose()
    {
        foreach (var key in _coming.Keys.ToArray()) TakeComing(key);
        foreach (var entry in _entries.Values) Raylib.UnloadTexture(entry.Texture);
        _entries.Clear();
        Bytes = 0;
    }

    // Apart from the search, as the closure would otherwise be made on every call.
    private void AddMissing()
    {
        var bitmaps = new SKBitmap?[_missing.Count];
        Parallel.For(0, bitmaps.Length, i => bitmaps[i] = TryRender(_missing[i]));
        for (var i = 0; i < bitmaps.Length; i++)
        {
            // What failed is rasterised again when it is drawn, which reports the fault where it always has.
            if (bitmaps[i] is not { } bitmap) continue;

            using (bitmap) Add(KeyOf(_missing[i], mipmaps: false), Upload(bitmap, mipmaps: false, IsText(_missing[i])));
        }
    }

    private void TakeArrived()
    {
        _arrived.Clear();
        foreach (var (key, bitmap) in _coming)
        {
            if (bitmap.IsCompleted) _arrived.Add(key);
        }

        foreach (var key in _arrived) TakeComing(key);
    }

    // Waits for it if need be: the frame needs it now, and most of the work is done.
    private void TakeComing(Key key)
    {
        _coming.Remove(key, out var bitmap);
        var result = bitmap!.GetAwaiter().GetResult();

        // What failed is rasterised again when it is drawn, which reports the fault where it always has.
        if (result is null) return;

        using (result) Add(key, Upload(result, mipmaps: false, isText: false));
    }

    private static Key KeyOf(in Raster raster, bool mipmaps) =>
        new(raster.Picture.Fingerprint, raster.Width, raster.Height, raster.Top, raster.Greyscale, mipmaps);

    private static SKBitmap? TryRender(Raster raster)
    {
        try
        {
            return raster.Render();
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            return null;
        }
    }

    private Entry Find(in Raster raster, bool mipmaps)
    {
        var key = KeyOf(raster, mipmaps);
        if (_coming.ContainsKey(key)) TakeComing(key);
        if (!_entries.TryGetValue(key, out var entry))
        {
            using var bitmap = raster.Render();
            entry = Add(key, Upload(bitmap, mipmaps, IsText(raster)));
        }

        entry.LastUsed = _frame;
        return entry;
    }

    private Entry Add(Key key, Entry entry)
    {
        _entries[key] = entry;
        Bytes += entry.Bytes;
        entry.LastUsed = _frame;
        return entry;
    }

    private static bool IsText(in Raster raster) => raster.Picture is TextLayout;

    private static unsafe Entry Upload(SKBitmap bitmap, bool mipmaps, bool isText)
    {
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
        return new Entry(texture, mipmaps ? bitmap.ByteCount * 4L / 3 : bitmap.ByteCount, isOpaque, isText);
    }

    private void Trim()
    {
        foreach (var (key, entry) in _entries.OrderBy(pair => pair.Value.LastUsed).ToArray())
        {
            if (entry.LastUsed == _frame || Fullness <= FullnessAfterTrim) return;

            Remove(key, entry);
        }
    }

    private void DropTextsUnusedSince(long frame)
    {
        foreach (var (key, entry) in _entries)
        {
            if (entry.IsText && entry.LastUsed < frame) Remove(key, entry);
        }
    }

    private void Remove(Key key, Entry entry)
    {
        Raylib.UnloadTexture(entry.Texture);
        _entries.Remove(key);
        Bytes -= entry.Bytes;
    }

    private readonly record struct Key(long Picture, int Width, int Height, int Top, bool Greyscale, bool Mipmaps);

    private sealed record Entry(Texture2D Texture, long Bytes, bool IsOpaque, bool IsText)
    {
        public long LastUsed { get; set; }
    }
}
