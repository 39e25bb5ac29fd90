using System.Runtime.InteropServices;

namespace Huegate.Drawing;

/// <summary>
/// Where round art paints anything, found from its texels: a disc round its middle and wedges out to the tips of what
/// reaches further. A turned quad would shade every texel of its square, also those between rays and past the rim,
/// which are see-through. It is drawn instead as a square upright on the screen round the disc and the wedges' parts
/// outside that square, cut along the square's lines, so that no pixel is blended twice.
/// </summary>
internal sealed class PaintedShape
{
    private const int Bins = 720;
    private const float BinAngle = MathF.Tau / Bins;

    // Bilinear filtering reaches half a texel past a texel's cell; a quarter more to spare.
    private const float Reach = 0.75f;

    // A wider wedge reaches far past the rim at its corners, and a right angle none at all.
    private const float WidestWedge = MathF.PI / 6;

    // Below this share of the square, the cut saves too little for its extra edges.
    private const float MostOfSquare = 0.8f;

    // The rasteriser shades blocks of 4 by 4 pixels: cuts along their edges shade no block twice.
    private const int BlockPixels = 4;
    private const int MostCorners = 12;
    private const float Sqrt2 = 1.41421356f;

    private readonly Vector2 _texels;
    private readonly float _core;
    private readonly Vector2[][] _wedges;

    private readonly CanvasVertex[] _cutQuad = new CanvasVertex[4];
    private readonly List<(int Corner, int Corners, int Vertex, int Vertices)> _pieces = [];
    private readonly List<Vector2> _pieceCorners = [];
    private readonly List<CanvasVertex> _pieceVertices = [];
    private float _cutRows = -1;
    private bool _isCut;

    private PaintedShape(Vector2 texels, float core, Vector2[][] wedges) => (_texels, _core, _wedges) = (texels, core, wedges);

    /// <summary>The share of the texture's square that is drawn, less the square's rounding to blocks on the screen.</summary>
    public float Share { get; private init; }

    /// <summary>Premultiplied texels, rows in the texture's order; null where they paint most of their square.</summary>
    public static PaintedShape? Of(ReadOnlySpan<uint> texels, int width, int height)
    {
        var reach = new float[Bins];
        var centre = new Vector2(width, height) / 2;
        // The farthest point of the painted texels' reach lies on its outline, which only the texels on the outline of
        // the painted ones reach: the others' reach lies within their neighbours'.
        var texelReach = new Vector2(0.5f + Reach).Length();
        for (var row = 0; row < height; row++)
        {
            var line = texels.Slice(row * width, width);
            for (var x = 0; x < width; x++)
            {
                if (line[x] == 0) continue;

                var isInside = x > 0 && x < width - 1 && row > 0 && row < height - 1 && line[x - 1] != 0 && line[x + 1] != 0
                    && texels[((row - 1) * width) + x] != 0 && texels[((row + 1) * width) + x] != 0;
                if (!isInside) Mark(reach, new Vector2(x + 0.5f, row + 0.5f) - centre, texelReach);
            }
        }

        var (core, cost) = BestCore(reach, Math.Min(width, height) / 2f);
        if (core <= 0 || cost >= MostOfSquare * width * height) return null;

        var wedges = new List<Vector2[]>();
        Span<Vector2> corners = stackalloc Vector2[MostCorners];
        foreach (var (first, end, tip) in Runs(reach, core))
        {
            var (from, to) = (first * BinAngle, end * BinAngle);
            var far = tip / MathF.Cos((to - from) / 2);
            corners[0] = centre;
            corners[1] = centre + (far * new Vector2(MathF.Cos(from), MathF.Sin(from)));
            corners[2] = centre + (far * new Vector2(MathF.Cos(to), MathF.Sin(to)));
            var count = 3;
            count = Clip(corners, count, 0, 0, keepBelow: false);
            count = Clip(corners, count, 0, width, keepBelow: true);
            count = Clip(corners, count, 1, 0, keepBelow: false);
            count = Clip(corners, count, 1, height, keepBelow: true);
            if (count >= 3) wedges.Add(corners[..count].ToArray());
        }

        return new PaintedShape(new Vector2(width, height), core, [.. wedges]) { Share = cost / (width * height) };
    }

    /// <summary>
    /// The triangles, as quads of pixels from the target's top left with their texture coordinates, that draw the quad's
    /// painted parts with the quad's own mapping; false where the quad does not show the whole texture as a
    /// parallelogram or the square would leave it. Only the parts that meet the area, in the same pixels, are given:
    /// each triangle costs the rasteriser its setup, drawn or not.
    /// </summary>
    public bool Cut(ReadOnlySpan<CanvasVertex> quad, float rows, Rect area, List<CanvasVertex> into)
    {
        if (quad.Length != 4) return false;

        // A step's damaged areas all draw the same pose: its parts are cut once.
        if (rows != _cutRows || !quad.SequenceEqual(_cutQuad))
        {
            quad.CopyTo(_cutQuad);
            _cutRows = rows;
            _isCut = CutAll(quad, rows);
        }

        if (!_isCut) return false;

        into.Clear();
        var corners = CollectionsMarshal.AsSpan(_pieceCorners);
        var vertices = CollectionsMarshal.AsSpan(_pieceVertices);
        foreach (var (corner, cornerCount, vertex, vertexCount) in _pieces)
        {
            if (Meets(corners.Slice(corner, cornerCount), area)) into.AddRange(vertices.Slice(vertex, vertexCount));
        }

        return true;
    }

    private bool CutAll(ReadOnlySpan<CanvasVertex> quad, float rows)
    {
        _pieces.Clear();
        _pieceCorners.Clear();
        _pieceVertices.Clear();
        foreach (var corner in quad)
        {
            if (corner.Uv.X is not (0 or 1) || corner.Uv.Y is not (0 or 1)) return false;
        }

        if (quad[0].Uv + quad[2].Uv != quad[1].Uv + quad[3].Uv) return false;
        if (Vector2.Abs(quad[0].Position + quad[2].Position - quad[1].Position - quad[3].Position) is not { X: < 1e-3f, Y: < 1e-3f }) return false;
        if (Mapping.Of(quad, _texels) is not { } mapping) return false;

        var middle = mapping.ToPixel(_texels / 2);
        var (across, down) = (_core * Math.Sqrt((mapping.A * mapping.A) + (mapping.B * mapping.B)), _core * Math.Sqrt((mapping.C * mapping.C) + (mapping.D * mapping.D)));
        // On the block grid of the target, whose rows count from its bottom.
        var left = MathF.Floor((float)(middle.X - across) / BlockPixels) * BlockPixels;
        var right = MathF.Ceiling((float)(middle.X + across) / BlockPixels) * BlockPixels;
        var top = rows - (MathF.Ceiling((float)(rows - middle.Y + down) / BlockPixels) * BlockPixels);
        var bottom = rows - (MathF.Floor((float)(rows - middle.Y - down) / BlockPixels) * BlockPixels);
        Span<Vector2> square = [new(left, top), new(left, bottom), new(right, bottom), new(right, top)];
        foreach (var corner in square)
        {
            var texel = mapping.ToTexel(corner);
            if (texel.X < 0 || texel.Y < 0 || texel.X > _texels.X || texel.Y > _texels.Y) return false;
        }

        AddPiece(square, mapping);
        Span<Vector2> corners = stackalloc Vector2[MostCorners];
        Span<Vector2> piece = stackalloc Vector2[MostCorners];
        foreach (var wedge in _wedges)
        {
            for (var i = 0; i < wedge.Length; i++)
            {
                var (x, y) = mapping.ToPixel(wedge[i]);
                corners[i] = new Vector2((float)x, (float)y);
            }

            // Above the square and below it, each the whole width; beside it, only as high as it.
            for (var band = 0; band < 4; band++)
            {
                corners[..wedge.Length].CopyTo(piece);
                var count = band switch
                {
                    0 => Clip(piece, wedge.Length, 1, top, keepBelow: true),
                    1 => Clip(piece, wedge.Length, 1, bottom, keepBelow: false),
                    2 => Clip(piece, Clip(piece, Clip(piece, wedge.Length, 0, left, keepBelow: true), 1, top, keepBelow: false), 1, bottom, keepBelow: true),
                    _ => Clip(piece, Clip(piece, Clip(piece, wedge.Length, 0, right, keepBelow: false), 1, top, keepBelow: false), 1, bottom, keepBelow: true),
                };
                if (count >= 3) AddPiece(piece[..count], mapping);
            }
        }

        return true;
    }

    private void AddPiece(ReadOnlySpan<Vector2> polygon, in Mapping mapping)
    {
        var (corner, vertex) = (_pieceCorners.Count, _pieceVertices.Count);
        foreach (var point in polygon) _pieceCorners.Add(point);
        Add(_pieceVertices, polygon, mapping);
        _pieces.Add((corner, polygon.Length, vertex, _pieceVertices.Count - vertex));
    }

    // A thin wedge across the corner of an area meets its bounds, not it: each edge of the polygon must leave a corner
    // of the area on its inner side too.
    private static bool Meets(ReadOnlySpan<Vector2> polygon, Rect area)
    {
        var (min, max) = (polygon[0], polygon[0]);
        foreach (var corner in polygon) (min, max) = (Vector2.Min(min, corner), Vector2.Max(max, corner));
        if (min.X >= area.X + area.Width || max.X <= area.X || min.Y >= area.Y + area.Height || max.Y <= area.Y) return false;

        var twiceArea = 0f;
        for (var i = 0; i < polygon.Length; i++) twiceArea += Cross(polygon[i], polygon[(i + 1) % polygon.Length]);
        var turn = twiceArea >= 0 ? 1 : -1;
        Span<Vector2> corners = [new(area.X, area.Y), new(area.X + area.Width, area.Y), new(area.X, area.Y + area.Height), new(area.X + area.Width, area.Y + area.Height)];
        for (var i = 0; i < polygon.Length; i++)
        {
            var (from, along) = (polygon[i], polygon[(i + 1) % polygon.Length] - polygon[i]);
            var isAnyInside = false;
            foreach (var corner in corners) isAnyInside |= turn * Cross(along, corner - from) > 0;
            if (!isAnyInside) return false;
        }

        return true;
    }

    private static float Cross(Vector2 one, Vector2 other) => (one.X * other.Y) - (one.Y * other.X);

    // A convex polygon as a fan of triangles, two to a quad; a lone last one repeats its far corner.
    private static void Add(List<CanvasVertex> into, ReadOnlySpan<Vector2> polygon, in Mapping mapping)
    {
        for (var i = 1; i + 1 < polygon.Length; i += 2)
        {
            var last = Math.Min(i + 2, polygon.Length - 1);
            into.Add(mapping.Vertex(polygon[0]));
            into.Add(mapping.Vertex(polygon[i]));
            into.Add(mapping.Vertex(polygon[i + 1]));
            into.Add(mapping.Vertex(polygon[last]));
        }
    }

    // How far out, bin by bin round the middle, a painted circle of the texture reaches.
    private static void Mark(float[] reach, Vector2 middle, float radius)
    {
        var (near, far) = (middle.Length(), middle.Length() + radius);
        if (near <= radius)
        {
            for (var bin = 0; bin < Bins; bin++) reach[bin] = Math.Max(reach[bin], far);
            return;
        }

        var (towards, spread) = (MathF.Atan2(middle.Y, middle.X), MathF.Asin(radius / near));
        var (first, last) = ((int)MathF.Floor((towards - spread) / BinAngle), (int)MathF.Floor((towards + spread) / BinAngle));
        for (var bin = first; bin <= last; bin++)
        {
            ref var value = ref reach[((bin % Bins) + Bins) % Bins];
            value = Math.Max(value, far);
        }
    }

    // The disc's radius that draws the fewest texels, the square round it and the wedges past it together.
    private static (float Core, float Cost) BestCore(float[] reach, float half)
    {
        var (best, least) = (0f, float.MaxValue);
        // A texel's steps are fine enough.
        for (var core = MathF.Max(1, MathF.Ceiling(reach.Min())); core * Sqrt2 <= half; core++)
        {
            var cost = 4 * core * core;
            foreach (var (first, end, tip) in Runs(reach, core))
            {
                var spread = (end - first) * BinAngle / 2;
                if (spread * 2 > WidestWedge)
                {
                    cost = float.MaxValue;
                    break;
                }

                var far = tip / MathF.Cos(spread);
                cost += (far * far * MathF.Sin(spread) * MathF.Cos(spread)) - (core * core * spread);
            }

            if (cost < least) (best, least) = (core, cost);
        }

        return (best, least);
    }

    // The runs of bins that reach past the disc, as first bin, the bin past the last (past the first round), and how far.
    private static IEnumerable<(int First, int End, float Tip)> Runs(float[] reach, float core)
    {
        var start = Array.FindIndex(reach, value => value <= core);
        if (start < 0) yield break;

        for (var bin = start; bin < start + Bins;)
        {
            if (reach[bin % Bins] <= core)
            {
                bin++;
                continue;
            }

            var (first, tip) = (bin, 0f);
            for (; reach[bin % Bins] > core; bin++) tip = Math.Max(tip, reach[bin % Bins]);
            yield return (first, bin, tip);
        }
    }

    // Sutherland and Hodgman's clip by one axis-aligned line, in place. Each crossing is found from its edge's corners in
    // one order, so that two pieces meeting on an edge get the same point, and lies on the line exactly.
    private static int Clip(Span<Vector2> polygon, int count, int axis, float line, bool keepBelow)
    {
        Span<Vector2> kept = stackalloc Vector2[MostCorners];
        var length = 0;
        for (var i = 0; i < count; i++)
        {
            var (from, to) = (polygon[i], polygon[(i + 1) % count]);
            var (isIn, isNextIn) = (IsIn(from), IsIn(to));
            if (isIn) kept[length++] = from;
            if (isIn == isNextIn) continue;

            var (one, other) = from.X < to.X || (from.X == to.X && from.Y < to.Y) ? (from, to) : (to, from);
            var t = (line - one[axis]) / (other[axis] - one[axis]);
            var crossing = one + ((other - one) * t);
            if (axis == 0) crossing.X = line;
            else crossing.Y = line;
            kept[length++] = crossing;
        }

        kept[..length].CopyTo(polygon);
        return length;

        bool IsIn(Vector2 point) => keepBelow ? point[axis] <= line : point[axis] >= line;
    }

    /// <summary>The quad's affine mapping from texels to pixels, in doubles, and back.</summary>
    private readonly record struct Mapping(Vector2 Texel, Vector2 Pixel, double A, double B, double C, double D, Vector2 Texels)
    {
        public static Mapping? Of(ReadOnlySpan<CanvasVertex> quad, Vector2 texels)
        {
            var (texel, pixel) = (quad[0].Uv * texels, quad[0].Position);
            var (along, up) = ((quad[1].Uv * texels) - texel, (quad[3].Uv * texels) - texel);
            var (alongPixels, upPixels) = (quad[1].Position - pixel, quad[3].Position - pixel);
            var det = ((double)along.X * up.Y) - ((double)along.Y * up.X);
            if (Math.Abs(det) < 1e-9) return null;

            // The linear part takes along to alongPixels and up to upPixels.
            return new Mapping(
                texel,
                pixel,
                ((alongPixels.X * (double)up.Y) - (upPixels.X * (double)along.Y)) / det,
                ((upPixels.X * (double)along.X) - (alongPixels.X * (double)up.X)) / det,
                ((alongPixels.Y * (double)up.Y) - (upPixels.Y * (double)along.Y)) / det,
                ((upPixels.Y * (double)along.X) - (alongPixels.Y * (double)up.X)) / det,
                texels);
        }

        public (double X, double Y) ToPixel(Vector2 texel)
        {
            var (x, y) = ((double)texel.X - Texel.X, (double)texel.Y - Texel.Y);
            return (Pixel.X + (A * x) + (B * y), Pixel.Y + (C * x) + (D * y));
        }

        public Vector2 ToTexel(Vector2 pixel)
        {
            var (x, y) = ((double)pixel.X - Pixel.X, (double)pixel.Y - Pixel.Y);
            var det = (A * D) - (B * C);
            return new Vector2((float)(Texel.X + (((D * x) - (B * y)) / det)), (float)(Texel.Y + (((A * y) - (C * x)) / det)));
        }

        public CanvasVertex Vertex(Vector2 pixel)
        {
            var (x, y) = ((double)pixel.X - Pixel.X, (double)pixel.Y - Pixel.Y);
            var det = (A * D) - (B * C);
            var (u, v) = (Texel.X + (((D * x) - (B * y)) / det), Texel.Y + (((A * y) - (C * x)) / det));
            return new CanvasVertex(pixel, new Vector2((float)(u / Texels.X), (float)(v / Texels.Y)));
        }
    }
}
