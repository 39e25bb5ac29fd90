namespace Huegate.Engine.Rendering;

/// <summary>A shader with values that many objects share. A renderer's own properties override them.</summary>
public sealed class Material(Shader shader)
{
    /// <summary>Shows a picture as it is.</summary>
    public static Material Picture { get; } = new(new Shader("picture", IsTransparent: true));

    public Shader Shader { get; } = shader;

    public PropertyBlock Properties { get; } = new();
}
