using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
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

    // Room for most texts from the start, so that the first few larger ones do not each grow it.
    private const int FirstTextScratchWidth = 512;
    private const int FirstTextScratchRows = 128;

    // Smaller art hides too little to be worth leaving out of a redraw.
    private const int SmallestOpaqueMiddle = 24;
    private const int MaxStackRows = 1024;


    private readonly Dictionary<Key, Entry> _entries = [];
    private readonly List<Raster> _missing = [];
    private readonly Dictionary<Key, Rendering> _ahead = [];
    private readonly List<Key> _arrived = [];
    private Task _beneath = Task.CompletedTask;
    // Texts are painted into one bitmap, grown to the largest met, and copied out row by row: a clock or a counter
    // paints a new text again and again, and a bitmap of its own each time would be garbage.
    private SKBitmap? _textScratch;
    private SKCanvas? _textCanvas;
    private byte[] _textPixels = [];
    private bool _isReadying;
    private long _frame;

    // A native function is bound at its first call, which makes a little garbage: bound here on an empty texture, which
    // unloads nothing, rather than when the first text goes in the middle of a level.
    public TextureCache() => Raylib.UnloadTexture(default);

    public long Bytes { get; private set; }

    public int Count => _entries.Count;

    public int TextCount => _entries.Values.Count(entry => entry.IsText);

    /// <summary>How many texts the frames have had to paint as they drew them, on this thread or beside it.</summary>
    public int TextsPaintedWhileDrawing { get; private set; }

    private float Fullness => Math.Max((float)Bytes / MaxBytes, (float)_entries.Count / MaxTextures);

    /// <summary>The texture stays valid until <see cref="EndFrame"/>. Mipmaps suit one that is seen at many sizes.</summary>
    public Texture2D Get(IPicture picture, int width, int height, bool mipmaps = false) =>
        Find(Raster.Of(picture, new Vector2(width, height)), mipmaps).Texture;

    public (Texture2D Texture, bool IsOpaque) Get(in Raster raster)
    {
        var entry = Find(raster, mipmaps: false);
        return (entry.Texture, entry.IsOpaque);
    }

    /// <summary>
    /// How many texels in from each edge a texture uploaded already is opaque: its texels that far in from every edge
    /// or more all are. Null for one not uploaded or with no opaque middle.
    /// </summary>
    public int? OpaqueInset(in Raster raster) =>
        _entries.TryGetValue(KeyOf(raster, mipmaps: false), out var entry) && entry.Inset >= 0 ? entry.Inset : null;

    /// <summary>The texels that a texture uploaded already paints with anything; null for one not uploaded.</summary>
    public PaintedTexels? Painted(in Raster raster) =>
        _entries.TryGetValue(KeyOf(raster, mipmaps: false), out var entry) ? entry.Painted : null;

    /// <summary>
    /// Where round art uploaded already paints, found from its texels as it was uploaded; null for art that paints most
    /// of its square, or for any other.
    /// </summary>
    internal PaintedShape? ShapeOf(in Raster raster) =>
        _entries.TryGetValue(KeyOf(raster, mipmaps: false), out var entry) ? entry.Shape : null;

    /// <summary>Takes a picture rasterised beforehand, on any thread, as the texture that the raster would have made.</summary>
    public Texture2D Add(in Raster raster, SKBitmap bitmap)
    {
        var key = KeyOf(raster, mipmaps: false);
        return (_entries.TryGetValue(key, out var entry) ? entry : Add(key, Upload(bitmap, mipmaps: false, IsText(raster), raster.Picture.IsRound))).Texture;
    }

    /// <summary>
    /// Marks every picture of the frame as in use, drawn again or not, and rasterises together, on several cores, the
    /// pictures that may be painted anywhere and that a frame is about to draw for the first time: a window that opens
    /// brings many at once. Under a loading panel, every picture that is missing is rasterised now, also a single one
    /// and one that must be painted on this thread. Art hidden under a cover (the batches before the first shown one)
    /// is rasterised in the background and taken in once ready, so that the frame does not wait for what it does not
    /// show.
    /// </summary>
    public void Prefetch(ReadOnlySpan<CanvasBatch> batches, int firstShown = 0, bool isLoading = false)
    {
        _missing.Clear();
        for (var i = 0; i < batches.Length; i++)
        {
            if (batches[i].Texture is not { } raster) continue;

            // A still text is drawn again only where something over it changes: it must not go for being still.
            var key = KeyOf(raster, mipmaps: false);
            ref var entry = ref CollectionsMarshal.GetValueRefOrNullRef(_entries, key);
            if (!Unsafe.IsNullRef(ref entry))
            {
                entry.LastUsed = _frame;
                continue;
            }

            if (_ahead.ContainsKey(key)) continue;

            // Art does not change once loaded, where a text may change before the background is done with it.
            if (i < firstShown && raster.Picture is Sprite)
            {
                RenderBeneath(key, raster);
            }
            else if (raster.Picture.CanPaintOnAnyThread)
            {
                if (!_missing.Contains(raster)) _missing.Add(raster);
            }
            else if (isLoading)
            {
                FindQuietly(raster);
            }
        }

        if (_missing.Count >= (isLoading ? 1 : 2)) AddMissing();
    }

    /// <summary>
    /// Starts rasterising in the background, without waiting, the art and texts of what is about to show but not drawn
    /// yet, so that the frame that first shows it finds them done or nearly so.
    /// </summary>
    public void PrefetchAhead(ReadOnlySpan<Raster> rasters)
    {
        foreach (var raster in rasters)
        {
            var key = KeyOf(raster, mipmaps: false);
            if (_entries.ContainsKey(key) || _ahead.ContainsKey(key)) continue;

            // Art does not change once loaded, where a text may be set again before the background is done with it: a
            // copy of it as it is now is painted, and its picture is taken only by a text that still looks the same.
            if (raster.Picture is Sprite) RenderAhead(key, raster, isText: false);
            else if (raster.Picture is TextLayout text) RenderAhead(key, raster with { Picture = text.CopyForPainting() }, isText: true);
        }
    }

    // Apart, since a closure over the loop's raster would be made for every batch of every frame.
    private void RenderAhead(Key key, Raster raster, bool isText) =>
        _ahead[key] = new(Task.Run(() => TryRender(raster)), isText, raster.Picture.IsRound);

    // One after another: what a cover hides is not awaited, and the parser takes one picture at a time, so many at once
    // would only keep threads waiting for it.
    private void RenderBeneath(Key key, Raster raster)
    {
        var rendering = _beneath.ContinueWith(_ => TryRender(raster), TaskScheduler.Default);
        _ahead[key] = new(rendering, IsText: false, raster.Picture.IsRound);
        _beneath = rendering;
    }

    /// <summary>
    /// Paints the first of the pictures that is missing, and keeps those already there from going unused: for a light
    /// frame, with the texts that labels are about to show. Returns whether it painted one.
    /// </summary>
    public bool ReadyOne(ReadOnlySpan<Raster> rasters)
    {
        foreach (var raster in rasters)
        {
            var isThere = _entries.ContainsKey(KeyOf(raster, mipmaps: false));
            _isReadying = true;
            try
            {
                Find(raster, mipmaps: false);
            }
            finally
            {
                _isReadying = false;
            }

            if (!isThere) return true;
        }

        return false;
    }

    /// <summary>Call when the frame has been drawn. What it used is kept even above the limits.</summary>
    /// <summary>Waits for the art being rasterised beneath a cover, and takes it: for a panel about to lift.</summary>
    public void FinishBeneath()
    {
        _beneath.GetAwaiter().GetResult();
        TakeArrived();
    }

    public void EndFrame()
    {
        if (_ahead.Count > 0) TakeArrived();
        if (_frame % SweepFrames == 0) DropTextsUnusedSince(_frame - TextLifetimeFrames);
        if (Fullness > 1) Trim();
        _frame++;
    }

    public void Dispose()
    {
        foreach (var ahead in _ahead.Values) ahead.Bitmap.GetAwaiter().GetResult()?.Dispose();
        _ahead.Clear();
        foreach (var entry in _entries.Values) Raylib.UnloadTexture(entry.Texture);
        _entries.Clear();
        Bytes = 0;
        _textCanvas?.Dispose();
        _textScratch?.Dispose();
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

            TextsPaintedWhileDrawing += IsText(_missing[i]) ? 1 : 0;
            using (bitmap) Add(KeyOf(_missing[i], mipmaps: false), Upload(bitmap, mipmaps: false, IsText(_missing[i]), _missing[i].Picture.IsRound));
        }
    }

    private void TakeArrived()
    {
        _arrived.Clear();
        foreach (var (key, ahead) in _ahead)
        {
            if (ahead.Bitmap.IsCompleted) _arrived.Add(key);
        }

        foreach (var key in _arrived) Take(key);
    }

    /// <summary>The background's picture, uploaded; null when it had none, or failed, and is to be rasterised here.</summary>
    private Entry? Take(Key key)
    {
        if (!_ahead.Remove(key, out var ahead)) return null;

        using var bitmap = ahead.Bitmap.GetAwaiter().GetResult();
        return bitmap is null ? null : Add(key, Upload(bitmap, mipmaps: false, ahead.IsText, ahead.IsRound));
    }

    // What fails is rasterised again when it is drawn, which reports the fault where it always has.
    private void FindQuietly(in Raster raster)
    {
        try
        {
            Find(raster, mipmaps: false);
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
        }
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
        ref var entry = ref CollectionsMarshal.GetValueRefOrNullRef(_entries, key);
        if (!Unsafe.IsNullRef(ref entry))
        {
            entry.LastUsed = _frame;
            return entry;
        }

        if (Take(key) is { } arrived) return arrived;
        if (IsText(raster))
        {
            if (!_isReadying) TextsPaintedWhileDrawing++;
            return Add(key, UploadText(raster, mipmaps));
        }


        using var bitmap = raster.Render();
        return Add(key, Upload(bitmap, mipmaps, isText: false, raster.Picture.IsRound && !mipmaps));
    }

    private unsafe Entry UploadText(in Raster raster, bool mipmaps)
    {
        var (width, rows) = (raster.Width, raster.Rows);
        if (_textScratch is not { } scratch || scratch.Width < width || scratch.Height < rows)
        {
            var info = new SKImageInfo(
                Math.Max(width, _textScratch?.Width ?? FirstTextScratchWidth),
                Math.Max(rows, _textScratch?.Height ?? FirstTextScratchRows),
                SKColorType.Rgba8888,
                SKAlphaType.Premul);
            _textCanvas?.Dispose();
            _textScratch?.Dispose();
            _textScratch = scratch = new SKBitmap(info);
            _textCanvas = new SKCanvas(scratch);
            _textPixels = new byte[info.BytesSize];
        }

        var canvas = _textCanvas!;
        var saved = canvas.Save();
        canvas.ClipRect(new SKRect(0, 0, width, rows));
        raster.PaintOver(canvas);
        canvas.RestoreToCount(saved);

        var rowBytes = width * 4;
        var from = scratch.GetPixelSpan();
        for (var row = 0; row < rows; row++)
            from.Slice(row * scratch.RowBytes, rowBytes).CopyTo(_textPixels.AsSpan(row * rowBytes, rowBytes));

        fixed (byte* pixels = _textPixels) return Upload(pixels, width, rows, _textPixels.AsSpan(0, rowBytes * rows), mipmaps, isText: true);
    }

    private Entry Add(Key key, Entry entry)
    {
        entry.LastUsed = _frame;
        _entries[key] = entry;
        Bytes += entry.Bytes;
        return entry;
    }

    private static bool IsText(in Raster raster) => raster.Picture is TextLayout;

    private static unsafe Entry Upload(SKBitmap bitmap, bool mipmaps, bool isText, bool isRound) =>
        Upload((byte*)bitmap.GetPixels(), bitmap.Width, bitmap.Height, bitmap.GetPixelSpan(), mipmaps, isText, isRound);

    private static unsafe Entry Upload(byte* data, int width, int height, ReadOnlySpan<byte> pixels, bool mipmaps, bool isText, bool isRound = false)
    {
        var texture = UploadTexture(data, width, height, mipmaps);
        var isOpaque = IsOpaque(pixels);
        var texels = MemoryMarshal.Cast<byte, uint>(pixels);
        var inset = isOpaque ? 0 : isText ? -1 : InsetOfOpaqueMiddle(texels, width, height);
        var painted = isOpaque ? new PaintedTexels(0, 0, width, height) : PaintedTexels.Of(texels, width, height);
        // Where round art paints is found from the texels in hand: read back from the texture later, it would wait for
        // the rasteriser to finish all that uses it.
        var shape = isRound ? PaintedShape.Of(texels, width, height) : null;
        return new Entry(texture, mipmaps ? pixels.Length * 4L / 3 : pixels.Length, isOpaque, isText, inset, painted, shape);
    }

    /// <summary>Premultiplied RGBA texels as a texture, filtered and clamped as every picture is drawn.</summary>
    internal static unsafe Texture2D UploadTexture(void* data, int width, int height, bool mipmaps = false)
    {
        var texture = Raylib.LoadTextureFromImage(new Raylib_cs.Image
        {
            Data = data,
            Width = width,
            Height = height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        });
        if (mipmaps) Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, mipmaps ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    // A tile with round corners is opaque but for its corners and a rim: in from the edges by a little more than the
    // corners' reach, it hides all beneath. Each row is read out from its middle until a texel lets something through.
    internal static int InsetOfOpaqueMiddle(ReadOnlySpan<uint> pixels, int width, int height)
    {
        if (width < SmallestOpaqueMiddle || height < SmallestOpaqueMiddle) return -1;

        // Each row's inset: its texels from there to the mirrored one are opaque.
        Span<int> rows = height <= MaxStackRows ? stackalloc int[height] : new int[height];
        for (var y = 0; y < height; y++)
        {
            var row = pixels.Slice(y * width, width);
            var reach = 0;
            while (reach < (width + 1) / 2 && row[((width - 1) / 2) - reach] >= 0xFF000000u && row[(width / 2) + reach] >= 0xFF000000u) reach++;
            rows[y] = ((width - 1) / 2) - reach + 1;
        }

        // An inset holds when every row from it to its mirror allows it; going outwards, the rows within only add up.
        var half = (Math.Min(width, height) + 1) / 2;
        var needed = 0;
        for (var y = half; y < height - half; y++) needed = Math.Max(needed, rows[y]);
        Span<int> needs = height <= MaxStackRows ? stackalloc int[half] : new int[half];
        for (var inset = half - 1; inset >= 0; inset--)
        {
            needed = Math.Max(needed, Math.Max(rows[inset], rows[height - 1 - inset]));
            needs[inset] = needed;
        }

        for (var inset = 0; inset < half; inset++)
        {
            if (needs[inset] <= inset) return inset;
        }

        return -1;
    }

    // Alpha is the top byte of a little-endian RGBA pixel. By hand: the library's search over a range makes garbage on
    // each call where it is compiled ahead of time, and a clock uploads a new text every second.
    private static bool IsOpaque(ReadOnlySpan<byte> pixels)
    {
        var values = MemoryMarshal.Cast<byte, uint>(pixels);
        var opaque = Vector128.Create(0xFF000000u);
        var i = 0;
        for (; i + Vector128<uint>.Count <= values.Length; i += Vector128<uint>.Count)
        {
            if (Vector128.LessThanAny(Vector128.Create(values.Slice(i, Vector128<uint>.Count)), opaque)) return false;
        }

        for (; i < values.Length; i++)
        {
            if (values[i] < 0xFF000000u) return false;
        }

        return true;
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

    /// <summary>A picture being rasterised in the background.</summary>
    private readonly record struct Rendering(Task<SKBitmap?> Bitmap, bool IsText, bool IsRound);

    private readonly record struct Key(long Picture, int Width, int Height, int Top, bool Greyscale, bool Mipmaps);

    // A value, so that adding one makes no garbage.
    private record struct Entry(Texture2D Texture, long Bytes, bool IsOpaque, bool IsText, int Inset, PaintedTexels Painted, PaintedShape? Shape)
    {
        public long LastUsed { get; set; }
    }
}
