using Raylib_cs;

namespace Huegate.Drawing;

/// <summary>Draws meshes into the current target, uploading each mesh and compiling each shader when first met.</summary>
internal sealed class MeshPainter : IDisposable
{
    private static readonly int[] s_attributeSizes = [3, 3, 4, 2];

    private readonly Dictionary<Engine.Rendering.Mesh, (uint Array, uint Vertices, uint Indices)> _meshes = [];
    private readonly Dictionary<string, ShaderProgram> _programs = [];
    private Matrix4x4 _viewProjection;
    private string? _currentShader;
    private ShaderProgram? _current;

    public int MeshCount => _meshes.Count;

    public int ProgramCount => _programs.Count;

    public void Begin(in Matrix4x4 viewProjection) => (_viewProjection, _currentShader) = (viewProjection, null);

    public unsafe void Draw(in DrawItem item, uint texture = 0)
    {
        if (_currentShader != item.Material.Shader.Name) Use(item.Material.Shader);
        if (!_meshes.TryGetValue(item.Mesh, out var buffers)) _meshes[item.Mesh] = buffers = Upload(item.Mesh);
        if (texture != 0) Rlgl.EnableTexture(texture);

        _current!.Apply(item);
        Rlgl.EnableVertexArray(buffers.Array);
        Rlgl.DrawVertexArrayElements(0, item.Mesh.Indices.Length, null);
    }

    /// <summary>Leaves the state as the window's own batch expects it.</summary>
    public static void End()
    {
        Rlgl.DisableVertexArray();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
        Rlgl.EnableColorBlend();
        Rlgl.EnableDepthMask();
    }

    public void Dispose()
    {
        foreach (var program in _programs.Values) program.Dispose();
        foreach (var (array, vertices, indices) in _meshes.Values)
        {
            Rlgl.UnloadVertexArray(array);
            Rlgl.UnloadVertexBuffer(vertices);
            Rlgl.UnloadVertexBuffer(indices);
        }
    }

    private static unsafe (uint, uint, uint) Upload(Engine.Rendering.Mesh mesh)
    {
        const int FloatType = 0x1406;
        var array = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(array);
        fixed (Vertex* vertexData = mesh.Vertices)
        fixed (ushort* indexData = mesh.Indices)
        {
            var vertices = Rlgl.LoadVertexBuffer(vertexData, mesh.Vertices.Length * sizeof(Vertex), false);
            for (int i = 0, offset = 0; i < s_attributeSizes.Length; offset += s_attributeSizes[i++] * sizeof(float))
            {
                Rlgl.SetVertexAttribute((uint)i, s_attributeSizes[i], FloatType, false, sizeof(Vertex), offset);
                Rlgl.EnableVertexAttribute((uint)i);
            }

            return (array, vertices, Rlgl.LoadVertexBufferElement(indexData, mesh.Indices.Length * sizeof(ushort), false));
        }
    }

    private void Use(Engine.Rendering.Shader shader)
    {
        if (!_programs.TryGetValue(shader.Name, out _current)) _programs[shader.Name] = _current = new ShaderProgram(shader.Name);
        _currentShader = shader.Name;
        _current.Use(_viewProjection);
        if (shader.IsTransparent)
        {
            Rlgl.EnableColorBlend();
            Rlgl.DisableDepthMask();
        }
        else
        {
            Rlgl.DisableColorBlend();
            Rlgl.EnableDepthMask();
        }
    }
}
