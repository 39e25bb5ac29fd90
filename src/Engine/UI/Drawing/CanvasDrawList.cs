using System.Runtime.InteropServices;

namespace Huegate.Engine.UI;

/// <summary>A corner of a quad: a screen point and a place in its texture, from the top left.</summary>
public readonly record struct CanvasVertex(Vector2 Position, Vector2 Uv);

/// <summary>A run of quads with one texture (none for a solid colour), one tint and one clip.</summary>
public record struct CanvasBatch(Raster? Texture, Color Tint, Rect Clip, int FirstVertex, int VertexCount);

/// <summary>
/// The last run of batches, which a group fading as one holds: drawn at their own alphas into a picture of their own,
/// which is then laid at the group's alpha over the picture of all beneath.
/// </summary>
public readonly record struct CanvasLayer(int FirstBatch, int EndBatch, float Alpha)
{
    public bool Holds(int batch) => batch >= FirstBatch && batch < EndBatch;
}

/// <summary>What the canvases show, back to front, as textured quads. Reused from frame to frame.</summary>
public sealed class CanvasDrawList
{
    private const float Invisible = 0.004f;

    // Art that is scaled by an animation keeps its pixels until the scale has passed one of these steps.
    [ProcessWide]
    private static readonly (float UpTo, float Detail)[] s_detailSteps =
        [(0.55f, 0.5f), (1.25f, 1), (2.5f, 2), (float.MaxValue, 4)];

    private readonly List<CanvasBatch> _batches = [];
    private readonly List<CanvasVertex> _vertices = [];
    private readonly List<Raster> _ahead = [];
    private readonly List<Raster> _next = [];
    private bool _isLookingAhead;
    private bool _isAboutToShow;
    private float _pixelsPerUnit;
    private Matrix3x2 _toScreen;
    private Rect _clip;
    private float _alpha;
    private bool _isUnscaled;
    private bool _isHiddenToo;
    private UiGroup? _asOne;
    private (EngineState State, int Scene, int Canvases, float PixelsPerUnit)? _builtFrom;

    public ReadOnlySpan<CanvasBatch> Batches => CollectionsMarshal.AsSpan(_batches);
    public ReadOnlySpan<CanvasVertex> Vertices => CollectionsMarshal.AsSpan(_vertices);

    /// <summary>
    /// The pictures of what is still invisible but about to show, which nothing draws yet, and the art of what is hidden
    /// but readied while hidden. A hidden text may be set again and again before it shows, so only the texts of what is
    /// about to show are among them.
    /// </summary>
    public ReadOnlySpan<Raster> Ahead => CollectionsMarshal.AsSpan(_ahead);

    /// <summary>The pictures of what shown labels are about to show next (<see cref="Label.SetNextText"/>).</summary>
    public ReadOnlySpan<Raster> Next => CollectionsMarshal.AsSpan(_next);

    /// <summary>The group fading as one that is drawn last, if any; one with anything over it is drawn as any other.</summary>
    public CanvasLayer? Layer { get; private set; }

    /// <summary>The pixels to rasterise for each unit of the graphic being drawn.</summary>
    public float Detail { get; private set; }

    public void Build(float pixelsPerUnit) => Build(Canvas.All, pixelsPerUnit);

    /// <summary>
    /// Builds the list again unless nothing it shows can have changed since it was last built by this call: the scene's
    /// hierarchy, activity and components are as they were, and no setter of what the canvases show has noted a change
    /// (<see cref="CanvasChanges"/>). Most frames at rest change nothing on the canvases, and the walk is cold.
    /// </summary>
    /// <returns>Whether the list was built again.</returns>
    public bool BuildIfChanged(IReadOnlyList<Canvas> canvases, float pixelsPerUnit)
    {
        UiLayout.Settle();
        var from = (EngineState.Current, Scene.Version, CanvasChanges.Count, pixelsPerUnit);
        if (_builtFrom == from) return false;

        Build(canvases, pixelsPerUnit);
        _builtFrom = from;
        return true;
    }

    /// <param name="canvases">Back to front, as a frame's output gives them.</param>
    /// <param name="isHiddenToo">Instead the art of all there is, also what is hidden, faded out or clipped away now
    /// but may be shown later, for a renderer to prepare; such a list is not for drawing.</param>
    public void Build(IReadOnlyList<Canvas> canvases, float pixelsPerUnit, bool isHiddenToo = false)
    {
        UiLayout.Settle();
        _builtFrom = null;
        _batches.Clear();
        _vertices.Clear();
        _ahead.Clear();
        _next.Clear();
        Layer = null;
        (_pixelsPerUnit, _isHiddenToo) = (pixelsPerUnit, isHiddenToo);
        for (var i = 0; i < canvases.Count; i++)
        {
            var root = canvases[i].Transform;
            if (!isHiddenToo && UiGroup.IsAnyAboutToShow(root.Parent)) LookAhead(root, UiSpace.WholeScreen, isAboutToShow: true);
            else Visit(root, UiSpace.WholeScreen, UiGroup.InheritedAlpha(root.Parent));
        }

        if (Layer is { } layer && layer.EndBatch != _batches.Count) Unlayer(layer);
    }

    public bool IsVisible(Rect area) => _isHiddenToo || UiSpace.Enclose(area, _toScreen).Overlaps(_clip);

    /// <summary>Moves an area onto whole pixels, unless it is scaled or turned, so that it is drawn sharp.</summary>
    public Rect Snap(Rect area)
    {
        if (!_isUnscaled) return area;

        var min = ToWholePixels(area.Min + _toScreen.Translation) - _toScreen.Translation;
        return Rect.FromMinMax(min, min + Vector2.Max(ToWholePixels(area.Size), new Vector2(1 / _pixelsPerUnit)));
    }

    /// <summary>Starts a batch; the quads added next belong to it.</summary>
    public void Begin(Raster? texture, Color tint)
    {
        if (!_isLookingAhead) _batches.Add(new CanvasBatch(texture, tint with { A = tint.A * _alpha }, _clip, _vertices.Count, 0));
        else if (texture is { } raster && (_isAboutToShow || raster.Picture is not TextLayout)) _ahead.Add(raster);
    }

    /// <summary>Notes a picture that a shown label is about to ask for.</summary>
    public void AddNext(in Raster raster)
    {
        if (!_isLookingAhead && !_isHiddenToo) _next.Add(raster);
    }

    /// <summary>Adds an upright quad, given the texture places of its bottom left and top right corners.</summary>
    public void AddQuad(Rect area, Vector2 uvMin, Vector2 uvMax)
    {
        AddVertex(new Vector2(area.Min.X, area.Max.Y), new Vector2(uvMin.X, uvMax.Y));
        AddVertex(area.Min, uvMin);
        AddVertex(new Vector2(area.Max.X, area.Min.Y), new Vector2(uvMax.X, uvMin.Y));
        AddVertex(area.Max, uvMax);
    }

    /// <summary>Adds one corner; four make a quad.</summary>
    public void AddVertex(Vector2 position, Vector2 uv)
    {
        if (_isLookingAhead) return;

        _vertices.Add(new CanvasVertex(Vector2.Transform(position, _toScreen), uv));
        CollectionsMarshal.AsSpan(_batches)[^1].VertexCount++;
    }

    private void Visit(Transform node, Rect clip, float alpha)
    {
        ref readonly var parts = ref DrawnParts.Of(node);
        var group = parts.Group is { Enabled: true } enabled ? enabled : null;
        if (group?.IsAboutToShow == true && !_isLookingAhead && !_isHiddenToo)
        {
            LookAhead(node, clip, isAboutToShow: true);
            return;
        }

        if (group is { FadesAsOne: true, Alpha: < 1 } && Layer is null && _asOne is null && !_isLookingAhead && !_isHiddenToo
            && alpha * group.Alpha >= Invisible)
        {
            VisitAsOne(node, clip, alpha, group);
            return;
        }

        if (group is not null && group != _asOne) alpha *= group.Alpha;
        var toScreen = UiSpace.ToScreenMatrix(node);
        if ((alpha < Invisible && !_isLookingAhead && !_isHiddenToo) || toScreen.GetDeterminant() == 0) return;

        // A label lays its text out in the room it has now, which a hidden one may not have yet.
        if (parts.Graphic is { Enabled: true } graphic && (_isHiddenToo ? graphic is not Label : graphic.Alpha >= Invisible))
        {
            (_toScreen, _clip, _alpha) = (toScreen, clip, alpha);
            _isUnscaled = Vector2.Distance(toScreen[0], Vector2.UnitX) + Vector2.Distance(toScreen[1], Vector2.UnitY) < 1e-3f;
            Detail = _pixelsPerUnit * DetailFor(Math.Max(toScreen[0].Length(), toScreen[1].Length()));
            graphic.Draw(this);
        }

        var children = node.Children;
        if (children.Count > 0 && node is RectTransform rect && UiSpace.Clips(node))
        {
            clip = clip.Intersect(UiSpace.Enclose(rect.Rect, toScreen));
            if (!UiSpace.HasArea(clip) && !_isHiddenToo) return;
        }

        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (UiSpace.IsCanvas(child)) continue;
            if (child.SceneObject.ActiveSelf || _isHiddenToo) Visit(child, clip, alpha);
            else if (!_isLookingAhead && DrawnParts.Of(child).Group is { IsReadiedWhileHidden: true }) LookAhead(child, clip, isAboutToShow: false);
        }
    }

    private void VisitAsOne(Transform node, Rect clip, float alpha, UiGroup group)
    {
        var first = _batches.Count;
        _asOne = group;
        try
        {
            Visit(node, clip, alpha);
        }
        finally
        {
            _asOne = null;
        }

        if (_batches.Count > first) Layer = new CanvasLayer(first, _batches.Count, group.Alpha);
    }

    private void Unlayer(CanvasLayer layer)
    {
        var batches = CollectionsMarshal.AsSpan(_batches);
        for (var i = layer.FirstBatch; i < layer.EndBatch; i++) batches[i].Tint = batches[i].Tint with { A = batches[i].Tint.A * layer.Alpha };
        Layer = null;
    }

    // Visits as though it were shown, gathering pictures and drawing nothing.
    private void LookAhead(Transform node, Rect clip, bool isAboutToShow)
    {
        (_isLookingAhead, _isAboutToShow) = (true, isAboutToShow);
        try
        {
            Visit(node, clip, 1);
        }
        finally
        {
            (_isLookingAhead, _isAboutToShow) = (false, false);
        }
    }

    private static float DetailFor(float scale)
    {
        foreach (var (upTo, detail) in s_detailSteps)
        {
            if (scale <= upTo) return detail;
        }

        return 1;
    }

    private Vector2 ToWholePixels(Vector2 units) => Vector2.Round(units * _pixelsPerUnit) / _pixelsPerUnit;
}
