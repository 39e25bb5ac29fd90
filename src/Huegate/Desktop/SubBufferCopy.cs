using System.Runtime.InteropServices;
using Huegate.Drawing;

namespace Huegate.Desktop;

/// <summary>
/// Shows parts of the window's back buffer where the system's OpenGL can, so that a frame that changed a little is
/// shown for the price of that little. The buffer is never swapped, so what was drawn into it stays there.
/// </summary>
internal sealed unsafe class SubBufferCopy
{
    private const string Extension = "GLX_MESA_copy_sub_buffer";

    private readonly nint _display;
    private readonly nint _drawable;
    private readonly delegate* unmanaged<nint, nint, int, int, int, int, void> _copy;

    private SubBufferCopy(nint display, nint drawable, nint copy)
    {
        (_display, _drawable) = (display, drawable);
        _copy = (delegate* unmanaged<nint, nint, int, int, int, int, void>)copy;
    }

    /// <summary>For the window whose context is current; null where only a swap of the whole buffer shows it.</summary>
    public static SubBufferCopy? TryCreate()
    {
        if (!OperatingSystem.IsLinux()) return null;

        try
        {
            var (display, drawable) = (Glx.CurrentDisplay(), Glx.CurrentDrawable());
            if (display == 0 || drawable == 0) return null;

            var extensions = Marshal.PtrToStringAnsi(QueryExtensions(display, Glx.DefaultScreen(display))) ?? "";
            if (!extensions.Split(' ').Contains(Extension)) return null;

            var copy = Glx.ProcAddress("glXCopySubBufferMESA");
            return copy == 0 ? null : new SubBufferCopy(display, drawable, copy);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>An area in pixels from the bottom left of the window.</summary>
    public void Show(Rect area) => _copy(_display, _drawable, (int)area.X, (int)area.Y, (int)area.Width, (int)area.Height);

    [DllImport("libGL.so.1", EntryPoint = "glXQueryExtensionsString")]
    private static extern nint QueryExtensions(nint display, int screen);
}
