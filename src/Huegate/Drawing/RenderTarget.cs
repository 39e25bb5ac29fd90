using Raylib_cs;

namespace Huegate.Drawing;

/// <summary>An off-screen picture to draw into.</summary>
public sealed class RenderTarget : IDisposable
{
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

    public void Dispose() => Raylib.UnloadRenderTexture(Buffers);
}
