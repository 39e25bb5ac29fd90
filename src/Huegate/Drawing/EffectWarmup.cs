using Raylib_cs;
using Material = Huegate.Engine.Rendering.Material;
using Mesh = Huegate.Engine.Rendering.Mesh;

namespace Huegate.Drawing;

/// <summary>
/// Draws the outline of a held block once, as the world renderer draws it, into pictures of a few pixels that nobody
/// sees. Software OpenGL compiles a program for each shader and state the first time it meets them, which would
/// otherwise fall on the first frame in which a block is held. The silhouette it reads is of the world's kind, so that
/// the state is the world's.
/// </summary>
internal sealed class EffectWarmup(MeshPainter painter) : IDisposable
{
    private RenderTarget? _mask;
    private RenderTarget? _picture;
    private (SilhouetteEffect Effect, int Kind, bool IsWhole)? _met;

    /// <summary>
    /// Meets the outline's states, or only the next of them that is not met yet: found in the cache, each still costs
    /// a few ms to load, which a frame of play carries better one at a time.
    /// </summary>
    public void Meet(SilhouetteEffect effect, int maskKind, bool isOneAtATime = false)
    {
        var isMaskMet = _met is { } met && ReferenceEquals(met.Effect, effect) && met.Kind == maskKind;
        if (isMaskMet && _met!.Value.IsWhole) return;

        var isWhole = isMaskMet || !isOneAtATime;
        _met = (effect, maskKind, isWhole);
        var (width, height) = TextureKind.SmallestOf(maskKind);
        if (_mask is null || TextureKind.Of(_mask.Texture.Width, _mask.Texture.Height) != maskKind)
        {
            _mask?.Dispose();
            _mask = new RenderTarget(width, height, PixelFormat.UncompressedGrayscale);
        }

        _picture ??= new RenderTarget(width, height);
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        Rlgl.EnableScissorTest();
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
        if (!isMaskMet) Draw(_mask, effect.SilhouetteMaterial, default);
        if (isWhole) Draw(_picture, effect.Material, MeshTexture.Of(_mask.Texture));
        Rlgl.EnableBackfaceCulling();
        painter.End();
        Rlgl.DisableScissorTest();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Raylib.EndTextureMode();
    }

    public void Dispose()
    {
        _mask?.Dispose();
        _picture?.Dispose();
    }

    private void Draw(RenderTarget target, Material material, MeshTexture texture)
    {
        target.Bind(new Rect(0, 0, 1, 1), target.Texture.Height);
        painter.Begin(Matrix4x4.Identity);
        painter.Draw(new DrawItem(Mesh.Quad, material, material.Properties, Matrix4x4.Identity, Engine.Color.White, null, 0), texture);
    }
}
