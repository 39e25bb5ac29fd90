using System.ComponentModel;
using System.Diagnostics;

namespace Huegate.Headless;

/// <summary>An X server without a screen, for whatever needs a real window.</summary>
public sealed class VirtualDisplay : IDisposable
{
    private readonly Process _server;

    private VirtualDisplay(Process server, string number) => (_server, Name) = (server, ":" + number);

    /// <summary>The value for DISPLAY.</summary>
    public string Name { get; }

    /// <summary>None where Xvfb is not installed.</summary>
    public static VirtualDisplay? TryStart()
    {
        try
        {
            // The server picks a free display and prints its number once it takes connections.
            var server = Process.Start(new ProcessStartInfo("Xvfb", "-displayfd 1 -screen 0 1280x2000x24 -nolisten tcp -noreset")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            })!;
            server.BeginErrorReadLine();
            return server.StandardOutput.ReadLine() is { } number ? new VirtualDisplay(server, number) : null;
        }
        catch (Win32Exception)
        {
            return null;
        }
    }

    public void Dispose()
    {
        _server.Kill();
        _server.Dispose();
    }
}
