using System.Runtime.InteropServices;
using Raylib_cs;

namespace Huegate.Drawing;

/// <summary>Draws the running app: the world, then the canvases.</summary>
public sealed class FrameRenderer : IDisposable
{
    private const uint ReadFramebuffer = 0x8CA8;
    private const uint DrawFramebuffer = 0x8CA9;
    private const int ColorBufferBit = 0x4000;

    private static readonly Raylib_cs.Color s_letterbox = new(11, 8, 38);

    private readonly TextureCache _textures = new();
    private readonly MeshPainter _painter = new();
    private readonly CanvasRenderer _canvases;
    private WorldRenderer? _world;

    public FrameRenderer() => _canvases = new CanvasRenderer(_textures);

    /// <summary>Draws a frame's output into a viewport of the window, or of the target when there is one.</summary>
    public void Draw(FrameOutput frame, Rectangle viewport, RenderTarget? target = null)
    {
        _canvases.Prepare(viewport, frame.Canvases);
        var camera = _canvases.HidesWorld ? null : frame.Camera;
        var showsWorld = camera is not null;
        if (showsWorld) WorldOfSize(viewport.Size).Update(camera!);

        if (target is not null) Raylib.BeginTextureMode(target.Buffers);
        if (!showsWorld || !Fills(viewport, target)) Raylib.ClearBackground(s_letterbox);
        if (showsWorld) CopyWorld(viewport, target);
        _canvases.Draw();
        if (target is not null) Raylib.EndTextureMode();
        _textures.EndFrame();
    }

    public void Dispose()
    {
        _world?.Dispose();
        _painter.Dispose();
        _textures.Dispose();
    }

    private WorldRenderer WorldOfSize(Vector2 size)
    {
        if (_world?.Size == size) return _world;

        _world?.Dispose();
        return _world = new WorldRenderer(_painter, _textures, (int)size.X, (int)size.Y);
    }

    // A copy of whole pixels needs no shader: the blit is a fraction of a textured quad's cost on software OpenGL.
    private void CopyWorld(Rectangle viewport, RenderTarget? target)
    {
        Rlgl.DrawRenderBatchActive();
        var (width, height) = ((int)viewport.Width, (int)viewport.Height);
        var (left, bottom) = ((int)viewport.X, HeightOf(target) - (int)viewport.Y - height);
        Rlgl.BindFramebuffer(ReadFramebuffer, _world!.Framebuffer);
        Rlgl.BindFramebuffer(DrawFramebuffer, target?.Buffers.Id ?? 0);
        BlitFramebuffer(0, 0, width, height, left, bottom, left + width, bottom + height, ColorBufferBit);
        Rlgl.EnableFramebuffer(target?.Buffers.Id ?? 0);
    }

    // The binding leaves out the arguments; the library takes corners, as the OpenGL call does.
    [DllImport("raylib", EntryPoint = "rlBlitFramebuffer")]
    private static extern void BlitFramebuffer(
        int fromLeft, int fromBottom, int fromRight, int fromTop, int toLeft, int toBottom, int toRight, int toTop, int buffers);

    private static int HeightOf(RenderTarget? target) => target?.Texture.Height ?? Raylib.GetScreenHeight();

    private static bool Fills(Rectangle viewport, RenderTarget? target) =>
        viewport.X <= 0 && viewport.Y <= 0 && viewport.Height >= HeightOf(target)
        && viewport.Width >= (target?.Texture.Width ?? Raylib.GetScreenWidth());
}
