namespace Huegate.Engine.Rendering;

/// <summary>Builds a mesh from contours. Shapes lie in the xy plane and face the viewer unless placed otherwise.</summary>
public sealed class MeshBuilder
{
    private const float Tolerance = 1e-7f;

    private readonly List<Vertex> _vertices = [];
    private readonly List<ushort> _indices = [];
    private Matrix4x4 _placement = Matrix4x4.Identity;
    private Matrix4x4 _normalPlacement = Matrix4x4.Identity;
    private Color _color = Color.White;
    private Vector2 _uv;

    /// <summary>Sets the colour and the texture coordinate of the shapes that follow.</summary>
    public MeshBuilder Brush(Color color, Vector2 uv = default)
    {
        (_color, _uv) = (color, uv);
        return this;
    }

    /// <summary>Places the shapes that follow.</summary>
    public MeshBuilder At(Matrix4x4 placement)
    {
        _placement = placement;
        Matrix4x4.Invert(placement, out var inverse);
        _normalPlacement = Matrix4x4.Transpose(inverse);
        return this;
    }

    public MeshBuilder At(float x, float y, float z = 0, float degrees = 0) =>
        At(Matrix4x4.CreateRotationZ(float.DegreesToRadians(degrees)) * Matrix4x4.CreateTranslation(x, y, z));

    public MeshBuilder Sweep(Contour contour, IEnumerable<ProfilePoint> profile)
    {
        // Its size is known ahead, so the lists grow to it at once rather than through copies of half of it.
        ProfilePoint[] points = [.. profile];
        _vertices.EnsureCapacity(_vertices.Count + points.Length * contour.PointCount);
        _indices.EnsureCapacity(_indices.Count + Math.Max(points.Length - 1, 0) * contour.PointCount * 6);
        var first = _vertices.Count;
        foreach (var point in points)
        {
            var ring = contour.Trace(point.Offset);
            var start = _vertices.Count;
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(point.Tilt));
            foreach (var (position, normal) in ring) AddVertex(position, new Vector3(normal * sin, -cos), point);
            if (start == first) continue;

            for (var i = 0; i < ring.Count - (contour.IsClosed ? 0 : 1); i++)
            {
                var (a, b) = (start + i, start + (i + 1) % ring.Count);
                AddTriangle(a - ring.Count, b - ring.Count, b);
                AddTriangle(a - ring.Count, b, a);
            }
        }

        return this;
    }

    /// <summary>Covers the inside of a contour with a flat face.</summary>
    public MeshBuilder Fill(Contour contour, float z, float offset = 0)
    {
        var points = new List<Vector2>();
        foreach (var (position, _) in contour.Trace(offset))
        {
            if (points.TrueForAll(known => Vector2.DistanceSquared(known, position) > Tolerance)) points.Add(position);
        }

        var first = _vertices.Count;
        _vertices.EnsureCapacity(first + points.Count);
        _indices.EnsureCapacity(_indices.Count + Math.Max(points.Count - 2, 0) * 3);
        foreach (var point in points) AddVertex(point, -Vector3.UnitZ, new ProfilePoint(offset, z, 0));

        // Only a dent in the outline can reach into a corner that is about to be cut off.
        var dents = points
            .Where((point, i) => Contour.Cross(point - points[(i + points.Count - 1) % points.Count],
                points[(i + 1) % points.Count] - point) < 0)
            .ToList();
        var open = Enumerable.Range(0, points.Count).ToList();
        while (open.Count >= 3)
        {
            var ear = Enumerable.Range(0, open.Count).MinBy(i => EarCost(points, dents, open, i));
            AddTriangle(first + open[(ear + open.Count - 1) % open.Count], first + open[ear],
                first + open[(ear + 1) % open.Count]);
            open.RemoveAt(ear);
        }

        return this;
    }

    /// <summary>A bevelled solid, open at the back.</summary>
    public MeshBuilder Slab(Contour contour, float top, float bottom, float bevel, float offset = 0) =>
        Fill(contour, top, offset - bevel).Sweep(contour, Profile.Edge(offset, top, bottom, bevel));

    /// <summary>A bevelled solid that can be seen from all sides.</summary>
    /// <param name="bevelSegments">How many facets round the bevel; by default as many as its curve asks for.</param>
    public MeshBuilder Solid(Contour contour, float thickness, float bevel, int? bevelSegments = null)
    {
        var placement = _placement;
        ProfilePoint[] half = [.. Profile.Arc(-bevel, bevel - thickness / 2, bevel, 0, 90, bevelSegments), new(0, 0, 90)];
        Fill(contour, -thickness / 2, -bevel).Sweep(contour, half).At(Matrix4x4.CreateScale(1, 1, -1) * placement);
        return Fill(contour, -thickness / 2, -bevel).Sweep(contour, half).At(placement);
    }

    public MeshBuilder Tube(Contour path, float radius, float z = 0) => Sweep(path, Profile.Arc(0, z, radius, -180, 180));

    public MeshBuilder Ball(float radius) => Sweep(Contour.Circle(radius), Profile.Arc(-radius, 0, radius, 0, 180));

    /// <param name="plainer">For a piece of debris, its plainer mesh; both are pieces.</param>
    public Mesh Build(Mesh? plainer = null) =>
        new([.. _vertices], [.. _indices]) { Plainer = plainer, IsPiece = plainer is not null };

    /// <summary>A piece of debris that has no plainer mesh, or the plainer mesh of one.</summary>
    public Mesh BuildPiece() => new([.. _vertices], [.. _indices]) { IsPiece = true };

    /// <summary>Short cuts are taken first, which keeps triangles fat; a cut that leaves the shape is never taken.</summary>
    private static float EarCost(List<Vector2> points, List<Vector2> dents, List<int> open, int index)
    {
        var a = points[open[(index + open.Count - 1) % open.Count]];
        var b = points[open[index]];
        var c = points[open[(index + 1) % open.Count]];
        if (Contour.Cross(b - a, c - b) < -Tolerance) return float.MaxValue;

        foreach (var p in dents)
        {
            if (p == a || p == b || p == c) continue;
            if (Contour.Cross(b - a, p - a) > 0 && Contour.Cross(c - b, p - b) > 0 && Contour.Cross(a - c, p - c) > -Tolerance)
            {
                return float.MaxValue;
            }
        }

        return Vector2.DistanceSquared(a, c);
    }

    private void AddVertex(Vector2 position, Vector3 normal, ProfilePoint point) => _vertices.Add(new Vertex(
        Vector3.Transform(new Vector3(position, point.Z), _placement),
        Vector3.Normalize(Vector3.TransformNormal(normal, _normalPlacement)),
        new Vector4(new Vector3(_color.R, _color.G, _color.B) * point.Brightness, _color.A * point.Opacity),
        _uv));

    /// <summary>Winds the triangle to agree with its normals, so that no caller has to think about it.</summary>
    private void AddTriangle(int a, int b, int c)
    {
        var (first, second, third) = (_vertices[a], _vertices[b], _vertices[c]);
        var face = Vector3.Cross(second.Position - first.Position, third.Position - first.Position);
        if (face.LengthSquared() < Tolerance * Tolerance) return;

        if (Vector3.Dot(face, first.Normal + second.Normal + third.Normal) > 0) (b, c) = (c, b);
        _indices.AddRange(checked((ushort)a), checked((ushort)b), checked((ushort)c));
    }
}
