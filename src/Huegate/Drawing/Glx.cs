/*
 * Binds Xlib and GLX natively; the current-state calls answer for the calling thread and return
 * zero where no context is current.
 */
using System.Runtime.InteropServices;

namespace Huegate.Drawing;

/// <summary>The calls on the X display and its OpenGL contexts that the window's parts and the filler's context share.</summary>
internal static unsafe partial class Glx
{
    /// <summary>
    /// The versioned name is the one runtime packages install; the bare .so link usually comes with
    /// development packages.
    /// </summary>
    private const string X11 = "libX11.so.6";
    private const string OpenGl = "libGL.so.1";

    [LibraryImport(OpenGl, EntryPoint = "glXGetCurrentDisplay")]
    public static partial nint CurrentDisplay();

    [LibraryImport(OpenGl, EntryPoint = "glXGetCurrentDrawable")]
    public static partial nint CurrentDrawable();

    [LibraryImport(OpenGl, EntryPoint = "glXGetCurrentContext")]
    public static partial nint CurrentContext();

    /// <summary>
    /// A non-zero address does not prove support, as GLX may return one for an unknown name.
    /// </summary>
    [LibraryImport(OpenGl, EntryPoint = "glXGetProcAddressARB", StringMarshalling = StringMarshalling.Utf8)]
    public static partial nint ProcAddress(string name);

    [LibraryImport(X11, EntryPoint = "XDefaultScreen")]
    public static partial int DefaultScreen(nint display);

    /// <summary>
    /// Only for memory Xlib or GLX allocated.
    /// </summary>
    [LibraryImport(X11, EntryPoint = "XFree")]
    public static partial int Free(void* data);
}
