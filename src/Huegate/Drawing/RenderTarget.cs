using System.Runtime.InteropServices;
using Raylib_cs;

namespace Huegate.Drawing;

/// <summary>An off-screen picture to draw into.</summary>
public sealed unsafe class RenderTarget : IDisposable
{
    internal const uint ReadFramebuffer = 0x8CA8;
    internal const uint DrawFramebuffer = 0x8CA9;
    internal const int ColorBufferBit = 0x4000;
    internal const int DepthBufferBit = 0x100;
    private const uint Renderbuffer = 0x8D41;
    private const uint FloatDepth = 0x8CAC;
    private const int FixedDepth = 0x81A6;

    private static readonly (nint Generate, nint Bind, nint Store) s_depthBuffers = FindDepthBuffers();

    public RenderTarget(int width, int height, PixelFormat format = PixelFormat.UncompressedR8G8B8A8, bool hasDepth = false) =>
        Buffers = Load(width, height, format, hasDepth);

    /// <summary>
    /// The buffers alone, with no object to hold them: many small pictures come and go while a motion plays, and each
    /// object would be garbage. Let go of them with <see cref="Raylib.UnloadRenderTexture"/>.
    /// </summary>
    public static unsafe RenderTexture2D Load(
        int width, int height, PixelFormat format = PixelFormat.UncompressedR8G8B8A8, bool hasDepth = false)
    {
        var texture = new Texture2D
        {
            Id = Rlgl.LoadTexture(null, width, height, format, 1),
            Width = width,
            Height = height,
            Mipmaps = 1,
            Format = format,
        };
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);

        var buffers = new RenderTexture2D { Id = Rlgl.LoadFramebuffer(), Texture = texture };
        Rlgl.FramebufferAttach(
            buffers.Id, texture.Id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        if (!hasDepth) return buffers;

        var depth = IsDepthInFloats ? FloatDepthBuffer(width, height) : Rlgl.LoadTextureDepth(width, height, true);
        Rlgl.FramebufferAttach(buffers.Id, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Renderbuffer, 0);
        return buffers;
    }

    /// <summary>Whether depth is held in floats, which a copy drawn by the rasteriser gives back exactly.</summary>
    internal static bool IsDepthInFloats => s_depthBuffers.Store != 0;

    /// <summary>The format of a target's depth, which the rasteriser's compiled states depend on.</summary>
    internal static int DepthFormat => IsDepthInFloats ? (int)FloatDepth : FixedDepth;

    public RenderTexture2D Buffers { get; }

    /// <summary>Its first row is the bottom one.</summary>
    public Texture2D Texture => Buffers.Texture;

    /// <summary>Draws into it from now on, but only within an area given in whole pixels of a picture of that height.</summary>
    public void Bind(Rect area, int height)
    {
        var scale = Texture.Height / height;
        Rlgl.EnableFramebuffer(Buffers.Id);
        Rlgl.Viewport(0, 0, Texture.Width, Texture.Height);
        Rlgl.Scissor((int)area.X * scale, (int)area.Y * scale, (int)area.Width * scale, (int)area.Height * scale);
    }

    /// <summary>
    /// Copies an area, given in whole pixels of a picture of that height, with its depth, into the same place of a
    /// target of the same size, which is left bound. The scissor must be set to the area, as <see cref="Bind"/> sets it.
    /// </summary>
    public void CopyInto(RenderTarget other, Rect area, int height)
    {
        var scale = Texture.Height / height;
        var (left, bottom, right, top) = ((int)area.X * scale, (int)area.Y * scale, (int)area.XMax * scale, (int)area.YMax * scale);
        Rlgl.BindFramebuffer(ReadFramebuffer, Buffers.Id);
        Rlgl.BindFramebuffer(DrawFramebuffer, other.Buffers.Id);
        // A copy that the scissor cuts is drawn by the software rasteriser's threads, one that it does not is copied as
        // memory on this thread. Depth in fixed point would come back from a drawn copy a step nearer here and there,
        // and is copied as memory then.
        if (!IsDepthInFloats) BlitFramebuffer(left, bottom, right, top, left, bottom, right, top, DepthBufferBit);
        (left, bottom) = (Math.Max(left - 1, 0), Math.Max(bottom - 1, 0));
        (right, top) = (Math.Min(right + 1, Texture.Width), Math.Min(top + 1, Texture.Height));
        BlitFramebuffer(left, bottom, right, top, left, bottom, right, top, ColorBufferBit | (IsDepthInFloats ? DepthBufferBit : 0));
        Rlgl.EnableFramebuffer(other.Buffers.Id);
    }

    public void Dispose() => Raylib.UnloadRenderTexture(Buffers);

    private static uint FloatDepthBuffer(int width, int height)
    {
        uint id;
        ((delegate* unmanaged<int, uint*, void>)s_depthBuffers.Generate)(1, &id);
        ((delegate* unmanaged<uint, uint, void>)s_depthBuffers.Bind)(Renderbuffer, id);
        ((delegate* unmanaged<uint, uint, int, int, void>)s_depthBuffers.Store)(Renderbuffer, FloatDepth, width, height);
        ((delegate* unmanaged<uint, uint, void>)s_depthBuffers.Bind)(Renderbuffer, 0);
        return id;
    }

    private static (nint, nint, nint) FindDepthBuffers()
    {
        if (!OperatingSystem.IsLinux()) return default;

        try
        {
            var found = (GetProcAddress("glGenRenderbuffers"), GetProcAddress("glBindRenderbuffer"), GetProcAddress("glRenderbufferStorage"));
            return found.Item1 == 0 || found.Item2 == 0 || found.Item3 == 0 ? default : found;
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            return default;
        }
    }

    [DllImport("libGL.so.1", EntryPoint = "glXGetProcAddressARB")]
    private static extern nint GetProcAddress([MarshalAs(UnmanagedType.LPStr)] string name);

    // The binding leaves out the arguments; the library takes corners, as the OpenGL call does.
    [DllImport("raylib", EntryPoint = "rlBlitFramebuffer")]
    internal static extern void BlitFramebuffer(
        int fromLeft, int fromBottom, int fromRight, int fromTop, int toLeft, int toBottom, int toRight, int toTop, int buffers);
}
