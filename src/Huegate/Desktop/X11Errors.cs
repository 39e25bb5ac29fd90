using System.Runtime.InteropServices;

namespace Huegate.Desktop;

/// <summary>
/// Logs what the window system refuses instead of ending the game, as its library does by default. A part of a frame
/// shown while the window is being given a new size can lie outside the window's old buffer; the whole frame that
/// follows shows right.
/// </summary>
internal static unsafe partial class X11Errors
{
    private static int s_logged;

    /// <summary>How many requests the window system has refused so far.</summary>
    public static int Refusals => Volatile.Read(ref s_logged);

    public static void LogInstead()
    {
        if (!OperatingSystem.IsLinux()) return;

        try
        {
            _ = SetErrorHandler(&OnError);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
        }
    }

    [UnmanagedCallersOnly]
    private static int OnError(nint display, ErrorEvent* error)
    {
        // A frame may repeat the same refusal at every step: a few lines tell what happened.
        if (Interlocked.Increment(ref s_logged) <= 3)
            Log.Warning($"[Window] The window system refused a request (error {error->Code}, request {error->Request}.{error->Minor}).");
        return 0;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct ErrorEvent
    {
        public int Type;
        public nint Display;
        public nint ResourceId;
        public nuint Serial;
        public byte Code;
        public byte Request;
        public byte Minor;
    }

    [LibraryImport("libX11.so.6", EntryPoint = "XSetErrorHandler")]
    private static partial nint SetErrorHandler(delegate* unmanaged<nint, ErrorEvent*, int> handler);
}
