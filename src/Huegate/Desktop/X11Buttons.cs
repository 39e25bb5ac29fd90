using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Huegate.Desktop;

/// <summary>
/// Watches the left button's events on their way to the window library, which keeps only the latest state and so
/// loses a tap whose press and release fall into one frame.
/// </summary>
internal static unsafe partial class X11Buttons
{
    private const int ButtonPress = 4;
    private const int ButtonRelease = 5;
    private const int LeftButton = 1;

    private static Action<Vector2, bool>? s_onButton;
    private static delegate* unmanaged[Cdecl]<nint, nint, WireEvent*, int> s_convert;

    /// <param name="onButton">Receives the pixel in the window and whether the button went down.</param>
    public static bool TrySubscribe(Action<Vector2, bool> onButton)
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libGL.so.1", out _)) return false;

        var display = GetCurrentDisplay();
        if (display == 0) return false;

        // One converter serves all the core events.
        s_onButton = onButton;
        s_convert = SetWireToEvent(display, ButtonPress, &OnEvent);
        SetWireToEvent(display, ButtonRelease, &OnEvent);
        return true;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnEvent(nint display, nint converted, WireEvent* wire)
    {
        if (wire->Button == LeftButton) s_onButton!(new Vector2(wire->X, wire->Y), (wire->Type & sbyte.MaxValue) == ButtonPress);
        return s_convert(display, converted, wire);
    }

    [LibraryImport("libGL.so.1", EntryPoint = "glXGetCurrentDisplay")]
    private static partial nint GetCurrentDisplay();

    [LibraryImport("libX11.so.6", EntryPoint = "XESetWireToEvent")]
    private static partial delegate* unmanaged[Cdecl]<nint, nint, WireEvent*, int> SetWireToEvent(
        nint display, int eventType, delegate* unmanaged[Cdecl]<nint, nint, WireEvent*, int> converter);

    [StructLayout(LayoutKind.Explicit)]
    private struct WireEvent
    {
        [FieldOffset(0)] public byte Type;
        [FieldOffset(1)] public byte Button;
        [FieldOffset(24)] public short X;
        [FieldOffset(26)] public short Y;
    }
}
