using Raylib_cs;

namespace Huegate.Drawing;

/// <summary>A texture a mesh is drawn with, and its kind, which decides the state it is drawn in; none when the id is 0.</summary>
internal readonly record struct MeshTexture(uint Id, int Kind)
{
    public static MeshTexture Of(Texture2D texture) => new(texture.Id, TextureKind.Of(texture.Width, texture.Height));
}
