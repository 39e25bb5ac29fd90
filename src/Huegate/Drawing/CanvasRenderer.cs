using Raylib_cs;

namespace Huegate.Drawing;

/// <summary>Draws the canvases into a viewport, given in whole pixels from the top left of the current target.</summary>
public sealed class CanvasRenderer(TextureCache textures)
{
    private const float Opaque = 0.998f;
    private const int QuadVertices = 4;

    private readonly CanvasDrawList _list = new();
    private Rectangle _viewport;

    /// <summary>Whether an opaque picture over the world fills the screen, so that nothing beneath it need be drawn.</summary>
    public bool HidesWorld { get; private set; }

    private float PixelsPerUnit => _viewport.Height / Screen.Height;

    /// <summary>Collects the frame's quads; call it once before drawing.</summary>
    public void Prepare(Rectangle viewport, IReadOnlyList<Canvas> canvases)
    {
        _viewport = viewport;
        _list.Build(canvases, PixelsPerUnit);
        textures.Prefetch(_list.Batches);
        HidesWorld = FindCover(_list) >= 0;
    }

    public void Draw()
    {
        var list = _list;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        Rect? clip = null;
        var isBlending = true;
        var cover = FindCover(list);
        for (var i = Math.Max(cover, 0); i < list.Batches.Length; i++)
        {
            ref readonly var batch = ref list.Batches[i];
            if (clip != batch.Clip) Scissor(batch.Clip);
            clip = batch.Clip;

            // Blending a whole screen of pixels is a large share of a frame on software OpenGL.
            if (isBlending != (i != cover)) SetBlending(isBlending = i != cover);
            Emit(batch, list.Vertices.Slice(batch.FirstVertex, batch.VertexCount));
        }

        SetBlending(true);
        Rlgl.SetTexture(0);
        Raylib.EndScissorMode();
        Raylib.EndBlendMode();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>The index of the nearest batch that hides the whole screen, or -1.</summary>
    private int FindCover(CanvasDrawList list)
    {
        for (var i = list.Batches.Length - 1; i >= 0; i--)
        {
            ref readonly var batch = ref list.Batches[i];
            if (batch.Tint.A < Opaque || batch.VertexCount != QuadVertices) continue;
            if (!SpansScreen(batch.Clip.Min, batch.Clip.Max)) continue;

            var quad = list.Vertices.Slice(batch.FirstVertex, QuadVertices);
            var isUpright = quad[0].Position.X == quad[1].Position.X;
            if (!isUpright || !SpansScreen(quad[1].Position, quad[3].Position)) continue;
            if (batch.Texture is not { } raster || textures.Get(raster).IsOpaque) return i;
        }

        return -1;
    }

    private bool SpansScreen(Vector2 min, Vector2 max)
    {
        var slack = 0.5f / PixelsPerUnit;
        return min.X <= slack && min.Y <= slack && max.X >= Screen.Width - slack && max.Y >= Screen.Height - slack;
    }

    private void Emit(in CanvasBatch batch, ReadOnlySpan<CanvasVertex> vertices)
    {
        var texture = batch.Texture is { } raster ? textures.Get(raster).Texture.Id : Rlgl.GetTextureIdDefault();
        var tint = batch.Tint;
        var color = Vector4.Clamp(new Vector4(tint.R, tint.G, tint.B, 1), Vector4.Zero, Vector4.One) * Math.Min(tint.A, 1);
        Rlgl.CheckRenderBatchLimit(vertices.Length);
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4f(color.X, color.Y, color.Z, color.W);
        foreach (var vertex in vertices)
        {
            var pixel = ToPixels(vertex.Position);
            Rlgl.TexCoord2f(vertex.Uv.X, vertex.Uv.Y);
            Rlgl.Vertex2f(pixel.X, pixel.Y);
        }

        Rlgl.End();
    }

    private void Scissor(Rect clip)
    {
        var (min, max) = (Vector2.Round(ToPixels(clip.Min)), Vector2.Round(ToPixels(clip.Max)));
        Raylib.BeginScissorMode((int)min.X, (int)max.Y, (int)(max.X - min.X), (int)(min.Y - max.Y));
    }

    private static void SetBlending(bool isOn)
    {
        Rlgl.DrawRenderBatchActive();
        if (isOn) Rlgl.EnableColorBlend();
        else Rlgl.DisableColorBlend();
    }

    private Vector2 ToPixels(Vector2 point) =>
        new(_viewport.X + point.X * PixelsPerUnit, _viewport.Y + _viewport.Height - point.Y * PixelsPerUnit);
}
