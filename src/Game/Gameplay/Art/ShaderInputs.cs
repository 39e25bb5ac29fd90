/*
 * Looks up the ids of shader properties once, when the class is initialised, so that callers need
 * not repeat the names, which must match those in the shaders.
 */
namespace Runtime.Gameplay;

/// <summary>The properties of the board's shaders.</summary>
[ProcessWide]
public static class ShaderInputs
{
    public static readonly int Color = Shader.PropertyId("_Color");
    public static readonly int ShadowColor = Shader.PropertyId("_ShadowColor");
    public static readonly int HasStar = Shader.PropertyId("_HasStar");
    public static readonly int SelectionColor = Shader.PropertyId("_SelectionColor");
    public static readonly int SelectionGuide = Shader.PropertyId("_SelectionGuide");
    public static readonly int ClipPlane = Shader.ClipPlane;
}
