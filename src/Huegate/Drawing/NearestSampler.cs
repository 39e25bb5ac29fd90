using System.Runtime.InteropServices;

namespace Huegate.Drawing;

/// <summary>
/// Takes each pixel's nearest texel for the texture drawn while it is bound, whatever filtering the texture itself has,
/// which every other draw of it keeps.
/// </summary>
internal sealed unsafe class NearestSampler : IDisposable
{
    private const uint Unit = 0;
    private const int MinFilter = 0x2801;
    private const int MagFilter = 0x2800;
    private const int WrapS = 0x2802;
    private const int WrapT = 0x2803;
    private const int Nearest = 0x2600;
    private const int ClampToEdge = 0x812F;

    private readonly delegate* unmanaged<uint, uint, void> _bind;
    private readonly delegate* unmanaged<int, uint*, void> _delete;
    private uint _id;

    private NearestSampler(nint generate, nint parameter, nint bind, nint delete)
    {
        _bind = (delegate* unmanaged<uint, uint, void>)bind;
        _delete = (delegate* unmanaged<int, uint*, void>)delete;
        uint id;
        ((delegate* unmanaged<int, uint*, void>)generate)(1, &id);
        _id = id;
        var set = (delegate* unmanaged<uint, int, int, void>)parameter;
        foreach (var (name, value) in (ReadOnlySpan<(int, int)>)[(MinFilter, Nearest), (MagFilter, Nearest), (WrapS, ClampToEdge), (WrapT, ClampToEdge)])
            set(id, name, value);
    }

    public bool IsBound { get; private set; }

    /// <summary>For the current context; null where its OpenGL has no samplers apart from textures.</summary>
    public static NearestSampler? TryCreate()
    {
        if (!OperatingSystem.IsLinux()) return null;

        try
        {
            var (generate, parameter, bind, delete) = (
                GetProcAddress("glGenSamplers"), GetProcAddress("glSamplerParameteri"), GetProcAddress("glBindSampler"),
                GetProcAddress("glDeleteSamplers"));
            return generate == 0 || parameter == 0 || bind == 0 || delete == 0 ? null : new NearestSampler(generate, parameter, bind, delete);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Call with nothing waiting to be drawn: what waits is drawn as it is bound then.</summary>
    public void Bind(bool isBound)
    {
        if (isBound == IsBound) return;

        _bind(Unit, isBound ? _id : 0);
        IsBound = isBound;
    }

    public void Dispose()
    {
        if (_id == 0) return;

        Bind(false);
        var id = _id;
        _delete(1, &id);
        _id = 0;
    }

    [DllImport("libGL.so.1", EntryPoint = "glXGetProcAddressARB")]
    private static extern nint GetProcAddress([MarshalAs(UnmanagedType.LPStr)] string name);
}
