namespace Huegate.Engine.Rendering;

/// <summary>A corner of a triangle, laid out as the shaders read it.</summary>
public readonly record struct Vertex(Vector3 Position, Vector3 Normal, Vector4 Color, Vector2 Uv);

/// <summary>Triangles that never change. A host uploads each mesh once, so build them once and share them.</summary>
[ProcessWide]
public sealed class Mesh
{
    public Mesh(Vertex[] vertices, ushort[] indices)
    {
        Vertices = vertices;
        Indices = indices;
        var min = vertices.Aggregate(vertices[0].Position, (low, vertex) => Vector3.Min(low, vertex.Position));
        var max = vertices.Aggregate(vertices[0].Position, (high, vertex) => Vector3.Max(high, vertex.Position));
        Bounds = new Bounds((min + max) / 2, max - min);
    }

    /// <summary>The unit square around the origin, with a picture's top row at its top.</summary>
    public static Mesh Quad { get; } = new(
        [QuadCorner(0, 1), QuadCorner(1, 1), QuadCorner(1, 0), QuadCorner(0, 0)], [0, 1, 2, 0, 2, 3]);

    public Vertex[] Vertices { get; }

    /// <summary>Three to a triangle, anticlockwise as seen from the front.</summary>
    public ushort[] Indices { get; }

    public Bounds Bounds { get; }

    /// <summary>
    /// The same shape in fewer triangles, drawn in its place while so many pieces of it fly at once that the eye follows
    /// none of them closely.
    /// </summary>
    public Mesh? Plainer { get; init; }

    /// <summary>
    /// Thrown in bursts, as debris is: opaque pieces of it from any number of bursts may go into one draw, and do where
    /// their properties hold the same values.
    /// </summary>
    public bool IsPiece { get; init; }

    /// <summary>One mesh from several, each moved by its matrix.</summary>
    public static Mesh Combine(IEnumerable<(Mesh Mesh, Matrix4x4 Placement)> parts)
    {
        var (vertices, indices) = (new List<Vertex>(), new List<ushort>());
        foreach (var (mesh, placement) in parts)
        {
            indices.AddRange(mesh.Indices.Select(index => checked((ushort)(vertices.Count + index))));
            vertices.AddRange(mesh.Vertices.Select(vertex => vertex with
            {
                Position = Vector3.Transform(vertex.Position, placement),
                Normal = Vector3.TransformNormal(vertex.Normal, placement).Normalized(),
            }));
        }

        return new Mesh([.. vertices], [.. indices]);
    }

    private static Vertex QuadCorner(float u, float v) =>
        new(new Vector3(u - 0.5f, 0.5f - v, 0), -Vector3.UnitZ, Vector4.One, new Vector2(u, v));
}
