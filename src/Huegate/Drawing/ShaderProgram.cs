/*
 * Builds a mesh shader from text files and feeds it uniforms. The constructor scans the fragment
 * text for property declarations and stores each one's id, location and type, so drawing needs no
 * lookup by name. Use must precede Apply, which writes to whichever program is enabled.
 */
using System.Text.RegularExpressions;
using Raylib_cs;
using Shader = Huegate.Engine.Rendering.Shader;

namespace Huegate.Drawing;

/// <summary>A compiled shader from the content folder.</summary>
internal sealed partial class ShaderProgram : IDisposable
{
    private readonly Raylib_cs.Shader _program;
    private readonly int _viewProjection;
    private readonly (int Id, int Location, ShaderUniformDataType Type)[] _properties;

    public ShaderProgram(string name)
    {
        var fragment = FragmentText(name);
        _program = Raylib.LoadShaderFromMemory(VertexText, fragment);
        // When compiling fails, raylib may hand back its default shader, so a nonzero id alone
        // does not prove success.
        if (_program.Id == 0 || _program.Id == Rlgl.GetShaderIdDefault())
        {
            throw new AssetException($"The shader '{name}' is faulty.");
        }

        _viewProjection = Locate("viewProjection");
        // "uniform vec4 _Glow;" yields the id and location of "_Glow", with Vec4.
        _properties = [.. PropertyDeclaration().Matches(fragment).Select(match => (
            Shader.PropertyId(match.Groups[2].Value),
            Locate(match.Groups[2].Value),
            match.Groups[1].Value == "float" ? ShaderUniformDataType.Float : ShaderUniformDataType.Vec4))];
    }

    /// <summary>The vertex stage every mesh shader shares.</summary>
    public static string VertexText => Read("mesh.vert");

    /// <summary>A shader's fragment stage, with what the shaders have in common before it.</summary>
    public static string FragmentText(string name) => $"#version 330\n{Read("common.glsl")}\n{Read(name + ".frag")}";

    public void Use(in Matrix4x4 viewProjection)
    {
        Rlgl.EnableShader(_program.Id);
        // System.Numerics keeps translation in the fourth row, raylib in the fourth column.
        Rlgl.SetUniformMatrix(_viewProjection, Matrix4x4.Transpose(viewProjection));
    }

    /// <summary>A property that neither the object nor its material sets is zero. Placement and tint come with each instance.</summary>
    public void Apply(in DrawItem item)
    {
        foreach (var (id, location, type) in _properties)
        {
            // Written even when both lack it, or the previous item's value would linger in the
            // program.
            if (!item.Properties.TryGet(id, out var value)) item.Material.Properties.TryGet(id, out value);
            Set(location, value, type);
        }
    }

    public void Dispose() => Raylib.UnloadShader(_program);

    /// <summary>
    /// A float uniform takes just the vector's X.
    /// </summary>
    private static unsafe void Set(int location, Vector4 value, ShaderUniformDataType type) =>
        Rlgl.SetUniform(location, &value, (int)type, 1);

    private static string Read(string file) =>
        TextFile.Read(ContentFolder.Find(file) ?? throw new AssetException($"There is no shader file '{file}'."));

    /// <summary>
    /// The match is literal: "uniform vec4 _A, _B;" is skipped, so Apply would set neither.
    /// </summary>
    [GeneratedRegex(@"uniform (float|vec4) (_\w+);")]
    private static partial Regex PropertyDeclaration();

    private int Locate(string uniform) => Raylib.GetShaderLocation(_program, uniform);
}
