using Raylib_cs;

namespace Huegate.Drawing;

/// <summary>Draws the running app: the world, then the canvases.</summary>
public sealed class FrameRenderer : IDisposable
{
    private static readonly Raylib_cs.Color s_letterbox = new(11, 8, 38);

    private readonly TextureCache _textures = new();
    private readonly MeshPainter _painter = new();
    private readonly CanvasRenderer _canvases;
    private WorldRenderer? _world;

    public FrameRenderer() => _canvases = new CanvasRenderer(_textures);

    /// <summary>Draws into a viewport of the window, or of the target when there is one.</summary>
    public void Draw(Rectangle viewport, RenderTarget? target = null)
    {
        _canvases.Prepare(viewport);
        var showsWorld = !_canvases.HidesWorld && Camera.HasMain;
        if (showsWorld) WorldOfSize(viewport.Size).Update(Camera.Main);

        if (target is not null) Raylib.BeginTextureMode(target.Buffers);
        Raylib.ClearBackground(s_letterbox);
        if (showsWorld) CopyWorld(viewport);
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

    private void CopyWorld(Rectangle viewport)
    {
        Rlgl.DisableColorBlend();
        Raylib.DrawTextureRec(
            _world!.Picture, new Rectangle(0, 0, viewport.Width, -viewport.Height), viewport.Position, Raylib_cs.Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }
}
