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

    /// <summary>The floats of a vertex's position, normal, colour and texture coordinates, in that order.</summary>
    internal static readonly int[] AttributeSizes = [3, 3, 4, 2];

    // An instance's placement takes four attributes from this one, its tint the next.
    internal const int FirstInstanceAttribute = 4;
    private const int MostInstances = 256;

    private readonly Instance[] _instances = new Instance[MostInstances];
    private int _pending;
    private DrawItem _run;
    private MeshTexture _runTexture;
    private uint _instanceBuffer;

    private readonly Dictionary<Engine.Rendering.Mesh, Uploaded> _meshes = [];
    private readonly List<Engine.Rendering.Mesh> _unused = [];
    private int _board;
    private readonly Dictionary<ProgramState, ShaderProgram> _programs = [];
    private Matrix4x4 _viewProjection;
    private ProgramState? _currentState;
    private ShaderProgram? _current;
    private readonly DepthTestQuery _depthTest = new();

    public int MeshCount => _meshes.Count;

    public long MeshBytes { get; private set; }

    public int ProgramCount => _programs.Count;

    public void Begin(in Matrix4x4 viewProjection)
    {
        Flush();
        (_viewProjection, _currentState) = (viewProjection, null);
    }

    public void Draw(in DrawItem item, MeshTexture texture = default)
    {
        Flush();
        Add(item, texture);
        Flush();
    }

    /// <summary>
    /// Draws the item with those added just before it that differ from it only in placement and tint, in one draw:
    /// on software OpenGL a draw's set-up costs as much as some fifty triangles, and a burst of debris is hundreds of
    /// pieces of one mesh. The pieces are drawn in the order added, so the pixels are those of a draw each.
    /// Call <see cref="Flush"/> before anything else changes the state.
    /// </summary>
    public void Add(in DrawItem item, MeshTexture texture = default)
    {
        if (_pending > 0 && (!IsSameRun(item, texture) || _pending == MostInstances)) Flush();
        if (_pending == 0) (_run, _runTexture) = (item, texture);
        _instances[_pending++] = new Instance(item.Placement, new Vector4(item.Tint.R, item.Tint.G, item.Tint.B, item.Tint.A));
    }

    public unsafe void Flush()
    {
        if (_pending == 0) return;

        var state = new ProgramState(_run.Material.Shader, _depthTest.IsOn, _runTexture.Kind);
        if (_currentState != state) Use(state);
        ref var buffers = ref CollectionsMarshal.GetValueRefOrAddDefault(_meshes, _run.Mesh, out var isUploaded);
        if (!isUploaded) buffers = Upload(_run.Mesh);
        buffers.LastBoard = _board;
        if (_runTexture.Id != 0) Rlgl.EnableTexture(_runTexture.Id);

        _current!.Apply(_run);
        fixed (Instance* instances = _instances) Rlgl.UpdateVertexBuffer(_instanceBuffer, instances, _pending * sizeof(Instance), 0);
        Rlgl.EnableVertexArray(buffers.Array);
        Rlgl.DrawVertexArrayElementsInstanced(0, _run.Mesh.Indices.Length, null, _pending);
        (_pending, _run) = (0, default);
    }

    private bool IsSameRun(in DrawItem item, MeshTexture texture) =>
        texture == _runTexture && ReferenceEquals(item.Mesh, _run.Mesh) && ReferenceEquals(item.Material, _run.Material)
        && IsLike(item, _run.Properties);

    /// <summary>
    /// Pieces of one burst share their properties; opaque ones of several bursts share only their values, and meet by
    /// depth alone in any order. Others keep their order among equals.
    /// </summary>
    public static bool IsLike(in DrawItem item, PropertyBlock properties) =>
        ReferenceEquals(item.Properties, properties)
        || (item.Mesh.IsPiece && !item.Material.Shader.IsTransparent && item.Properties.IsLike(properties));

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
    public void End()
    {
        Flush();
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
        if (_instanceBuffer != 0) Rlgl.UnloadVertexBuffer(_instanceBuffer);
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
            for (int i = 0, offset = 0; i < AttributeSizes.Length; offset += AttributeSizes[i++] * sizeof(float))
            {
                Rlgl.SetVertexAttribute((uint)i, AttributeSizes[i], FloatType, false, sizeof(Vertex), offset);
                Rlgl.EnableVertexAttribute((uint)i);
            }

            if (_instanceBuffer == 0) _instanceBuffer = Rlgl.LoadVertexBuffer(null, MostInstances * sizeof(Instance), true);
            Rlgl.EnableVertexBuffer(_instanceBuffer);
            for (var i = 0; i < 5; i++)
            {
                var attribute = (uint)(FirstInstanceAttribute + i);
                Rlgl.SetVertexAttribute(attribute, 4, FloatType, false, sizeof(Instance), i * sizeof(Vector4));
                Rlgl.EnableVertexAttribute(attribute);
                Rlgl.SetVertexAttributeDivisor(attribute, 1);
            }

            MeshBytes += BytesOf(mesh);
            return new(array, vertices, Rlgl.LoadVertexBufferElement(indexData, mesh.Indices.Length * sizeof(ushort), false));
        }
    }

    // A program of its own for each state a shader is drawn in: software OpenGL files each later state of a program
    // apart from where a run that compiled another state first filed it, so a program that meets one state only is
    // found in the cache in every run after its first.
    private void Use(ProgramState state)
    {
        if (!_programs.TryGetValue(state, out _current)) _programs[state] = _current = new ShaderProgram(state.Shader.Name);
        _currentState = state;
        _current.Use(_viewProjection);
        if (state.Shader.IsTransparent)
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

    /// <summary>A shader as it is drawn: blended or not, tested against depth or not, and the kind of texture it reads.</summary>
    private readonly record struct ProgramState(Engine.Rendering.Shader Shader, bool IsDepthTested, int TextureKind);

    // The placement's rows as they lie in memory are the columns the vertex shader reads.
    private readonly struct Instance(Matrix4x4 placement, Vector4 tint)
    {
        public readonly Matrix4x4 Placement = placement;
        public readonly Vector4 Tint = tint;
    }

    private struct Uploaded(uint array, uint vertices, uint indices)
    {
        public readonly uint Array = array;
        public readonly uint Vertices = vertices;
        public readonly uint Indices = indices;
        public int LastBoard;
    }
}
