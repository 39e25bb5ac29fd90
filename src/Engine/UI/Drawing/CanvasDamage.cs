using System.Runtime.InteropServices;

namespace Huegate.Engine.UI;

/// <summary>
/// Compares each frame's canvas list with the last and finds the areas, in whole pixels from the bottom left, that
/// must be drawn again: where a quad appeared, went, changed or moved in the drawing order.
/// </summary>
public sealed class CanvasDamage
{
    private Frame _current = new();
    private Frame _previous = new();
    private readonly Dictionary<Look, int> _firstWithLook = [];
    private readonly List<int> _nextWithLook = [];
    private readonly List<int> _matchedBy = [];
    private readonly List<int> _matchOf = [];
    private readonly List<Change> _changes = [];
    private bool _hadLayer;
    private float _pixelsPerUnit;
    private Vector2 _size;

    /// <summary>The pixels that each batch of the latest list may touch, in the list's order; empty for none.</summary>
    public ReadOnlySpan<Rect> Footprints => CollectionsMarshal.AsSpan(_current.Footprints);

    /// <summary>
    /// Where the batches of the latest list's layer changed since the last list, as its picture would show them; the
    /// renderer draws a layer whole the first time it meets it. The areas that <see cref="Update"/> adds to are then
    /// those of the picture beneath, which a change of the layer's alpha leaves as it is.
    /// </summary>
    public List<Rect> LayerDamage { get; } = [];

    /// <summary>How many batches at the start of the latest list are the last list's, unchanged and in their places.</summary>
    public int UnchangedLead { get; private set; }

    /// <summary>Adds to the areas what changed since the last call; the first call, or one at another size, adds it all.</summary>
    /// <param name="firstShown">The first batch that shows: those before it lie beneath an opaque quad over the whole
    /// picture, as a loading panel's backdrop hides what is built beneath it, and change no pixel.</param>
    public void Update(CanvasDrawList list, float pixelsPerUnit, Vector2 size, List<Rect> areas, int firstShown = 0)
    {
        (_previous, _current) = (_current, _previous);
        _current.Read(list, pixelsPerUnit, new Rect(Vector2.Zero, size), firstShown);
        UnchangedLead = 0;
        LayerDamage.Clear();
        _matchOf.Clear();
        _changes.Clear();
        _hadLayer = _previous.Layer is not null;
        if (pixelsPerUnit != _pixelsPerUnit || size != _size)
        {
            (_pixelsPerUnit, _size) = (pixelsPerUnit, size);
            areas.AddDamage(new Rect(Vector2.Zero, size));
            return;
        }

        if (IsLastInOrder())
        {
            // Each batch is then matched by itself, as the search below would match it, and nothing is damaged.
            for (var i = 0; i < _current.Footprints.Count; i++) _matchOf.Add(_current.Footprints[i].Width > 0 ? i : -1);
            UnchangedLead = _current.Looks.Count;
            return;
        }

        IndexPrevious();
        var (layer, lastLayer) = (_current.Layer, _previous.Layer);
        var latestMatch = -1;
        for (var i = 0; i < _current.Looks.Count; i++)
        {
            var footprint = _current.Footprints[i];
            _matchOf.Add(-1);
            if (footprint.Width <= 0)
            {
                // Nothing drawn now or then is nothing changed.
                var wasUnseen = i < _previous.Footprints.Count && _previous.Footprints[i].Width <= 0;
                if (wasUnseen && UnchangedLead == i) UnchangedLead = i + 1;
                continue;
            }

            var match = FindPrevious(i);
            if (match == i && UnchangedLead == i) UnchangedLead = i + 1;

            // A quad drawn before one that it used to follow may now cover it, or be covered by it. One that went into
            // the layer or came out of it leaves the picture beneath or joins it. Beneath the cover, nothing shows.
            var isHidden = i < _current.FirstShown;
            var isChanged = match < 0 || (!isHidden && match < latestMatch);
            var (isLayered, wasLayered) = (layer?.Holds(i) == true, match >= 0 && lastLayer?.Holds(match) == true);
            if (isChanged || isLayered != wasLayered)
            {
                if (!isHidden || isLayered) (isLayered ? LayerDamage : areas).AddDamage(footprint);
                _changes.Add(new Change(footprint, i, match));
            }
            else
            {
                _matchOf[i] = match;
            }

            if (match >= 0 && isLayered != wasLayered) (wasLayered ? LayerDamage : areas).AddDamage(_previous.Footprints[match]);
            if (!isHidden) latestMatch = Math.Max(latestMatch, match);
        }

        for (var i = 0; i < _previous.Looks.Count; i++)
        {
            if (_matchedBy[i] >= 0) continue;

            var wasLayered = lastLayer?.Holds(i) == true;
            if (i >= _previous.FirstShown || wasLayered) (wasLayered ? LayerDamage : areas).AddDamage(_previous.Footprints[i]);
            _changes.Add(new Change(_previous.Footprints[i], -1, i));
        }
    }

    /// <summary>
    /// As <see cref="Update"/> with the last list again, at the same size, without reading it: nothing is damaged, and
    /// each batch is matched by itself.
    /// </summary>
    public void Repeat()
    {
        UnchangedLead = _current.Looks.Count;
        LayerDamage.Clear();
        _changes.Clear();
        _hadLayer = _current.Layer is not null;
        _matchOf.Clear();
        for (var i = 0; i < _current.Footprints.Count; i++) _matchOf.Add(_current.Footprints[i].Width > 0 ? i : -1);
    }

    /// <summary>
    /// Whether a batch of the latest list, and all that is drawn over it within an area, are drawn as in the last list:
    /// where the batch is opaque, the area's pixels are then those of the last frame. Never while a layer is drawn apart.
    /// </summary>
    public bool IsUnchangedOver(int batch, Rect pixels)
    {
        if (_current.Layer is not null || _hadLayer || batch >= _matchOf.Count || _matchOf[batch] is not (>= 0 and var match)) return false;

        // What was drawn over it then and is no more, or is drawn over it now and was not, or not there.
        foreach (var change in _changes)
        {
            if (change.Footprint.Overlaps(pixels) && (change.Batch > batch || change.Previous > match)) return false;
        }

        return true;
    }

    /// <summary>
    /// The largest part of an area over which a batch, and all that is drawn over it, are drawn as in the last list, as
    /// <see cref="IsUnchangedOver"/> asks of the whole: a change over a corner, such as a flame rocking on a tile, is cut
    /// away with the side it lies on. Its edges stay on a grid of so many pixels; null for none.
    /// </summary>
    public Rect? UnchangedPartOver(int batch, Rect pixels, float grid)
    {
        if (_current.Layer is not null || _hadLayer || batch >= _matchOf.Count || _matchOf[batch] is not (>= 0 and var match)) return null;

        foreach (var change in _changes)
        {
            if (!change.Footprint.Overlaps(pixels) || (change.Batch <= batch && change.Previous <= match)) continue;

            pixels = Beside(pixels, change.Footprint, grid);
            if (pixels.Width <= 0 || pixels.Height <= 0) return null;
        }

        return pixels;
    }

    // The largest of the four parts of an area that lie wholly to one side of another.
    private static Rect Beside(Rect area, Rect other, float grid)
    {
        float Down(float value) => MathF.Floor(value / grid) * grid;
        float Up(float value) => MathF.Ceiling(value / grid) * grid;
        Span<Rect> sides =
        [
            Rect.FromMinMax(area.Min, new Vector2(Down(other.X), area.YMax)),
            Rect.FromMinMax(new Vector2(Up(other.XMax), area.Y), area.Max),
            Rect.FromMinMax(area.Min, new Vector2(area.XMax, Down(other.Y))),
            Rect.FromMinMax(new Vector2(area.X, Up(other.YMax)), area.Max),
        ];
        var largest = default(Rect);
        foreach (var side in sides)
        {
            if (side.Width > 0 && side.Height > 0 && side.Width * side.Height > largest.Width * largest.Height) largest = side;
        }

        return largest;
    }

    // A still screen gives the last list batch for batch every frame: one pass in order, where indexing the last list
    // and looking each batch up in it costs several.
    private bool IsLastInOrder()
    {
        var (layer, lastLayer) = (_current.Layer, _previous.Layer);
        if (_current.Looks.Count != _previous.Looks.Count || _current.FirstShown != _previous.FirstShown) return false;
        if ((layer?.FirstBatch, layer?.EndBatch) != (lastLayer?.FirstBatch, lastLayer?.EndBatch)) return false;

        for (var i = 0; i < _current.Looks.Count; i++)
        {
            if (_current.Looks[i] != _previous.Looks[i] || !_current.VerticesOf(i).SequenceEqual(_previous.VerticesOf(i))) return false;
        }

        return true;
    }

    private void IndexPrevious()
    {
        _firstWithLook.Clear();
        _nextWithLook.Clear();
        _matchedBy.Clear();
        for (var i = 0; i < _previous.Looks.Count; i++)
        {
            _nextWithLook.Add(-1);
            _matchedBy.Add(-1);
        }

        // Backwards, so that each chain runs in drawing order.
        for (var i = _previous.Looks.Count - 1; i >= 0; i--)
        {
            if (_firstWithLook.TryGetValue(_previous.Looks[i], out var next)) _nextWithLook[i] = next;
            _firstWithLook[_previous.Looks[i]] = i;
        }
    }

    /// <summary>
    /// The first unmatched batch of the last frame that drew the same as this one on the same side of the cover, or -1:
    /// a screen's backdrop beneath a loading panel may look just as the panel's own. One that crossed the cover is
    /// drawn again as one that is new.
    /// </summary>
    private int FindPrevious(int index)
    {
        if (!_firstWithLook.TryGetValue(_current.Looks[index], out var candidate)) return -1;

        var vertices = _current.VerticesOf(index);
        var isHidden = index < _current.FirstShown;
        for (; candidate >= 0; candidate = _nextWithLook[candidate])
        {
            if (_matchedBy[candidate] >= 0 || (candidate < _previous.FirstShown) != isHidden) continue;
            if (!vertices.SequenceEqual(_previous.VerticesOf(candidate))) continue;

            _matchedBy[candidate] = index;
            return candidate;
        }

        return -1;
    }

    /// <summary>Pixels that a batch of the latest list, or of the last (-1 where there is none), damaged.</summary>
    private readonly record struct Change(Rect Footprint, int Batch, int Previous);

    /// <summary>What decides a batch's pixels, but for its corners, which are compared in full.</summary>
    private readonly record struct Look(
        long Picture, int Width, int Height, int Top, int Rows, bool Greyscale, Color Tint, Rect Clip, int Shape);

    private sealed class Frame
    {
        private readonly List<CanvasVertex> _vertices = [];
        private readonly List<int> _firstVertices = [];

        public List<Look> Looks { get; } = [];
        public List<Rect> Footprints { get; } = [];
        public CanvasLayer? Layer { get; private set; }

        /// <summary>The first batch not hidden beneath an opaque quad over the whole picture.</summary>
        public int FirstShown { get; private set; }

        public ReadOnlySpan<CanvasVertex> VerticesOf(int batch)
        {
            var end = batch + 1 < _firstVertices.Count ? _firstVertices[batch + 1] : _vertices.Count;
            return CollectionsMarshal.AsSpan(_vertices)[_firstVertices[batch]..end];
        }

        public void Read(CanvasDrawList list, float pixelsPerUnit, Rect picture, int firstShown)
        {
            FirstShown = firstShown;
            _vertices.Clear();
            _firstVertices.Clear();
            Looks.Clear();
            Footprints.Clear();
            Layer = list.Layer;
            foreach (ref readonly var batch in list.Batches)
            {
                var corners = list.Vertices.Slice(batch.FirstVertex, batch.VertexCount);
                _firstVertices.Add(_vertices.Count);
                _vertices.AddRange(corners);
                Looks.Add(LookOf(batch, corners));
                Footprints.Add(FootprintOf(batch, corners, pixelsPerUnit, picture));
            }
        }

        private static Look LookOf(in CanvasBatch batch, ReadOnlySpan<CanvasVertex> corners)
        {
            var shape = new HashCode();
            shape.AddBytes(MemoryMarshal.AsBytes(corners));
            return batch.Texture is { } raster
                ? new Look(raster.Picture.Fingerprint, raster.Width, raster.Height, raster.Top, raster.Rows, raster.Greyscale,
                    batch.Tint, batch.Clip, shape.ToHashCode())
                : new Look(0, -1, -1, 0, 0, false, batch.Tint, batch.Clip, shape.ToHashCode());
        }

        // In whole pixels, and a pixel beyond the quad's edges, as filtering may reach it.
        private static Rect FootprintOf(in CanvasBatch batch, ReadOnlySpan<CanvasVertex> corners, float pixelsPerUnit, Rect picture)
        {
            if (corners.IsEmpty) return default;

            var (min, max) = IsWholeRoundPicture(batch, corners) ? EllipseBounds(corners) : Bounds(corners);
            var seen = Rect.FromMinMax(min, max).Intersect(batch.Clip);
            if (seen.Width <= 0 || seen.Height <= 0) return default;

            var margin = new Vector2(2);
            var pixels = Rect.FromMinMax(
                Vector2.Round(seen.Min * pixelsPerUnit) - margin, Vector2.Round(seen.Max * pixelsPerUnit) + margin);
            return pixels.Intersect(picture);
        }

        private static (Vector2 Min, Vector2 Max) Bounds(ReadOnlySpan<CanvasVertex> corners)
        {
            var (min, max) = (corners[0].Position, corners[0].Position);
            foreach (var corner in corners) (min, max) = (Vector2.Min(min, corner.Position), Vector2.Max(max, corner.Position));
            return (min, max);
        }

        // A spinning sunburst's corners sweep a square 1.4 times as wide as what it paints.
        private static bool IsWholeRoundPicture(in CanvasBatch batch, ReadOnlySpan<CanvasVertex> corners)
        {
            if (batch.Texture is not { Picture.IsRound: true, Top: 0 } raster || raster.Rows != raster.Height) return false;
            if (corners.Length != 4) return false;

            var skew = corners[0].Position + corners[2].Position - corners[1].Position - corners[3].Position;
            if (skew.LengthSquared() > 1e-4f) return false;

            foreach (var corner in corners)
            {
                if (corner.Uv.X is not (0 or 1) || corner.Uv.Y is not (0 or 1)) return false;
            }

            return corners[0].Uv.X != corners[2].Uv.X && corners[0].Uv.Y != corners[2].Uv.Y;
        }

        // The ellipse touches the middle of each edge; its extent along an axis is that of the two half edges together.
        private static (Vector2 Min, Vector2 Max) EllipseBounds(ReadOnlySpan<CanvasVertex> corners)
        {
            var centre = (corners[0].Position + corners[2].Position) / 2;
            var (along, across) = ((corners[1].Position - corners[0].Position) / 2, (corners[3].Position - corners[0].Position) / 2);
            var reach = Vector2.SquareRoot(along * along + across * across);
            return (centre - reach, centre + reach);
        }
    }
}
