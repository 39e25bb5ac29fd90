using System.Runtime.InteropServices;

namespace Huegate.Desktop;

/// <summary>
/// Where the window system runs on this machine, the parts are handed to it in memory both share: sent over its
/// connection instead, each part's pixels were copied twice more, and the copies were most of what a put cost. Each
/// frame's parts go on after the last frame's, so the memory is written again only once it has all been used: then
/// one round trip shows that the window system has read all of it, where a round trip a frame cost more than the put.
/// </summary>
internal sealed unsafe partial class X11Parts
{
    private const int PrivateKey = 0;
    private const int CreateKey = 0x200;
    private const int OwnerOnly = 0x180;
    private const int RemoveKey = 0;
    // Some frames of the home screen's motions, and many of the first level's hand, between round trips.
    private const int SmallestShared = 4 << 20;

    private Segment _segment;
    private int _sharedUsed;
    private bool _isShared;
    private bool _isSharedRefused;

    /// <summary>Room in the shared memory for this many bytes more this frame, or null where there is none.</summary>
    private byte* ReserveShared(int bytes)
    {
        if (_isSharedRefused) return null;
        if (_isShared && _sharedUsed + bytes <= _segment.Size) return (byte*)_segment.Address + _sharedUsed;

        // What was put must be read before its memory is written again, or goes.
        if (_sharedUsed > 0) Sync(_display, 0);
        _sharedUsed = 0;
        if (_isShared && bytes <= _segment.Size) return (byte*)_segment.Address;

        DetachShared();
        _isShared = AttachShared(Math.Max(bytes * 2, SmallestShared));
        _isSharedRefused = !_isShared;
        return _isShared ? (byte*)_segment.Address : null;
    }

    private void PutShared(byte* pixels, int width, int height, int toX, int toY)
    {
        var info = _segment.Info;
        var image = ShmCreateImage(_display, _visual, 24, ZPixmap, pixels, &info, (uint)width, (uint)height);
        if (image == 0) return;

        ShmPutImage(_display, _window, _context, image, 0, 0, toX, toY, (uint)width, (uint)height, 0);
        ((Image*)image)->Data = 0;
        DestroyImage(image);
        _sharedUsed += width * height * BytesPerPixel;
    }

    private bool AttachShared(int bytes)
    {
        if (!IsLocal(_display) || ShmQueryExtension(_display) == 0) return false;

        var id = ShmGet(PrivateKey, (nuint)bytes, CreateKey | OwnerOnly);
        if (id < 0) return false;

        var address = ShmAt(id, 0, 0);
        if (address == -1)
        {
            ShmCtl(id, RemoveKey, 0);
            return false;
        }

        var info = new SegmentInfo { Id = id, Address = address };
        var refusals = X11Errors.Refusals;
        var isAttached = ShmAttach(_display, &info) != 0;
        Sync(_display, 0);
        // Marked for removal now, the memory goes once both sides let go of it, however the game ends.
        ShmCtl(id, RemoveKey, 0);
        isAttached &= X11Errors.Refusals == refusals;
        if (!isAttached)
        {
            ShmDt(address);
            return false;
        }

        _segment = new Segment(info, bytes);
        return true;
    }

    private void DetachShared()
    {
        if (!_isShared) return;

        var info = _segment.Info;
        ShmDetach(_display, &info);
        Sync(_display, 0);
        ShmDt(_segment.Address);
        (_segment, _isShared) = (default, false);
    }

    // Shared memory is of no use to a window system elsewhere, which refuses it.
    private static bool IsLocal(nint display) =>
        Marshal.PtrToStringUTF8(DisplayString(display)) is { } name && (name.StartsWith(':') || name.StartsWith("unix:", StringComparison.Ordinal));

    private readonly record struct Segment(SegmentInfo Info, int Size)
    {
        public nint Address => Info.Address;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct SegmentInfo
    {
        public nuint Segment;
        public int Id;
        public nint Address;
        public int ReadOnly;
    }

    [LibraryImport("libX11.so.6", EntryPoint = "XDisplayString")]
    private static partial nint DisplayString(nint display);

    [LibraryImport("libX11.so.6", EntryPoint = "XSync")]
    private static partial int Sync(nint display, int discard);

    [LibraryImport("libXext.so.6", EntryPoint = "XShmQueryExtension")]
    private static partial int ShmQueryExtension(nint display);

    [LibraryImport("libXext.so.6", EntryPoint = "XShmAttach")]
    private static partial int ShmAttach(nint display, SegmentInfo* info);

    [LibraryImport("libXext.so.6", EntryPoint = "XShmDetach")]
    private static partial int ShmDetach(nint display, SegmentInfo* info);

    [LibraryImport("libXext.so.6", EntryPoint = "XShmCreateImage")]
    private static partial nint ShmCreateImage(
        nint display, nint visual, uint depth, int format, void* data, SegmentInfo* info, uint width, uint height);

    [LibraryImport("libXext.so.6", EntryPoint = "XShmPutImage")]
    private static partial int ShmPutImage(
        nint display, nint drawable, nint context, nint image, int fromX, int fromY, int toX, int toY, uint width, uint height, int sendEvent);

    [LibraryImport("libc", EntryPoint = "shmget", SetLastError = true)]
    private static partial int ShmGet(int key, nuint size, int flags);

    [LibraryImport("libc", EntryPoint = "shmat", SetLastError = true)]
    private static partial nint ShmAt(int id, nint address, int flags);

    [LibraryImport("libc", EntryPoint = "shmdt")]
    private static partial int ShmDt(nint address);

    [LibraryImport("libc", EntryPoint = "shmctl")]
    private static partial int ShmCtl(int id, int command, nint buffer);
}
