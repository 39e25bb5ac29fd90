using Huegate.Drawing;
using Raylib_cs;

namespace Huegate.Desktop.Tests;

/// <summary>
/// Draws textured quads into a target as the canvas renderer blends them, over one ground colour, and reads the
/// pixels back: the pictures that drawing tests compare.
/// </summary>
internal static class QuadDrawing
{
    private static readonly Raylib_cs.Color s_ground = new(40, 90, 160, 255);

    /// <summary>
    /// Draws each part's quads under its scissor (in pixels from the bottom left, as the renderer's scissors are; none
    /// for the whole target), with corners given from the bottom left when <paramref name="isFromBottom"/> and from the top left, as the
    /// renderer draws, otherwise.
    /// </summary>
    public static byte[] Draw(
        RenderTarget target,
        Texture2D texture,
        ReadOnlySpan<(Rect? Scissor, CanvasVertex[] Quads)> parts,
        Vector4 tint,
        bool isFromBottom,
        NearestSampler? sampler = null)
    {
        Raylib.BeginTextureMode(target.Buffers);
        Raylib.ClearBackground(s_ground);
        Rlgl.DisableBackfaceCulling();
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        sampler?.Bind(true);
        foreach (var (scissor, quads) in parts)
        {
            if (scissor is { } area)
            {
                Rlgl.EnableScissorTest();
                Rlgl.Scissor((int)area.X, (int)area.Y, (int)area.Width, (int)area.Height);
            }

            Rlgl.SetTexture(texture.Id);
            Rlgl.Begin(DrawMode.Quads);
            Rlgl.Color4f(tint.X, tint.Y, tint.Z, tint.W);
            foreach (var corner in quads)
            {
                Rlgl.TexCoord2f(corner.Uv.X, corner.Uv.Y);
                Rlgl.Vertex2f(corner.Position.X, isFromBottom ? target.Texture.Height - corner.Position.Y : corner.Position.Y);
            }

            Rlgl.End();
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableScissorTest();
        }

        sampler?.Bind(false);
        Rlgl.SetTexture(0);
        Raylib.EndBlendMode();
        Rlgl.EnableBackfaceCulling();
        Raylib.EndTextureMode();
        return Read(target.Texture);
    }

    /// <summary>
    /// An upright quad: the corners go top left, bottom left, bottom right, top right, from the bottom left; the texture
    /// from its top left.
    /// </summary>
    public static CanvasVertex[] Upright(Vector2 corner, Vector2 size, Vector2 from, Vector2 to) =>
    [
        new(corner + new Vector2(0, size.Y), from),
        new(corner, new Vector2(from.X, to.Y)),
        new(corner + new Vector2(size.X, 0), to),
        new(corner + size, new Vector2(to.X, from.Y)),
    ];

    public static unsafe byte[] Read(Texture2D texture)
    {
        var picture = Raylib.LoadImageFromTexture(texture);
        try
        {
            return new ReadOnlySpan<byte>(picture.Data, texture.Width * texture.Height * 4).ToArray();
        }
        finally
        {
            Raylib.UnloadImage(picture);
        }
    }
}
