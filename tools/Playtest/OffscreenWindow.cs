using System.Runtime.InteropServices;
using Huegate.Desktop;

namespace Huegate.Playtest;

/// <summary>A hidden window to draw with, on a display of its own where there is none.</summary>
internal sealed class OffscreenWindow : IDisposable
{
    private readonly VirtualDisplay? _display;

    public OffscreenWindow(Vector2Int size)
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            // Native code does not see the runtime's copy of the environment.
            _display = VirtualDisplay.TryStart();
            if (_display is not null) SetNativeVariable("DISPLAY", _display.Name, overwrite: 1);
        }

        Window = new GameWindow("Playtest", size, isHidden: true);
    }

    public GameWindow Window { get; }

    public void Dispose()
    {
        Window.Dispose();
        _display?.Dispose();
    }

    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetNativeVariable(string name, string value, int overwrite);
}
