using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using Raylib_cs;

namespace Huegate.Drawing;

/// <summary>
/// Lays a fading layer over the picture beneath it on the drawing thread, for a screen that takes pixels by put: both
/// stand still while the layer fades, so each is read back once, and again only where it is drawn anew, and each frame
/// costs a blend of the two in memory and a put, where the laying pass would cost the rasteriser's threads a pass over
/// the whole screen. The arithmetic is the laying pass's, rounded to 8 bits as the rasteriser rounds, so that the
/// pixels are the same.
/// </summary>
internal sealed unsafe partial class FadePut : IDisposable
{
    private const int BytesPerPixel = 4;
    private const uint Rgba = 0x1908;
    private const uint UnsignedByte = 0x1401;
    private const uint PackAlignment = 0x0D05;
    private const uint PackRowLength = 0x0D02;

    private byte* _beneath;
    private byte* _layer;
    private (int Width, int Height) _size;
    private bool _hasBeneath;
    private bool _hasLayer;
    private readonly List<Rect> _missed = [];

    /// <summary>Nothing read back holds any longer: the next fade reads both pictures whole.</summary>
    public void Forget()
    {
        (_hasBeneath, _hasLayer) = (false, false);
        _missed.Clear();
    }

    /// <summary>A frame of the fade was laid by the rasteriser instead: what it drew is read with the next put.</summary>
    public void Missed(List<Rect> drawn, bool isLayerDrawn)
    {
        if (_hasBeneath) _missed.AddRange(drawn);
        _hasLayer &= !isLayerDrawn;
    }

    /// <summary>
    /// Makes the memory a fade of the whole screen needs ahead of it, where its first frame would fault in each page
    /// of it, and of the screen's, one at a time.
    /// </summary>
    public void Ready(IScreenPut put, int width, int height)
    {
        if (_size == (width, height)) return;

        Reserve(width, height);
        // Both are read back whole before any of them is read.
        var bytes = (nuint)(width * height * BytesPerPixel);
        MemoryPages.Make(_beneath, bytes);
        MemoryPages.Make(_layer, bytes);
        put.Ready((int)bytes);
    }

    /// <summary>
    /// Puts the layer at its alpha over the picture onto the screen, the viewport's bottom left at the corner. Reads
    /// the layer again when it was drawn, and the picture where it was.
    /// </summary>
    public void Put(IScreenPut put, RenderTarget picture, RenderTarget layer, float alpha, bool isLayerDrawn, List<Rect> drawn, Vector2 corner)
    {
        var (width, height) = (picture.Texture.Width, picture.Texture.Height);
        Reserve(width, height);
        if (!_hasBeneath) ReadBack(picture.Buffers.Id, new Rect(0, 0, width, height), _beneath);
        else foreach (var area in drawn) ReadBack(picture.Buffers.Id, KeptSteps.WholePixels(area), _beneath);

        foreach (var area in _missed) ReadBack(picture.Buffers.Id, KeptSteps.WholePixels(area), _beneath);
        _missed.Clear();

        if (!_hasLayer || isLayerDrawn) ReadBack(layer.Buffers.Id, new Rect(0, 0, width, height), _layer);
        (_hasBeneath, _hasLayer) = (true, true);
        var stride = width * BytesPerPixel;
        // Blended straight into what the screen is sent, every byte of it. The pictures' first row is their bottom one,
        // the screen's its top one.
        fixed (byte* blended = put.Room(stride * height))
        {
            for (var row = 0; row < height; row++)
            {
                var from = (height - 1 - row) * stride;
                Blend(_layer + from, _beneath + from, alpha, blended + (row * stride), width);
            }
        }

        put.PutRoom(new Rect(0, 0, width, height), corner);
    }

    /// <summary>
    /// Lays pixels of a layer, read as red, green, blue and alpha premultiplied, at an alpha over those beneath, into
    /// the screen's blue, green, red order, as the laying pass computes them: in floats, each byte a 255th. The screen
    /// keeps no alpha, so none is computed.
    /// </summary>
    internal static void Blend(byte* layer, byte* beneath, float alpha, byte* to, int pixels)
    {
        var over = (uint*)layer;
        var under = (uint*)beneath;
        var into = (uint*)to;
        var i = 0;
        if (Vector128.IsHardwareAccelerated)
        {
            // Four pixels at a time, a channel to a vector: the pixels' own bytes are masked and shifted apart.
            var (tint, scale, low) = (Vector128.Create(alpha), Vector128.Create(Scale), Vector128.Create(0xFFu));
            for (; i + 4 <= pixels; i += 4)
            {
                var (laid, below) = (Vector128.Load(over + i), Vector128.Load(under + i));
                var left = Vector128<float>.One - (Float(laid >> 24, scale) * tint);
                var red = Lay(laid & low, below & low, tint, left, scale);
                var green = Lay((laid >> 8) & low, (below >> 8) & low, tint, left, scale);
                var blue = Lay((laid >> 16) & low, (below >> 16) & low, tint, left, scale);
                ((red << 16) | (green << 8) | (blue & low)).Store(into + i);
            }
        }

        for (; i < pixels; i++)
        {
            var (laid, below) = (over[i], under[i]);
            var left = 1 - ((laid >> 24) * Scale * alpha);
            var pixel = 0u;
            for (var shift = 0; shift < 24; shift += 8)
            {
                var value = ((laid >> shift & 0xFF) * Scale * alpha) + ((below >> shift & 0xFF) * Scale * left);
                pixel |= (uint)ToByte(value) << (16 - shift);
            }

            into[i] = pixel;
        }
    }

    private const float Scale = 1 / 255f;

    // Whole 8-bit steps are the float's last bits once this is added: the sum is rounded to the nearest, ties to even.
    private const float Whole = 1 << 23;

    private static byte ToByte(float value) => (byte)BitConverter.SingleToUInt32Bits((Math.Min(value, 1) * 255) + Whole);

    private static Vector128<float> Float(Vector128<uint> bytes, Vector128<float> scale) => Vector128.ConvertToSingle(bytes.AsInt32()) * scale;

    // A channel of four pixels, left in the low byte of each, with the bits of a float above it that shifts drop.
    private static Vector128<uint> Lay(Vector128<uint> over, Vector128<uint> under, Vector128<float> tint, Vector128<float> left, Vector128<float> scale)
    {
        var value = Vector128.Min((Float(over, scale) * tint) + (Float(under, scale) * left), Vector128<float>.One);
        return ((value * Vector128.Create(255f)) + Vector128.Create(Whole)).AsUInt32();
    }

    public void Dispose()
    {
        NativeMemory.Free(_beneath);
        NativeMemory.Free(_layer);
        _beneath = _layer = null;
        _size = default;
    }

    private void Reserve(int width, int height)
    {
        if (_size == (width, height)) return;

        Dispose();
        var bytes = (nuint)(width * height * BytesPerPixel);
        _beneath = (byte*)NativeMemory.Alloc(bytes);
        _layer = (byte*)NativeMemory.Alloc(bytes);
        _size = (width, height);
        Forget();
    }

    // Read in the picture's own order, the driver copies rows.
    private void ReadBack(uint framebuffer, Rect area, byte* into)
    {
        var (left, bottom, width, height) = ((int)area.X, (int)area.Y, (int)area.Width, (int)area.Height);
        if (width <= 0 || height <= 0) return;

        Rlgl.BindFramebuffer(RenderTarget.ReadFramebuffer, framebuffer);
        PixelStore(PackAlignment, 1);
        PixelStore(PackRowLength, _size.Width);
        ReadPixels(left, bottom, width, height, Rgba, UnsignedByte, into + ((((long)bottom * _size.Width) + left) * BytesPerPixel));
        PixelStore(PackRowLength, 0);
    }

    [LibraryImport("libGL.so.1", EntryPoint = "glReadPixels")]
    private static partial void ReadPixels(int x, int y, int width, int height, uint format, uint type, void* pixels);

    [LibraryImport("libGL.so.1", EntryPoint = "glPixelStorei")]
    private static partial void PixelStore(uint name, int value);
}
