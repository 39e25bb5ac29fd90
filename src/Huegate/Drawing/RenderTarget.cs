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
    /// One whose colour and depth are copied into others of its size: its depth is then held in a texture, which the
    /// copy reads, where the rasteriser can do so.
    /// </summary>
    public static RenderTarget CopiedWithDepth(int width, int height)
    {
        var copied = CopiedWithDepthToCome(width, height);
        copied.AddDepth();
        return copied;
    }

    /// <summary>
    /// As <see cref="CopiedWithDepth"/>, where the rasteriser copies depth, with its depth still to come from
    /// <see cref="AddDepth"/>: a large one is fresh memory, which the two then fault in apart, in frames of their own.
    /// </summary>
    public static RenderTarget CopiedWithDepthToCome(int width, int height) =>
        CopyPass.IsThere ? new RenderTarget(width, height) { _isDepthToCome = true } : new RenderTarget(width, height, hasDepth: true);

    /// <summary>Whether it is yet to be given its depth.</summary>
    public bool IsDepthToCome => _isDepthToCome;

    public void AddDepth()
    {
        if (!_isDepthToCome) return;

        var (width, height) = (Texture.Width, Texture.Height);
        _depth = CopyPass.DepthTexture(width, height);
        Rlgl.FramebufferAttach(Buffers.Id, _depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        _isDepthToCome = false;
    }

    /// <summary>Takes over the copy pass that another, of the same kind, has drawn with: it is compiled already.</summary>
    public void TakeCopyPass(RenderTarget other)
    {
        if (_copy is null) (_copy, other._copy) = (other._copy, null);
    }

    private uint _depth;
    private bool _isDepthToCome;
    private (Raylib_cs.Shader Program, int Depth)? _copy;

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
        if (_depth != 0)
        {
            Rlgl.EnableFramebuffer(other.Buffers.Id);
            CopyPass.Draw(_copy ??= CopyPass.Load(), Texture, _depth);
            return;
        }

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

    public void Dispose()
    {
        Raylib.UnloadRenderTexture(Buffers);
        if (_depth != 0) Rlgl.UnloadTexture(_depth);
        if (_copy is { } copy) Raylib.UnloadShader(copy.Program);
    }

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

    /// <summary>
    /// Copies colour and depth with a program of the game's own: a copy cut by the scissor is otherwise drawn by the
    /// driver with a pass of its own, compiled again in every process, where this one is kept in the shader cache.
    /// Both are read texel for pixel and depth is held in floats, so the copy is exact.
    /// </summary>
    private static class CopyPass
    {
        private const int Texture2D = 0x0DE1;
        private const int MinFilter = 0x2801;
        private const int MagFilter = 0x2800;
        private const int Nearest = 0x2600;
        private const int DepthComponent = 0x1902;
        private const int Float = 0x1406;
        private const int DepthTest = 0x0B71;
        private const int Always = 0x0207;
        private const int LessOrEqual = 0x0203;

        private const string Fragment = """
        #version 330
        uniform sampler2D texture0;
        uniform sampler2D depth;
        out vec4 finalColor;

        void main()
        {
            ivec2 pixel = ivec2(gl_FragCoord.xy);
            finalColor = texelFetch(texture0, pixel, 0);
            gl_FragDepth = texelFetch(depth, pixel, 0).r;
        }
        """;

        private static readonly Calls s_gl = Calls.Find();

        public static bool IsThere => IsDepthInFloats && s_gl.DepthFunc != null;

        public static uint DepthTexture(int width, int height)
        {
            uint id;
            s_gl.GenTextures(1, &id);
            s_gl.BindTexture(Texture2D, id);
            s_gl.TexImage2D(Texture2D, 0, (int)FloatDepth, width, height, 0, DepthComponent, Float, null);
            s_gl.TexParameter(Texture2D, MinFilter, Nearest);
            s_gl.TexParameter(Texture2D, MagFilter, Nearest);
            s_gl.BindTexture(Texture2D, 0);
            return id;
        }

        /// <summary>Into the bound target, within its scissor, at the same place.</summary>
        public static void Draw((Raylib_cs.Shader Program, int Depth) pass, Texture2D colour, uint depth)
        {
            var (program, depthAt) = pass;
            var (width, height) = (colour.Width, colour.Height);
            var wasTested = s_gl.IsEnabled(DepthTest) != 0;
            Rlgl.DrawRenderBatchActive();
            var (projection, view) = (Rlgl.GetMatrixProjection(), Rlgl.GetMatrixModelview());
            Rlgl.MatrixMode(MatrixMode.Projection);
            Rlgl.LoadIdentity();
            Rlgl.Ortho(0, width, height, 0, 0, 1);
            Rlgl.MatrixMode(MatrixMode.ModelView);
            Rlgl.LoadIdentity();
            Raylib.BeginShaderMode(program);
            Raylib.SetShaderValueTexture(program, depthAt, new Texture2D { Id = depth, Width = width, Height = height, Mipmaps = 1 });
            Rlgl.DisableColorBlend();
            Rlgl.EnableDepthTest();
            Rlgl.EnableDepthMask();
            s_gl.DepthFunc(Always);
            Rlgl.DisableBackfaceCulling();
            Rlgl.SetTexture(colour.Id);
            Rlgl.Begin(DrawMode.Quads);
            Rlgl.Color4f(1, 1, 1, 1);
            Rlgl.Vertex2f(0, 0);
            Rlgl.Vertex2f(0, height);
            Rlgl.Vertex2f(width, height);
            Rlgl.Vertex2f(width, 0);
            Rlgl.End();
            Rlgl.DrawRenderBatchActive();
            s_gl.DepthFunc(LessOrEqual);
            Rlgl.EnableBackfaceCulling();
            if (!wasTested) Rlgl.DisableDepthTest();
            Rlgl.EnableColorBlend();
            Rlgl.SetTexture(0);
            Raylib.EndShaderMode();
            Rlgl.SetMatrixProjection(projection);
            Rlgl.SetMatrixModelView(view);
        }

        public static (Raylib_cs.Shader, int) Load()
        {
            var program = Raylib.LoadShaderFromMemory(null, Fragment);
            return (program, Raylib.GetShaderLocation(program, "depth"));
        }

        private readonly struct Calls
        {
            public readonly delegate* unmanaged<int, uint*, void> GenTextures;
            public readonly delegate* unmanaged<int, uint, void> BindTexture;
            public readonly delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void> TexImage2D;
            public readonly delegate* unmanaged<int, int, int, void> TexParameter;
            public readonly delegate* unmanaged<int, void> DepthFunc;
            public readonly delegate* unmanaged<int, byte> IsEnabled;

            private Calls(nint[] found)
            {
                GenTextures = (delegate* unmanaged<int, uint*, void>)found[0];
                BindTexture = (delegate* unmanaged<int, uint, void>)found[1];
                TexImage2D = (delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void>)found[2];
                TexParameter = (delegate* unmanaged<int, int, int, void>)found[3];
                DepthFunc = (delegate* unmanaged<int, void>)found[4];
                IsEnabled = (delegate* unmanaged<int, byte>)found[5];
            }

            public static Calls Find()
            {
                if (!OperatingSystem.IsLinux()) return default;

                try
                {
                    string[] names = ["glGenTextures", "glBindTexture", "glTexImage2D", "glTexParameteri", "glDepthFunc", "glIsEnabled"];
                    var found = names.Select(GetProcAddress).ToArray();
                    return found.Contains(0) ? default : new Calls(found);
                }
                catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
                {
                    return default;
                }
            }
        }
    }

    // The binding leaves out the arguments; the library takes corners, as the OpenGL call does.
    [DllImport("raylib", EntryPoint = "rlBlitFramebuffer")]
    internal static extern void BlitFramebuffer(
        int fromLeft, int fromBottom, int fromRight, int fromTop, int toLeft, int toBottom, int toRight, int toTop, int buffers);
}
