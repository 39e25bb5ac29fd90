namespace Huegate.Engine.Rendering;

/// <summary>A fragment shader in content/shaders. Its uniforms whose names begin with an underscore are properties.</summary>
/// <param name="IsTransparent">It is blended over what lies behind it and hides nothing.</param>
public readonly record struct Shader(string Name, bool IsTransparent = false)
{
    [ProcessWide]
    private static readonly Dictionary<string, int> s_propertyIds = [];

    /// <summary>A plane, as a normal and a distance, beyond which a shader cuts its mesh away; all zero cuts nothing.</summary>
    public static int ClipPlane { get; } = PropertyId("_ClipPlane");

    public static int PropertyId(string name)
    {
        s_propertyIds.TryAdd(name, s_propertyIds.Count);
        return s_propertyIds[name];
    }
}
