using System.Runtime.InteropServices;

namespace Huegate.Desktop.Tests;

/// <summary>A game window, hidden, on a virtual display of its own, for tests that draw with the real renderer.</summary>
public sealed class HiddenWindow : IDisposable
{
    private readonly VirtualDisplay _display = VirtualDisplay.TryStart() ?? throw new IOException("Xvfb did not start.");

    public HiddenWindow(string title, Vector2Int size)
    {
        // Native code does not see the runtime's copy of the environment.
        _ = SetNativeVariable("DISPLAY", _display.Name, overwrite: 1);
        Window = new GameWindow(title, size, isHidden: true);
    }

    public GameWindow Window { get; }

    /// <summary>The value of DISPLAY for a tool that acts on the window.</summary>
    public string Display => _display.Name;

    public void Dispose()
    {
        Window.Dispose();
        _display.Dispose();
    }

    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetNativeVariable(string name, string value, int overwrite);
}
