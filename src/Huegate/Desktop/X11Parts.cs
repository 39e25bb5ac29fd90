using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using Huegate.Drawing;
using Raylib_cs;

namespace Huegate.Desktop;

/// <summary>
/// Puts parts of a picture straight into the window on the screen. On software OpenGL a copy into the window's buffer
/// is a pass of the rasteriser's threads of its own, after the one that drew the picture: read back here, the picture
/// costs the drawing thread a copy of its pixels and the rasteriser nothing more. The window's buffer is then left
/// behind, so it must be shown whole before any part of it is shown again.
/// </summary>
internal sealed unsafe partial class X11Parts : IScreenPut, IDisposable
{
    private const int ZPixmap = 2;
    private const int LsbFirst = 0;
    private const int TrueColor = 4;
    private const int BytesPerPixel = 4;
    private const uint Rgba = 0x1908;
    private const uint UnsignedByte = 0x1401;
    private const uint PackAlignment = 0x0D05;
    private const long NoProcess = 0;

    private readonly nint _display;
    private readonly nint _window;
    private readonly nint _visual;
    private readonly nint _context;
    private byte* _pixels;
    private byte* _rows;
    private int _capacity;
    private byte* _room;
    private bool _isRoomShared;

    private X11Parts(nint display, nint window, nint visual)
    {
        (_display, _window, _visual) = (display, window, visual);
        _context = CreateGC(display, window, 0, 0);
    }

    /// <summary>
    /// For the window of this process that the current OpenGL context draws into, where its pixels are laid out as the
    /// picture's read back in blue, green, red order; null elsewhere.
    /// </summary>
    public static X11Parts? TryCreate()
    {
        if (!OperatingSystem.IsLinux()) return null;

        try
        {
            var display = Glx.CurrentDisplay();
            if (display == 0 || ImageByteOrder(display) != LsbFirst) return null;

            var window = FindOwnWindow(display);
            if (window == 0) return null;

            WindowAttributes attributes;
            if (GetWindowAttributes(display, window, &attributes) == 0 || attributes.Depth != 24) return null;

            var visual = (Visual*)attributes.Visual;
            var isPlain = visual->Class == TrueColor && visual->RedMask == 0xFF0000 && visual->GreenMask == 0xFF00 && visual->BlueMask == 0xFF;
            return isPlain ? new X11Parts(display, window, attributes.Visual) : null;
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    public void Put(uint framebuffer, Rect area, Vector2 corner, Span<byte> keep = default)
    {
        var (left, bottom, width, height) = ((int)area.X, (int)area.Y, (int)area.Width, (int)area.Height);
        if (width <= 0 || height <= 0) return;

        var stride = width * BytesPerPixel;
        Reserve(stride * height);
        var shared = ReserveShared(stride * height);
        var rows = shared is null ? _rows : shared;
        Rlgl.BindFramebuffer(RenderTarget.ReadFramebuffer, framebuffer);
        PixelStore(PackAlignment, 1);
        // Read in the picture's own order, the driver copies rows; asked for the screen's, it turns each pixel round alone.
        ReadPixels(left, bottom, width, height, Rgba, UnsignedByte, _pixels);
        // The picture's first row is its bottom one, the screen's its top one.
        for (var row = 0; row < height; row++) ToScreenOrder(_pixels + (row * stride), rows + ((height - 1 - row) * stride), width);

        if (!keep.IsEmpty) new ReadOnlySpan<byte>(rows, stride * height).CopyTo(keep);
        PutRows(rows, shared is not null, area, corner);
    }

    public void PutKept(ReadOnlySpan<byte> kept, Rect area, Vector2 corner)
    {
        var bytes = (int)area.Width * (int)area.Height * BytesPerPixel;
        if (bytes <= 0) return;

        kept[..bytes].CopyTo(Room(bytes));
        PutRoom(area, corner);
    }

    public Span<byte> Room(int bytes)
    {
        var shared = ReserveShared(bytes);
        if (shared is null) Reserve(bytes);
        _isRoomShared = shared is not null;
        _room = _isRoomShared ? shared : _rows;
        return new Span<byte>(_room, bytes);
    }

    public void PutRoom(Rect area, Vector2 corner) => PutRows(_room, _isRoomShared, area, corner);

    // The memory's pages are made here, where the first put would fault them in one at a time.
    public void Ready(int bytes)
    {
        var shared = ReserveShared(bytes);
        if (shared is not null)
        {
            MemoryPages.Make(shared, (nuint)(_segment.Size - _sharedUsed));
            return;
        }

        Reserve(bytes);
        MemoryPages.Make(_rows, (nuint)bytes);
    }

    private void PutRows(byte* rows, bool isShared, Rect area, Vector2 corner)
    {
        var (left, bottom, width, height) = ((int)area.X, (int)area.Y, (int)area.Width, (int)area.Height);
        var (toX, toY) = ((int)corner.X + left, Raylib.GetScreenHeight() - ((int)corner.Y + bottom + height));
        if (isShared)
        {
            PutShared(rows, width, height, toX, toY);
            return;
        }

        var image = CreateImage(_display, _visual, 24, ZPixmap, 0, rows, (uint)width, (uint)height, 32, width * BytesPerPixel);
        if (image == 0) return;

        PutImage(_display, _window, _context, image, 0, 0, toX, toY, (uint)width, (uint)height);
        // The pixels are ours: the image must not free them.
        ((Image*)image)->Data = 0;
        DestroyImage(image);
    }

    /// <summary>Copies pixels read as red, green, blue, alpha into the screen's blue, green, red order.</summary>
    // Masks and shifts of whole pixels, which every 64-bit processor has: a byte shuffle needs instructions beyond the
    // ones the game is compiled for, and without them it falls back to one byte at a time.
    private static void ToScreenOrder(byte* from, byte* to, int pixels)
    {
        var source = (uint*)from;
        var target = (uint*)to;
        var i = 0;
        if (Vector128.IsHardwareAccelerated)
        {
            var (kept, low) = (Vector128.Create(0xFF00FF00u), Vector128.Create(0xFFu));
            for (; i + 4 <= pixels; i += 4)
            {
                var pixel = Vector128.Load(source + i);
                ((pixel & kept) | ((pixel & low) << 16) | ((pixel >> 16) & low)).Store(target + i);
            }
        }

        for (; i < pixels; i++)
        {
            var pixel = source[i];
            target[i] = (pixel & 0xFF00FF00u) | ((pixel & 0xFFu) << 16) | ((pixel >> 16) & 0xFFu);
        }
    }

    /// <summary>Sends what was put to the screen.</summary>
    public void Flush() => XFlush(_display);

    public void Dispose()
    {
        DetachShared();
        FreeGC(_display, _context);
        NativeMemory.Free(_pixels);
        NativeMemory.Free(_rows);
        _pixels = _rows = null;
        _capacity = 0;
    }

    private void Reserve(int bytes)
    {
        if (bytes <= _capacity) return;

        NativeMemory.Free(_pixels);
        NativeMemory.Free(_rows);
        _pixels = (byte*)NativeMemory.Alloc((nuint)bytes);
        _rows = (byte*)NativeMemory.Alloc((nuint)bytes);
        _capacity = bytes;
    }

    /// <summary>This process's window on the display; 0 when none is found.</summary>
    internal static nint FindOwnWindow(nint display) =>
        FindOwnWindow(display, DefaultRootWindow(display), InternAtom(display, "_NET_WM_PID", onlyIfExists: 1));

    /// <summary>Whether the window and all it lies in are mapped, so that it may be seen: not minimised, not hidden.</summary>
    internal static bool IsViewable(nint display, nint window)
    {
        const int Viewable = 2;
        WindowAttributes attributes;
        return GetWindowAttributes(display, window, &attributes) == 0 || attributes.MapState == Viewable;
    }

    // The window library's own window is the one that carries this process's number.
    private static nint FindOwnWindow(nint display, nint parent, nint pidAtom)
    {
        if (pidAtom == 0) return 0;

        nint root, parentOfParent, children;
        uint count;
        if (QueryTree(display, parent, &root, &parentOfParent, &children, &count) == 0) return 0;

        try
        {
            var windows = new ReadOnlySpan<nint>((void*)children, (int)count);
            foreach (var child in windows)
            {
                if (ProcessOf(display, child, pidAtom) == Environment.ProcessId) return child;
            }

            foreach (var child in windows)
            {
                var found = FindOwnWindow(display, child, pidAtom);
                if (found != 0) return found;
            }

            return 0;
        }
        finally
        {
            if (children != 0) Glx.Free((void*)children);
        }
    }

    private static long ProcessOf(nint display, nint window, nint pidAtom)
    {
        nint type, items, after, data;
        int format;
        const nint Cardinal = 6;
        if (GetWindowProperty(display, window, pidAtom, 0, 1, 0, Cardinal, &type, &format, &items, &after, &data) != 0) return NoProcess;
        if (data == 0) return NoProcess;

        var pid = items == 1 && format == 32 ? *(long*)data : NoProcess;
        Glx.Free((void*)data);
        return pid;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct WindowAttributes
    {
        public int X, Y, Width, Height, BorderWidth, Depth;
        public nint Visual;
        public nint Root;
        public int Class, BitGravity, WinGravity, BackingStore;
        public nint BackingPlanes, BackingPixel;
        public int SaveUnder;
        public nint Colormap;
        public int MapInstalled, MapState;
        public nint AllEventMasks, YourEventMask, DoNotPropagateMask;
        public int OverrideRedirect;
        public nint Screen;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct Visual
    {
        public nint ExtData;
        public nint VisualId;
        public int Class;
        public nint RedMask, GreenMask, BlueMask;
        public int BitsPerRgb, MapEntries;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct Image
    {
        public int Width, Height, XOffset, Format;
        public nint Data;
    }

    [LibraryImport("libGL.so.1", EntryPoint = "glReadPixels")]
    private static partial void ReadPixels(int x, int y, int width, int height, uint format, uint type, void* pixels);

    [LibraryImport("libGL.so.1", EntryPoint = "glPixelStorei")]
    private static partial void PixelStore(uint name, int value);

    [LibraryImport("libX11.so.6", EntryPoint = "XImageByteOrder")]
    private static partial int ImageByteOrder(nint display);

    [LibraryImport("libX11.so.6", EntryPoint = "XDefaultRootWindow")]
    private static partial nint DefaultRootWindow(nint display);

    [LibraryImport("libX11.so.6", EntryPoint = "XInternAtom", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint InternAtom(nint display, string name, int onlyIfExists);

    [LibraryImport("libX11.so.6", EntryPoint = "XQueryTree")]
    private static partial int QueryTree(nint display, nint window, nint* root, nint* parent, nint* children, uint* count);

    [LibraryImport("libX11.so.6", EntryPoint = "XGetWindowProperty")]
    private static partial int GetWindowProperty(
        nint display, nint window, nint property, nint offset, nint length, int delete, nint type, nint* actualType,
        int* actualFormat, nint* items, nint* bytesAfter, nint* data);

    [LibraryImport("libX11.so.6", EntryPoint = "XGetWindowAttributes")]
    private static partial int GetWindowAttributes(nint display, nint window, WindowAttributes* attributes);

    [LibraryImport("libX11.so.6", EntryPoint = "XCreateGC")]
    private static partial nint CreateGC(nint display, nint drawable, nint mask, nint values);

    [LibraryImport("libX11.so.6", EntryPoint = "XFreeGC")]
    private static partial int FreeGC(nint display, nint context);

    [LibraryImport("libX11.so.6", EntryPoint = "XCreateImage")]
    private static partial nint CreateImage(
        nint display, nint visual, uint depth, int format, int offset, void* data, uint width, uint height, int pad, int bytesPerLine);

    [LibraryImport("libX11.so.6", EntryPoint = "XPutImage")]
    private static partial int PutImage(
        nint display, nint drawable, nint context, nint image, int fromX, int fromY, int toX, int toY, uint width, uint height);

    [LibraryImport("libX11.so.6", EntryPoint = "XDestroyImage")]
    private static partial int DestroyImage(nint image);

    [LibraryImport("libX11.so.6", EntryPoint = "XFlush")]
    private static partial int XFlush(nint display);
}
