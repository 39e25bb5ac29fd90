using System.Runtime.InteropServices;

namespace Huegate.Drawing;

/// <summary>Whether the depth test is on in the current context, as its OpenGL holds it; off where it cannot be asked.</summary>
internal sealed unsafe class DepthTestQuery
{
    private const int DepthTest = 0x0B71;

    private readonly delegate* unmanaged<int, byte> _isEnabled = (delegate* unmanaged<int, byte>)Find();

    public bool IsOn => _isEnabled != null && _isEnabled(DepthTest) != 0;

    private static nint Find()
    {
        if (!OperatingSystem.IsLinux()) return 0;

        try
        {
            return GetProcAddress("glIsEnabled");
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            return 0;
        }
    }

    [DllImport("libGL.so.1", EntryPoint = "glXGetProcAddressARB")]
    private static extern nint GetProcAddress([MarshalAs(UnmanagedType.LPStr)] string name);
}
