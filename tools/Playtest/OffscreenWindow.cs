using System.Runtime.InteropServices;
using Huegate.Desktop;

namespace Huegate.Playtest;

/// <summary>A hidden window to draw with, on a display of its own where there is none.</summary>
internal sealed class OffscreenWindow : IDisposable
{
    private readonly VirtualDisplay? _display;

    public OffscreenWindow(Vector2Int size)
    {
        _display = ProvideDisplay();
        Window = new GameWindow("Playtest", size, isHidden: true);
    }

    public GameWindow Window { get; }

    /// <summary>Starts a display for this process when it has none; null when it has one already.</summary>
    public static VirtualDisplay? ProvideDisplay()
    {
        if (!OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;

        // Native code does not see the runtime's copy of the environment.
        var display = VirtualDisplay.TryStart();
        if (display is not null) SetNativeVariable("DISPLAY", display.Name, overwrite: 1);
        return display;
    }

    public void Dispose()
    {
        Window.Dispose();
        _display?.Dispose();
    }

    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetNativeVariable(string name, string value, int overwrite);
}
