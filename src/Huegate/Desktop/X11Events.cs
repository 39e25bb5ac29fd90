using System.Runtime.InteropServices;
using Huegate.Drawing;

namespace Huegate.Desktop;

/// <summary>Sleeps until the window system has something for the window, or a time is up.</summary>
internal sealed partial class X11Events
{
    private const int QueuedAfterFlush = 2;
    private const short ReadyToRead = 1;

    private readonly nint _display;
    private readonly int _connection;
    private nint _window;

    private X11Events(nint display) => (_display, _connection) = (display, ConnectionNumber(display));

    /// <summary>
    /// Whether the window may be seen: false while it, or the frame a window manager gives it, is unmapped, as when it
    /// is minimised or hidden. A round trip to the window system.
    /// </summary>
    public bool IsViewable()
    {
        if (_window == 0) _window = X11Parts.FindOwnWindow(_display);
        return _window == 0 || X11Parts.IsViewable(_display, _window);
    }

    /// <summary>For the connection of the current OpenGL context's window; null where there is none.</summary>
    public static X11Events? TryCreate()
    {
        if (!OperatingSystem.IsLinux()) return null;

        try
        {
            var display = Glx.CurrentDisplay();
            return display == 0 ? null : new X11Events(display);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>True when an event came before the time was up.</summary>
    public unsafe bool Wait(TimeSpan longest)
    {
        // What was already read from the connection would not wake the wait below.
        if (EventsQueued(_display, QueuedAfterFlush) > 0) return true;

        var watched = new PollFd { Fd = _connection, Events = ReadyToRead };
        return Poll(&watched, 1, (int)Math.Ceiling(longest.TotalMilliseconds)) > 0;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct PollFd
    {
        public int Fd;
        public short Events;
        public short Returned;
    }

    [LibraryImport("libX11.so.6", EntryPoint = "XConnectionNumber")]
    private static partial int ConnectionNumber(nint display);

    [LibraryImport("libX11.so.6", EntryPoint = "XEventsQueued")]
    private static partial int EventsQueued(nint display, int mode);

    [LibraryImport("libc", EntryPoint = "poll")]
    private static unsafe partial int Poll(PollFd* watched, nuint count, int milliseconds);
}
