using Raylib_cs;
using Material = Huegate.Engine.Rendering.Material;
using Mesh = Huegate.Engine.Rendering.Mesh;

namespace Huegate.Drawing;

/// <summary>
/// Draws the outline of a held block once, as the world renderer draws it, into pictures of a few pixels that nobody
/// sees. Software OpenGL compiles a program for each shader and state the first time it meets them, which would
/// otherwise fall on the first frame in which a block is held.
/// </summary>
internal sealed class EffectWarmup(MeshPainter painter) : IDisposable
{
    private const int Side = 4;

    private readonly RenderTarget _mask = new(Side, Side, PixelFormat.UncompressedGrayscale);
    private readonly RenderTarget _picture = new(Side, Side);
    private SilhouetteEffect? _met;

    public void Meet(SilhouetteEffect effect)
    {
        if (ReferenceEquals(effect, _met)) return;

        _met = effect;
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        Rlgl.EnableScissorTest();
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
        Draw(_mask, effect.SilhouetteMaterial, 0);
        Draw(_picture, effect.Material, _mask.Texture.Id);
        Rlgl.EnableBackfaceCulling();
        painter.End();
        Rlgl.DisableScissorTest();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Raylib.EndTextureMode();
    }

    public void Dispose()
    {
        _mask.Dispose();
        _picture.Dispose();
    }

    private void Draw(RenderTarget target, Material material, uint texture)
    {
        target.Bind(new Rect(0, 0, 1, 1), Side);
        painter.Begin(Matrix4x4.Identity);
        painter.Draw(new DrawItem(Mesh.Quad, material, material.Properties, Matrix4x4.Identity, Engine.Color.White, null, 0), texture);
    }
}
