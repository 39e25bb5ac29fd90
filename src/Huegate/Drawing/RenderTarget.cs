using System.Runtime.InteropServices;
using Raylib_cs;

namespace Huegate.Drawing;

/// <summary>An off-screen picture to draw into.</summary>
public sealed class RenderTarget : IDisposable
{
    internal const uint ReadFramebuffer = 0x8CA8;
    internal const uint DrawFramebuffer = 0x8CA9;
    internal const int ColorBufferBit = 0x4000;
    private const int DepthBufferBit = 0x100;

    public unsafe RenderTarget(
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

        Buffers = new RenderTexture2D { Id = Rlgl.LoadFramebuffer(), Texture = texture };
        Rlgl.FramebufferAttach(
            Buffers.Id, texture.Id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        if (!hasDepth) return;

        var depth = Rlgl.LoadTextureDepth(width, height, true);
        Rlgl.FramebufferAttach(Buffers.Id, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Renderbuffer, 0);
    }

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
        // The depth is copied as memory on this thread: drawn, it would come back a step nearer here and there. The
        // colour is drawn by the software rasteriser's threads, as a copy that the scissor cuts is.
        BlitFramebuffer(left, bottom, right, top, left, bottom, right, top, DepthBufferBit);
        (left, bottom) = (Math.Max(left - 1, 0), Math.Max(bottom - 1, 0));
        (right, top) = (Math.Min(right + 1, Texture.Width), Math.Min(top + 1, Texture.Height));
        BlitFramebuffer(left, bottom, right, top, left, bottom, right, top, ColorBufferBit);
        Rlgl.EnableFramebuffer(other.Buffers.Id);
    }

    public void Dispose() => Raylib.UnloadRenderTexture(Buffers);

    // The binding leaves out the arguments; the library takes corners, as the OpenGL call does.
    [DllImport("raylib", EntryPoint = "rlBlitFramebuffer")]
    internal static extern void BlitFramebuffer(
        int fromLeft, int fromBottom, int fromRight, int fromTop, int toLeft, int toBottom, int toRight, int toTop, int buffers);
}
