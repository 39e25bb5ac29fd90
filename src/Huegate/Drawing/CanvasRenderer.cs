using Raylib_cs;

namespace Huegate.Drawing;

/// <summary>
/// Draws the canvases into a picture of a given size in whole pixels, only where they changed. Beneath an idle motion
/// the layers that stay still are kept as one picture, so that each step of the motion copies them instead of
/// drawing them all again.
/// </summary>
public sealed partial class CanvasRenderer(TextureCache textures) : IDisposable
{
    private const float Opaque = 0.998f;
    private const int QuadVertices = 4;

    // A smaller hole in the damage would save less than its cuts cost: each part is a pass of its own over the tiles it meets.
    private const int SmallestCover = 48 * 48;
    private const int BlockPixels = 4;

    // Where nearest filtering saves the software rasteriser about as much as changing the sampler costs.
    private const float LeastNearestPixels = 200 * 200;

    // About what drawing what waits costs this thread, in the software rasteriser's pixels.
    private const float LeastTrimmedPixels = 1500;

    // Fewer would not pay for the picture; a screen is still for a while before keeping its layers pays.
    private const int FewestStillLayers = 2;
    private const int StillFramesBeforeKeeping = 12;

    // A motion over the whole screen, such as a fade, draws every layer everywhere each frame: keeping pays at once.
    private const int StillFramesBeforeKeepingWhole = 2;

    private readonly CanvasDrawList _list = new();
    private readonly CanvasDrawList _hidden = new();
    private readonly CanvasDamage _damage = new();
    private readonly List<Rect> _whole = [default];
    private readonly List<Rect> _covers = [];
    private readonly List<CanvasVertex> _cut = new(256);
    private readonly CanvasVertex[] _quad = new CanvasVertex[QuadVertices];
    private Vector2 _size;
    private int _cover;
    private bool _isBlending;
    private RenderTarget? _still;
    private int _stillEnd;
    private int _stillCover;
    private int _stillFrames;
    private int _stillLead;
    private bool _hasShownGame;
    private bool _hasWaitedBeneath;
    private bool _isWholeMotion;
    private RenderTarget? _layer;
    private bool _isLayerKept;
    private NearestSampler? _nearest;
    private bool _hasLookedForNearest;
    private readonly CanvasPrograms _programs = new();
    private bool _isLoading;

    /// <summary>Whether an opaque picture over the world fills the screen, so that nothing beneath it need be drawn.</summary>
    public bool HidesWorld => _cover >= 0;

    /// <summary>Whether that picture is drawn wholly opaque, so that its pixels do not depend on what lies beneath it.</summary>
    public bool HidesAll => _cover >= 0 && _list.Batches[_cover].Tint.A >= 1;

    /// <summary>The pictures that shown labels are about to ask for.</summary>
    public ReadOnlySpan<Raster> Next => _list.Next;

    /// <summary>The states the canvases' quads have been drawn in, or met in.</summary>
    internal IEnumerable<(bool IsBlending, bool IsNearest, int Kind)> States => _programs.Loaded();

    /// <summary>Whether the start's panel lifts onto a board rather than a screen.</summary>
    public bool StartsOnBoard { get; set; }

    /// <summary>The last run of quads when a group fading as one holds it, and its picture; the others are drawn beneath it.</summary>
    public (RenderTarget Picture, float Alpha)? Layer => _list.Layer is { } layer && _layer is { } picture ? (picture, layer.Alpha) : null;

    /// <summary>
    /// The layers from the cover up that have not changed, drawn over the letterbox, when they are kept; the quads that
    /// <see cref="Draw"/> draws then begin above them.
    /// </summary>
    public RenderTarget? StillLayers => _stillEnd > 0 ? _still : null;

    private float PixelsPerUnit => _size.Y / Screen.Height;

    /// <summary>
    /// Collects the frame's quads; call it once before drawing. Adds to the damage the areas that they changed. While
    /// loading, every picture is rasterised before it is shown, also those beneath the panel, which would otherwise
    /// wait until shown, and after the start those hidden until a booster or a swipe shows them; the art beneath a
    /// cover or hidden is rasterised in the background.
    /// </summary>
    /// <param name="hasLoaded">Whether the panel has built all it hides. Under the start's panel, what lies beneath its
    /// cover is rasterised only from then on: the home screen is built first, and a first player's level then takes
    /// its place.</param>
    public void Prepare(Vector2 size, IReadOnlyList<Canvas> canvases, List<Rect> damage, bool isLoading = false, bool hasLoaded = true)
    {
        // Most frames at rest change nothing on the canvases: the last list, and what was found of it, still hold.
        var isKept = !_list.BuildIfChanged(canvases, size.Y / Screen.Height) && size == _size;
        _isLoading = isLoading;
        LetGoOfRetired(isAll: false);
        _size = size;
        var lastCover = _cover;
        _cover = FindCover(_list);
        var firstShown = Math.Max(_cover, 0);
        var waitsBeneath = isLoading && !hasLoaded && !_hasShownGame;
        textures.Prefetch(waitsBeneath ? _list.Batches[firstShown..] : _list.Batches, waitsBeneath ? 0 : firstShown, isLoading);
        // Under the panel still: taken into the frames it fades over, the art would cost them its uploads.
        if (_hasWaitedBeneath && !waitsBeneath && isLoading) textures.FinishBeneath();
        _hasWaitedBeneath = waitsBeneath;
        textures.PrefetchAhead(_list.Ahead);
        // The start's panel has the start to carry, and what is hidden there may never be shown: the hidden art is
        // prepared under the panels after it, which lead into a level or back home.
        _hasShownGame |= !isLoading;
        if (isLoading && _hasShownGame)
        {
            _hidden.Build(canvases, PixelsPerUnit, isHiddenToo: true);
            textures.Prefetch(_hidden.Batches, _hidden.Batches.Length, isLoading);
        }

        // What lies beneath the cover is never drawn, so its changes damage nothing: under a loading panel the screens it
        // hides are built and changed.
        if (isKept && _cover == lastCover) _damage.Repeat();
        else _damage.Update(_list, PixelsPerUnit, size, damage, firstShown);
        _isLayerKept &= _list.Layer is not null;
        // A layer's batches stay the same while its alpha changes: keeping stops beneath it.
        var lead = _list.Layer is { } layer ? Math.Min(_damage.UnchangedLead, layer.FirstBatch) : _damage.UnchangedLead;
        if (_stillEnd > 0 && (lead < _stillEnd || _cover != _stillCover)) (_stillEnd, _stillFrames) = (0, 0);
        if (damage.Count == 0 || _stillEnd > 0) return;

        if (lead < Math.Max(_cover, 0) + FewestStillLayers)
        {
            _stillFrames = 0;
            return;
        }

        _stillLead = _stillFrames == 0 ? lead : Math.Min(_stillLead, lead);
        _stillFrames++;
        _isWholeMotion = (_stillFrames == 1 || _isWholeMotion) && IsWhole(damage, size);
    }

    /// <summary>
    /// Takes out of the damage, which must not span the whole picture, the middles of opaque quads that are drawn as in
    /// the last frame with nothing changed over them: a station's tile over the turning sunburst hides it, and its
    /// pixels stay as they are. Call it after <see cref="Prepare"/>, with the damage of all beneath added.
    /// </summary>
    public void LeaveOutStillCovers(List<Rect> damage)
    {
        if (damage.Count == 0 || IsWhole(damage, _size)) return;

        var batches = _list.Batches;
        var footprints = _damage.Footprints;
        _covers.Clear();
        for (var i = 0; i < batches.Length; i++)
        {
            ref readonly var batch = ref batches[i];
            if (batch.Tint.A < 1 || batch.Texture is not { } raster || !Overlaps(footprints[i], damage)) continue;
            if (textures.OpaqueInset(raster) is not { } inset || CoveredPixels(batch, raster, inset) is not { } covered) continue;
            if (covered.Width * covered.Height < SmallestCover || !Overlaps(covered, damage)) continue;
            if (_damage.UnchangedPartOver(i, covered, BlockPixels) is { } still && still.Width * still.Height >= SmallestCover && Overlaps(still, damage))
                _covers.Add(still);
        }

        foreach (var cover in _covers) damage.LeaveOut(cover);
    }

    /// <summary>What lies beneath the canvases changed: the kept layers no longer show it.</summary>
    public void ForgetStillLayers() => (_stillEnd, _stillFrames) = (0, 0);

    /// <summary>
    /// Draws the kept layers again within the areas where what lies beneath them changed, over what
    /// <paramref name="beneath"/> draws there; false when none are kept over the world.
    /// </summary>
    public bool RedrawStillLayers(List<Rect> areas, Action<uint, List<Rect>> beneath)
    {
        if (StillLayers is not { } still || _stillCover >= 0) return false;

        Rlgl.DrawRenderBatchActive();
        _stillGeneration++;
        Raylib.BeginTextureMode(still.Buffers);
        beneath(still.Buffers.Id, areas);
        Draw(areas, 0, _stillEnd);
        Raylib.EndTextureMode();
        return true;
    }

    /// <summary>
    /// Keeps the layers that stayed still over the last frames that changed, once they have for long enough. Call it
    /// after <see cref="Prepare"/> and before drawing into the frame's target begins. Without a cover the layers lie on
    /// what <paramref name="beneath"/> draws into the framebuffer it is given, over the letterbox.
    /// </summary>
    public void KeepStillLayers(Raylib_cs.Color letterbox, Action<uint, List<Rect>>? beneath = null)
    {
        if (_stillEnd > 0 || _stillFrames < (_isWholeMotion ? StillFramesBeforeKeepingWhole : StillFramesBeforeKeeping)) return;

        if (_still is null || _still.Texture.Width != (int)_size.X || _still.Texture.Height != (int)_size.Y)
        {
            _still?.Dispose();
            _still = new RenderTarget((int)_size.X, (int)_size.Y);
        }

        Rlgl.DrawRenderBatchActive();
        _stillGeneration++;
        Raylib.BeginTextureMode(_still.Buffers);
        Raylib.ClearBackground(letterbox);
        _whole[0] = new Rect(Vector2.Zero, _size);
        if (_cover < 0) beneath?.Invoke(_still.Buffers.Id, _whole);
        Draw(_whole, Math.Max(_cover, 0), _stillLead);
        Raylib.EndTextureMode();
        (_stillEnd, _stillCover) = (_stillLead, _cover);
    }

    /// <summary>
    /// Brings the picture of the layer up to date where its batches changed, whole when it is new, and says whether it
    /// drew. Call it after <see cref="Prepare"/>, outside any other target.
    /// </summary>
    public bool DrawLayer()
    {
        if (_list.Layer is not { } layer) return false;

        if (_layer is null || _layer.Texture.Width != (int)_size.X || _layer.Texture.Height != (int)_size.Y)
        {
            _layer?.Dispose();
            _layer = new RenderTarget((int)_size.X, (int)_size.Y);
            _isLayerKept = false;
        }

        _whole[0] = new Rect(Vector2.Zero, _size);
        var areas = _isLayerKept ? _damage.LayerDamage : _whole;
        _isLayerKept = true;
        if (areas.Count == 0) return false;

        Rlgl.DrawRenderBatchActive();
        Raylib.BeginTextureMode(_layer.Buffers);
        Rlgl.EnableScissorTest();
        foreach (var area in areas)
        {
            Rlgl.Scissor((int)area.X, (int)area.Y, (int)area.Width, (int)area.Height);
            Raylib.ClearBackground(Raylib_cs.Color.Blank);
        }

        Rlgl.DisableScissorTest();
        Draw(areas, layer.FirstBatch, layer.EndBatch);
        Raylib.EndTextureMode();
        return true;
    }

    public void Dispose()
    {
        _still?.Dispose();
        _layer?.Dispose();
        _nearest?.Dispose();
        _programs.Dispose();
        ForgetRecalled();
        LetGoOfRetired(isAll: true);
    }

    /// <summary>
    /// Draws over the current target what lies within the areas, which are in pixels from its bottom left, but for the
    /// still layers when they are kept.
    /// </summary>
    public void Draw(List<Rect> areas) =>
        Draw(areas, _stillEnd > 0 ? _stillEnd : Math.Max(_cover, 0), _list.Layer?.FirstBatch ?? _list.Batches.Length);

    private static bool Overlaps(Rect pixels, List<Rect> areas)
    {
        foreach (var area in areas)
        {
            if (area.Overlaps(pixels)) return true;
        }

        return false;
    }

    /// <summary>
    /// The whole pixels, from the bottom left, that the batch's upright quads paint with the opaque middle of its texture
    /// alone, a texel and a pixel in from its edges, where filtering may reach out; null for none. The quads of a sliced
    /// tile meet edge to edge, and their opaque parts then make one rectangle.
    /// </summary>
    private Rect? CoveredPixels(in CanvasBatch batch, in Raster raster, int inset)
    {
        var texels = new Vector2(raster.Width, raster.Height);
        var (opaqueMin, opaqueMax) = (new Vector2(inset + 1) / texels, Vector2.One - (new Vector2(inset + 1) / texels));
        Rect? largest = null;
        Rect? span = null;
        var spanned = 0f;
        var quads = _list.Vertices.Slice(batch.FirstVertex, batch.VertexCount);
        for (var q = 0; q + QuadVertices <= quads.Length; q += QuadVertices)
        {
            if (OpaquePart(quads.Slice(q, QuadVertices), opaqueMin, opaqueMax) is not { } part) continue;

            spanned += part.Width * part.Height;
            span = span?.Union(part) ?? part;
            if (part.Width * part.Height > (largest?.Width * largest?.Height ?? 0)) largest = part;
        }

        if (span is not { } whole || largest is not { } one) return null;

        var seen = (spanned >= whole.Width * whole.Height * 0.999f ? whole : one).Intersect(batch.Clip);
        var (near, far) = (seen.Min * PixelsPerUnit, seen.Max * PixelsPerUnit);
        // On the rasteriser's grid of 4-pixel blocks: a block cut by the hole's edge would be shaded for each part beside it.
        var pixels = Rect.FromMinMax(
            new Vector2(OnBlocks(MathF.Ceiling(near.X) + 1, up: true), OnBlocks(MathF.Ceiling(near.Y) + 1, up: true)),
            new Vector2(OnBlocks(MathF.Floor(far.X) - 1, up: false), OnBlocks(MathF.Floor(far.Y) - 1, up: false)));
        return pixels.Width > 0 && pixels.Height > 0 ? pixels.Intersect(new Rect(Vector2.Zero, _size)) : null;
    }

    /// <summary>
    /// Whether every quad is upright and shows its texels one for one on whole pixels: each pixel's centre then falls on
    /// a texel's centre, where filtering takes that texel alone.
    /// </summary>
    internal static bool ShowsTexelForPixel(ReadOnlySpan<CanvasVertex> quads, Vector2 texels, float pixelsPerUnit)
    {
        if (quads.IsEmpty || quads.Length % QuadVertices != 0) return false;

        for (var q = 0; q < quads.Length; q += QuadVertices)
        {
            // The corners go top left, bottom left, bottom right, top right.
            var (topLeft, min, bottomRight, max) = (quads[q], quads[q + 1], quads[q + 2], quads[q + 3]);
            var isUpright = topLeft.Position.X == min.Position.X && bottomRight.Position.X == max.Position.X
                && min.Position.Y == bottomRight.Position.Y && topLeft.Position.Y == max.Position.Y
                && topLeft.Uv.X == min.Uv.X && bottomRight.Uv.X == max.Uv.X && min.Uv.Y == bottomRight.Uv.Y && topLeft.Uv.Y == max.Uv.Y;
            if (!isUpright) return false;

            // The texture's rows run down the screen.
            var (from, to) = (min.Position * pixelsPerUnit, max.Position * pixelsPerUnit);
            var (texelFrom, texelTo) = (new Vector2(min.Uv.X, 1 - min.Uv.Y) * texels, new Vector2(max.Uv.X, 1 - max.Uv.Y) * texels);
            if (to.X <= from.X || to.Y <= from.Y || !IsNear(to - from, texelTo - texelFrom)) return false;
            if (!IsWhole(from) || !IsWhole(to) || !IsWhole(texelFrom) || !IsWhole(texelTo)) return false;
        }

        return true;
    }

    private float PixelsOf(ReadOnlySpan<CanvasVertex> quads)
    {
        var pixels = 0f;
        for (var q = 0; q < quads.Length; q += QuadVertices)
        {
            var size = (quads[q + 3].Position - quads[q + 1].Position) * PixelsPerUnit;
            pixels += size.X * size.Y;
        }

        return pixels;
    }

    // A thousandth of a pixel moves no pixel's centre onto another texel, nor filtering's share of a neighbour past what
    // rounds away in eight bits.
    private static bool IsNear(Vector2 one, Vector2 other) => Vector2.Abs(one - other) is { X: < 1e-3f, Y: < 1e-3f };

    private static bool IsWhole(Vector2 point) => IsNear(point, Vector2.Round(point));

    private static float OnBlocks(float pixel, bool up) => (up ? MathF.Ceiling(pixel / BlockPixels) : MathF.Floor(pixel / BlockPixels)) * BlockPixels;

    /// <summary>Where on the screen an upright quad shows the part of its texture between two places in it; null for none.</summary>
    private static Rect? OpaquePart(ReadOnlySpan<CanvasVertex> quad, Vector2 opaqueMin, Vector2 opaqueMax)
    {
        // The corners go top left, bottom left, bottom right, top right, with the texture upright on the screen.
        var (topLeft, min, bottomRight, max) = (quad[0], quad[1], quad[2], quad[3]);
        var isUpright = topLeft.Position.X == min.Position.X && bottomRight.Position.X == max.Position.X
            && min.Position.Y == bottomRight.Position.Y && topLeft.Position.Y == max.Position.Y
            && topLeft.Uv.X == min.Uv.X && bottomRight.Uv.X == max.Uv.X && min.Uv.Y == bottomRight.Uv.Y && topLeft.Uv.Y == max.Uv.Y;
        if (!isUpright || max.Position.X <= min.Position.X || max.Position.Y <= min.Position.Y) return null;
        if (max.Uv.X <= min.Uv.X || min.Uv.Y <= max.Uv.Y) return null;

        // Along each axis of the quad, from 0 to 1; the texture's rows run down the screen.
        var (uvSpan, flip) = (new Vector2(max.Uv.X - min.Uv.X, min.Uv.Y - max.Uv.Y), new Vector2(min.Uv.X, min.Uv.Y));
        var from = new Vector2((opaqueMin.X - flip.X) / uvSpan.X, (flip.Y - opaqueMax.Y) / uvSpan.Y);
        var to = new Vector2((opaqueMax.X - flip.X) / uvSpan.X, (flip.Y - opaqueMin.Y) / uvSpan.Y);
        (from, to) = (Vector2.Clamp(from, Vector2.Zero, Vector2.One), Vector2.Clamp(to, Vector2.Zero, Vector2.One));
        if (to.X <= from.X || to.Y <= from.Y) return null;

        var size = max.Position - min.Position;
        return Rect.FromMinMax(min.Position + (from * size), min.Position + (to * size));
    }

    private static bool IsWhole(List<Rect> areas, Vector2 size)
    {
        foreach (var area in areas)
        {
            if (area.Width >= size.X && area.Height >= size.Y) return true;
        }

        return false;
    }

    private void Draw(List<Rect> areas, int first, int end)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        Rlgl.EnableScissorTest();
        _isBlending = true;
        if (!_hasLookedForNearest) (_nearest, _hasLookedForNearest) = (NearestSampler.TryCreate(), true);
        // Each state is compiled where nobody sees it, rather than in the frame that first draws it; the start's panel
        // has the start to carry, and meets only what the start draws.
        if (_isLoading && _hasShownGame) _programs.MeetAll(_nearest);
        // Onto a board, the start's panel draws its opaque backdrop blended as well, which leaves the same pixels: the
        // state it would be drawn in alone is not compiled for the start, which has enough to carry. The board shows no
        // opaque backdrop; the panel on the way home meets that state.
        var opaque = _isLoading && !_hasShownGame && StartsOnBoard ? -1 : _cover;
        foreach (var area in areas) DrawArea(area, first, end, opaque);

        SetBlending(true);
        _nearest?.Bind(false);
        Rlgl.SetTexture(0);
        CanvasPrograms.UseDefault();
        Rlgl.DisableScissorTest();
        Raylib.EndBlendMode();
        Rlgl.EnableBackfaceCulling();
    }

    private void DrawArea(Rect area, int first, int end, int opaque)
    {
        var list = _list;
        var footprints = _damage.Footprints;
        Rect? scissor = null;
        for (var i = first; i < end; i++)
        {
            if (!footprints[i].Overlaps(area)) continue;

            ref readonly var batch = ref list.Batches[i];
            var clip = ScissorOf(batch.Clip).Intersect(area);
            if (PaintedPixels(batch) is { } painted && IsWorthTrimming(clip, painted))
            {
                clip = clip.Intersect(painted);
                if (clip.Width <= 0 || clip.Height <= 0) continue;
            }

            if (clip != scissor) Scissor(clip);
            scissor = clip;

            // Blending a whole screen of pixels is a large share of a frame on software OpenGL.
            if (_isBlending != (i != opaque)) SetBlending(i != opaque);
            Emit(batch, list.Vertices.Slice(batch.FirstVertex, batch.VertexCount), clip);
        }
    }

    private Rect? PaintedPixels(in CanvasBatch batch)
    {
        if (batch.VertexCount != QuadVertices || batch.Texture is not { } raster) return null;
        if (textures.Painted(raster) is not { } painted || painted == new PaintedTexels(0, 0, raster.Width, raster.Rows)) return null;

        return PaintedPixels(_list.Vertices.Slice(batch.FirstVertex, QuadVertices), new Vector2(raster.Width, raster.Rows), painted, PixelsPerUnit);
    }

    /// <summary>
    /// The whole pixels, from the bottom left, beyond which an upright quad's filtering reaches no texel that paints
    /// anything; empty where none does, null for a quad that is not upright.
    /// </summary>
    internal static Rect? PaintedPixels(ReadOnlySpan<CanvasVertex> quad, Vector2 texels, PaintedTexels painted, float pixelsPerUnit)
    {
        if (painted.IsEmpty) return default(Rect);

        // The corners go top left, bottom left, bottom right, top right.
        var (topLeft, min, bottomRight, max) = (quad[0], quad[1], quad[2], quad[3]);
        var isUpright = topLeft.Position.X == min.Position.X && bottomRight.Position.X == max.Position.X
            && min.Position.Y == bottomRight.Position.Y && topLeft.Position.Y == max.Position.Y
            && topLeft.Uv.X == min.Uv.X && bottomRight.Uv.X == max.Uv.X && min.Uv.Y == bottomRight.Uv.Y && topLeft.Uv.Y == max.Uv.Y;
        if (!isUpright || max.Uv.X == min.Uv.X || max.Uv.Y == min.Uv.Y) return null;

        // A bilinear fetch reaches half a texel past a cell; a whole one, and a pixel more, to spare. The texture's rows
        // run down the screen.
        var from = new Vector2(painted.Left - 1, painted.Top - 1) / texels;
        var to = new Vector2(painted.Right + 1, painted.Bottom + 1) / texels;
        var (uvMin, uvSpan) = (min.Uv, max.Uv - min.Uv);
        var (place, size) = (min.Position, max.Position - min.Position);
        var one = (place + ((from - uvMin) / uvSpan * size)) * pixelsPerUnit;
        var other = (place + ((to - uvMin) / uvSpan * size)) * pixelsPerUnit;
        var (near, far) = (Vector2.Min(one, other), Vector2.Max(one, other));
        return Rect.FromMinMax(
            new Vector2(MathF.Floor(near.X) - 1, MathF.Floor(near.Y) - 1),
            new Vector2(MathF.Ceiling(far.X) + 1, MathF.Ceiling(far.Y) + 1));
    }

    // Each scissor of its own draws what waits first: a small saving is not worth it.
    private static bool IsWorthTrimming(Rect clip, Rect painted)
    {
        var kept = clip.Intersect(painted);
        return (clip.Width * clip.Height) - (kept.Width * kept.Height) >= LeastTrimmedPixels;
    }

    /// <summary>The index of the nearest batch that hides the whole screen, or -1.</summary>
    private int FindCover(CanvasDrawList list)
    {
        for (var i = list.Batches.Length - 1; i >= 0; i--)
        {
            if (list.Layer?.Holds(i) == true) continue;

            ref readonly var batch = ref list.Batches[i];
            if (batch.Tint.A < Opaque || batch.VertexCount != QuadVertices) continue;
            if (!SpansScreen(batch.Clip.Min, batch.Clip.Max)) continue;

            var quad = list.Vertices.Slice(batch.FirstVertex, QuadVertices);
            var isUpright = quad[0].Position.X == quad[1].Position.X;
            if (!isUpright || !SpansScreen(quad[1].Position, quad[3].Position)) continue;
            if (batch.Texture is not { } raster || textures.Get(raster).IsOpaque) return i;
        }

        return -1;
    }

    private bool SpansScreen(Vector2 min, Vector2 max)
    {
        var slack = 0.5f / PixelsPerUnit;
        return min.X <= slack && min.Y <= slack && max.X >= Screen.Width - slack && max.Y >= Screen.Height - slack;
    }

    private void Emit(in CanvasBatch batch, ReadOnlySpan<CanvasVertex> vertices, Rect scissor)
    {
        var (texture, kind) = batch.Texture is { } raster && textures.Get(raster).Texture is var art
            ? (art.Id, TextureKind.Of(art.Width, art.Height))
            : (_programs.White, 0);
        // Nearest filtering draws the same pixels there for about two thirds of the price on software OpenGL: one texel
        // is fetched for each pixel instead of four. A plain quad's white texel is the same either way.
        if (_nearest is { } nearest && batch.Texture is { } shown)
        {
            // Changing the sampler draws what waits first, about 80 us of this thread each time: a small picture is left
            // to filtering, which takes the same texel there, so that text and icons between scaled art do not switch.
            var isNearest = ShowsTexelForPixel(vertices, new Vector2(shown.Width, shown.Rows), PixelsPerUnit)
                && (nearest.IsBound || PixelsOf(vertices) >= LeastNearestPixels);
            if (isNearest != nearest.IsBound)
            {
                Rlgl.DrawRenderBatchActive();
                nearest.Bind(isNearest);
            }
        }

        var tint = batch.Tint;
        var color = Vector4.Clamp(new Vector4(tint.R, tint.G, tint.B, 1), Vector4.Zero, Vector4.One) * Math.Min(tint.A, 1);
        var isCut = batch.Texture is { } round && vertices.Length == QuadVertices && Cut(round, vertices, scissor);
        _programs.Use(_isBlending, _nearest?.IsBound == true, kind);
        Rlgl.CheckRenderBatchLimit(isCut ? _cut.Count : vertices.Length);
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4f(color.X, color.Y, color.Z, color.W);
        if (isCut)
        {
            foreach (var vertex in _cut)
            {
                Rlgl.TexCoord2f(vertex.Uv.X, vertex.Uv.Y);
                Rlgl.Vertex2f(vertex.Position.X, vertex.Position.Y);
            }
        }
        else
        {
            foreach (var vertex in vertices)
            {
                var pixel = ToPixels(vertex.Position);
                Rlgl.TexCoord2f(vertex.Uv.X, vertex.Uv.Y);
                Rlgl.Vertex2f(pixel.X, pixel.Y);
            }
        }

        Rlgl.End();
    }

    // A turning sunburst's quad is see-through between its rays and past its rim: only what it paints is drawn.
    private bool Cut(in Raster raster, ReadOnlySpan<CanvasVertex> quad, Rect scissor)
    {
        if (textures.ShapeOf(raster) is not { } shape) return false;

        for (var i = 0; i < QuadVertices; i++) _quad[i] = quad[i] with { Position = ToPixels(quad[i].Position) };
        // The scissor counts from the bottom left, the vertices from the top left.
        var area = scissor with { Y = _size.Y - scissor.Y - scissor.Height };
        return shape.Cut(_quad, _size.Y, area, _cut);
    }

    /// <summary>A clip in whole pixels from the bottom left; its edges are rounded from the top left.</summary>
    private Rect ScissorOf(Rect clip)
    {
        var (min, max) = (Vector2.Round(ToPixels(clip.Min)), Vector2.Round(ToPixels(clip.Max)));
        return new Rect(min.X, _size.Y - min.Y, max.X - min.X, min.Y - max.Y);
    }

    private static void Scissor(Rect pixels)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.Scissor((int)pixels.X, (int)pixels.Y, (int)pixels.Width, (int)pixels.Height);
    }

    private void SetBlending(bool isOn)
    {
        Rlgl.DrawRenderBatchActive();
        if (isOn) Rlgl.EnableColorBlend();
        else Rlgl.DisableColorBlend();
        _isBlending = isOn;
    }

    private Vector2 ToPixels(Vector2 point) => new(point.X * PixelsPerUnit, _size.Y - point.Y * PixelsPerUnit);
}
