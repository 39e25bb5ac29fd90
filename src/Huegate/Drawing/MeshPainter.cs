using System.Runtime.InteropServices;
using Raylib_cs;

namespace Huegate.Drawing;

/// <summary>
/// Draws meshes into the current target, uploading each mesh and compiling each shader when first met. Meshes that
/// the last few boards did not draw leave the graphics side, and are uploaded again if a board draws them.
/// </summary>
internal sealed class MeshPainter : IDisposable
{
    /// <summary>How many boards back a mesh drawn still stays uploaded.</summary>
    public const int BoardsRemembered = 3;

    private static readonly int[] s_attributeSizes = [3, 3, 4, 2];

    private readonly Dictionary<Engine.Rendering.Mesh, Uploaded> _meshes = [];
    private readonly List<Engine.Rendering.Mesh> _unused = [];
    private int _board;
    private readonly Dictionary<string, ShaderProgram> _programs = [];
    private Matrix4x4 _viewProjection;
    private string? _currentShader;
    private ShaderProgram? _current;

    public int MeshCount => _meshes.Count;

    public long MeshBytes { get; private set; }

    public int ProgramCount => _programs.Count;

    public void Begin(in Matrix4x4 viewProjection) => (_viewProjection, _currentShader) = (viewProjection, null);

    public unsafe void Draw(in DrawItem item, uint texture = 0)
    {
        if (_currentShader != item.Material.Shader.Name) Use(item.Material.Shader);
        ref var buffers = ref CollectionsMarshal.GetValueRefOrAddDefault(_meshes, item.Mesh, out var isUploaded);
        if (!isUploaded) buffers = Upload(item.Mesh);
        buffers.LastBoard = _board;
        if (texture != 0) Rlgl.EnableTexture(texture);

        _current!.Apply(item);
        Rlgl.EnableVertexArray(buffers.Array);
        Rlgl.DrawVertexArrayElements(0, item.Mesh.Indices.Length, null);
    }

    /// <summary>
    /// Call as each loading panel comes up: unloads the meshes that none of the last few boards drew. Each new shape of
    /// block and each mechanic met brings meshes of its own, and most of them are not seen again for a long time.
    /// </summary>
    public void ForgetUnused()
    {
        _board++;
        foreach (var (mesh, buffers) in _meshes)
        {
            if (_board - buffers.LastBoard > BoardsRemembered) _unused.Add(mesh);
        }

        foreach (var mesh in _unused)
        {
            _meshes.Remove(mesh, out var buffers);
            Unload(mesh, buffers);
        }

        _unused.Clear();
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
        foreach (var (mesh, buffers) in _meshes) Unload(mesh, buffers);
        _meshes.Clear();
    }

    private static unsafe long BytesOf(Engine.Rendering.Mesh mesh) =>
        ((long)mesh.Vertices.Length * sizeof(Vertex)) + (mesh.Indices.Length * sizeof(ushort));

    private void Unload(Engine.Rendering.Mesh mesh, Uploaded buffers)
    {
        Rlgl.UnloadVertexArray(buffers.Array);
        Rlgl.UnloadVertexBuffer(buffers.Vertices);
        Rlgl.UnloadVertexBuffer(buffers.Indices);
        MeshBytes -= BytesOf(mesh);
    }

    private unsafe Uploaded Upload(Engine.Rendering.Mesh mesh)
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

            MeshBytes += BytesOf(mesh);
            return new(array, vertices, Rlgl.LoadVertexBufferElement(indexData, mesh.Indices.Length * sizeof(ushort), false));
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

    private struct Uploaded(uint array, uint vertices, uint indices)
    {
        public readonly uint Array = array;
        public readonly uint Vertices = vertices;
        public readonly uint Indices = indices;
        public int LastBoard;
    }
}
