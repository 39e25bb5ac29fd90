using System.Runtime.InteropServices;
using Raylib_cs;
using Material = Huegate.Engine.Rendering.Material;
using Mesh = Huegate.Engine.Rendering.Mesh;
using PropertyBlock = Huegate.Engine.Rendering.PropertyBlock;

namespace Huegate.Drawing;

/// <summary>
/// Keeps a picture of the world up to date. It draws at twice the size for smooth edges, and only where something has
/// changed since the last frame, which is what makes that affordable on software OpenGL.
/// </summary>
internal sealed class WorldRenderer : IDisposable
{
    private const int TallestSupersampled = 2200;
    private const int SmallestPicture = 32;

    // What drawing costs the drawing thread on software OpenGL, in nanoseconds: a draw's set-up, an index, and a pixel
    // of the picture copied at twice the size with its depth. With depth in floats the rasteriser's threads draw the
    // copy, and this thread's share of a pixel is about a third of a copy it makes as memory.
    private const float DrawCost = 2400;
    private const float IndexCost = 60;
    private static readonly float s_pixelCost = RenderTarget.IsDepthInFloats ? 2 : 6;

    // What a pixel of an area costs the rasteriser's threads at the least, cleared or copied at twice the size and laid
    // into the picture: a join shades every pixel between the areas it joins, which on a board drawn whole costs
    // several times this.
    private const float ShadedPixelCost = 50;

    // A still part of an area is left out of it when it is at least this many pixels, and a quarter of it.
    private const float SmallestStill = 64 * 64;

    // A frame brings the kept picture up to date until its drawing is estimated at this, and always by a little.
    private const float FrameBudget = 2e6f;
    private const float LeastRefresh = 1.5e5f;
    private const int FewestRows = 8;

    // A frame that has already cost the drawing thread this much, as a pull of the magnet does, leaves the kept
    // picture's renewal to a lighter one; stale parts wait only so many frames in a row, so that a world that goes on
    // moving still has them renewed.
    private const double HeavyFrameMs = 5;
    private const int MostHeldFrames = 4;

    // The kept picture is fresh memory, 16 MB at twice the size of a tall window, and faulting a part of it in costs the
    // drawing thread 5-8 ms: a part is made only in a frame that has cost it less than this so far, or that has waited.
    private const double KeptPartRoomMs = 2;

    private static readonly Material s_copy = new(new Engine.Rendering.Shader("picture"));

    /// <summary>The shader that copies the world's samples into its picture.</summary>
    internal static Engine.Rendering.Shader CopyShader => s_copy.Shader;
    private static readonly Material s_background = new(new Engine.Rendering.Shader("soft", IsTransparent: true));

    // What a board may draw in its world, met beneath a level's panel: pictures of each kind, which their sizes on the
    // screen decide, and the materials that only a clear, a booster or a mechanic brings.
    /// <summary>Each material a board may bring, and whether it reads a picture.</summary>
    internal static readonly (Material Material, bool IsTextured)[] MetMaterials =
    [
        (Runtime.Gameplay.BoardPalette.Surface, false), (Runtime.Gameplay.BoardPalette.Frozen, false),
        (Runtime.Gameplay.BoardPalette.Soft, false), (Runtime.Gameplay.BoardPalette.Dissolving, true), (Material.Picture, true),
    ];

    private readonly WorldDrawList _list = new();
    private readonly DamageTracker _damage = new() { SeparatesBehind = true };
    private readonly SettledItems _settled = new();
    private readonly List<Rect> _drawn = [];
    private readonly DamageTracker _overlayDamage = new();
    private readonly MeshPainter _painter;
    private readonly TextureCache _textures;
    private readonly RenderTarget _samples;
    private readonly RenderTarget _mask;
    private readonly RenderTarget _picture;
    private RenderTarget? _kept;
    private RenderTarget? _copyMet;
    private (Matrix4x4 View, Engine.Color Background)? _keptView;
    private bool _isKeptWanted;
    private int _keptPartWaits;
    private readonly List<DrawItem> _lastSilhouettes = [];
    private readonly List<(Mesh Mesh, Material Material, PropertyBlock Properties, MeshTexture Texture)> _kinds = [];
    private readonly List<(int Kind, int Item)> _ofKind = [];
    private readonly List<int> _joinedDrawn = [];
    private int _heldFrames;
    private bool _isEffectPending;
    private bool _isCopyMet;
    private bool _areMaterialsMet;
    private Rect _lastEffectArea;
    private (Material?, int, Matrix4x4) _lastEffect;

    public WorldRenderer(MeshPainter painter, TextureCache textures, int width, int height)
    {
        (_painter, _textures, Size) = (painter, textures, new Vector2(width, height));
        var factor = SamplesFactor(height);
        _samples = new RenderTarget(width * factor, height * factor, hasDepth: true);
        _mask = new RenderTarget(width * factor, height * factor, PixelFormat.UncompressedGrayscale);
        _picture = new RenderTarget(width, height);
    }

    public Vector2 Size { get; }

    /// <summary>The kind of texture the world's samples and its mask are, for a world of the size.</summary>
    public static int SamplesKind(int width, int height) => TextureKind.Of(width * SamplesFactor(height), height * SamplesFactor(height));

    private static int SamplesFactor(int height) => height <= TallestSupersampled ? 2 : 1;

    public uint Framebuffer => _picture.Buffers.Id;

    /// <summary>The kind of texture the held block's outline reads its silhouette from.</summary>
    public int MaskKind => TextureKind.Of(_mask.Texture.Width, _mask.Texture.Height);

    /// <summary>The areas of the picture, in pixels from its bottom left, that the last update drew again.</summary>
    public List<Rect> Damage => _drawn;

    /// <summary>What the last update found drawn over the picture.</summary>
    public List<DrawItem> Overlays => _list.Overlays;

    /// <summary>The areas where what is drawn over the picture changed; the picture itself is unchanged there.</summary>
    public List<Rect> OverlayDamage => _overlayDamage.Areas;

    /// <summary>How many parts of the kept picture hold an old look beneath an item that covers it.</summary>
    internal int CoveredParts => _settled.CoveredCount;

    private int Height => (int)Size.Y;

    /// <summary>Call before drawing into the frame's target begins.</summary>
    /// <param name="spentMs">What the frame has cost the drawing thread so far, in ms; NaN when it is not known.</param>
    public void Update(Camera camera, double spentMs = double.NaN)
    {
        if (_isKeptWanted && !IsKeptMade && (!(spentMs >= KeptPartRoomMs) || ++_keptPartWaits > MostHeldFrames)) MakeKeptPart();
        _list.Collect(camera);
        _damage.Update(_list.Items, camera.ViewProjection, Size);
        _overlayDamage.Update(_list.Overlays, camera.ViewProjection, Size);
        UpdateKept(camera);
        LeaveOutStill();
        JoinAreas();
        var effectArea = EffectArea();
        var isEffectStale = IsEffectStale(camera.Effect, effectArea) || _isEffectPending;
        _isEffectPending = false;
        if (isEffectStale)
        {
            _damage.Add(effectArea);
            _damage.Add(_lastEffectArea);
        }

        _lastEffectArea = effectArea;
        GatherDrawn();
        DrawDamage(camera, isEffectStale ? effectArea : null, FrameBudget, spentMs);
    }

    /// <summary>
    /// Call instead while a loading panel hides the world: what changed beneath it is drawn now, so that the frame which
    /// shows the world again has only what changed since to draw, and meets no shader or picture for the first time.
    /// </summary>
    /// <param name="meetsAll">Whether to meet also what the board does not draw yet: not under the start's panel, which
    /// has the start to carry.</param>
    public void UpdateHidden(Camera camera, bool meetsAll)
    {
        _list.Collect(camera);
        _damage.Update(_list.Items, camera.ViewProjection, Size);
        _isEffectPending = true;
        GatherDrawn();
        UpdateKept(camera);
        // Beneath any panel but the start's the kept picture is made whole, where a first clear would make it.
        while (meetsAll && !IsKeptMade) MakeKeptPart();
        MeetCopy();
        if (meetsAll) MeetMaterials();
        DrawDamage(camera, effectArea: null, float.MaxValue, spentMs: double.NaN);
    }

    // Each material in each state the world draws it in is compiled at its first draw, 25-80 ms on software OpenGL: met
    // here, with a quad of no area, where the first clear or the first bomb would meet it.
    private void MeetMaterials()
    {
        if (_areMaterialsMet) return;

        _areMaterialsMet = true;
        using var scratch = new RenderTarget(3, 3, hasDepth: true);
        var pictures = new Texture2D[TextureKind.Count];
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        Rlgl.EnableScissorTest();
        Rlgl.EnableDepthTest();
        scratch.Bind(new Rect(1, 1, 1, 1), scratch.Texture.Height);
        _painter.Begin(Matrix4x4.Identity);
        var nowhere = Matrix4x4.CreateScale(0);
        foreach (var (material, isTextured) in MetMaterials)
        {
            for (var kind = 0; kind < (isTextured ? TextureKind.Count : 1); kind++)
            {
                if (isTextured && pictures[kind].Id == 0) pictures[kind] = Blank(TextureKind.SmallestOf(kind));
                var texture = isTextured ? MeshTexture.Of(pictures[kind]) : default;
                _painter.Draw(new DrawItem(Mesh.Quad, material, material.Properties, nowhere, Engine.Color.White, null, 0), texture);
            }
        }

        _painter.End();
        Rlgl.DisableDepthTest();
        Rlgl.DisableScissorTest();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Raylib.EndTextureMode();
        foreach (var picture in pictures)
        {
            if (picture.Id != 0) Raylib.UnloadTexture(picture);
        }
    }

    private static unsafe Texture2D Blank((int Width, int Height) size)
    {
        var texels = new uint[size.Width * size.Height];
        fixed (uint* data = texels) return TextureCache.UploadTexture(data, size.Width, size.Height);
    }

    // The pass that copies the kept picture is compiled at its first use, 30-40 ms where the shader cache does not
    // have it: it is met here, into a picture of its own, so that the first debris after the panel does not meet it.
    // Until the kept picture is made, a few texels of its kind meet it, and hand it on.
    private void MeetCopy()
    {
        if (_isCopyMet) return;

        var (width, height) = TextureKind.SmallestOf(TextureKind.Of(_samples.Texture.Width, _samples.Texture.Height));
        var source = IsKeptMade ? _kept! : _copyMet = RenderTarget.CopiedWithDepth(width, height);
        using var scratch = new RenderTarget(4, 4, hasDepth: true);
        var corner = new Rect(1, 1, 1, 1);
        Rlgl.EnableScissorTest();
        scratch.Bind(corner, scratch.Texture.Height);
        source.CopyInto(scratch, corner, source.Texture.Height);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
        Raylib.EndTextureMode();
        _isCopyMet = true;
    }

    /// <summary>
    /// Where what changed forms a ring round what has not, as a board's border that appears round it does, the inside
    /// of the ring is left out, which would be drawn again otherwise: areas that overlap are one box round both. The
    /// parts left are joined again where that costs less.
    /// </summary>
    private void LeaveOutStill()
    {
        var areas = _damage.Areas;
        for (var i = areas.Count - 1; i >= 0; i--)
        {
            var area = areas[i];
            var still = DamageAreas.StillWithin(area, _damage.Changes);
            var pixels = still.Width * still.Height;
            if (pixels >= SmallestStill && pixels * 4 >= area.Width * area.Height) areas.LeaveOut(still);
        }
    }

    /// <summary>
    /// Joins damaged areas where drawing them as one is estimated to cost less: what moves across several, as a swung
    /// tool or a burst of debris, is otherwise drawn once for each, and a small area costs as much as its items.
    /// </summary>
    private void JoinAreas()
    {
        var areas = _damage.Areas;
        for (var i = 0; i < areas.Count; i++)
        {
            for (var j = i + 1; j < areas.Count; j++)
            {
                var (one, other) = (areas[i], areas[j]);
                var joined = one.Union(other);
                if (AreaCost(joined) > AreaCost(one) + AreaCost(other)) continue;

                areas.RemoveAt(j);
                areas.RemoveAt(i);
                areas.AddDamage(joined);
                (i, j) = (-1, areas.Count);
            }
        }
    }

    // As drawn over the kept picture, or whole where that costs less, and the pixels shaded either way.
    private float AreaCost(Rect area) =>
        Math.Min(CostOf(Part.All, area), CostOf(Part.Moving, area) + (area.Width * area.Height * s_pixelCost))
        + (area.Width * area.Height * ShadedPixelCost);

    private void GatherDrawn()
    {
        _drawn.Clear();
        foreach (var area in _damage.Areas) _drawn.AddDamage(area);
        foreach (var area in _damage.BehindAreas) _drawn.AddDamage(area);
    }

    /// <summary>
    /// Opaque items that stay as they are, which on a board is most of its triangles, are kept with their depth in a
    /// picture of their own: what moves over them, such as debris or a pulled block, is then drawn again over a copy of
    /// it instead of with everything beneath.
    /// </summary>
    private void UpdateKept(Camera camera)
    {
        var view = (camera.ViewProjection, camera.BackgroundColor);
        if (view != _keptView)
        {
            _keptView = view;
            _settled.Forget(new Rect(Vector2.Zero, Size));
        }

        _settled.Update(_list.Items, _damage);
        _isKeptWanted |= _settled.Joined.Count > 0;
    }

    /// <summary>Makes a part of the kept picture, where a frame after the start has room for it, before anything is kept.</summary>
    public void ReadyKept()
    {
        if (!IsKeptMade) MakeKeptPart();
    }

    // Until it is made it holds nothing, and is stale throughout: everything is drawn whole.
    private bool IsKeptMade => _kept is { IsDepthToCome: false };

    private void MakeKeptPart()
    {
        _keptPartWaits = 0;
        if (_kept is null) _kept = RenderTarget.CopiedWithDepthToCome(_samples.Texture.Width, _samples.Texture.Height);
        else _kept.AddDepth();
        if (!IsKeptMade || _copyMet is not { } met) return;

        _kept.TakeCopyPass(met);
        met.Dispose();
        _copyMet = null;
    }

    // Draws the damaged areas into the samples and lays them into the picture, with the camera's effect over its area;
    // what is left of the budget brings the kept picture up to date.
    private void DrawDamage(Camera camera, Rect? effectArea, float budget, double spentMs)
    {
        var isKeptDrawn = IsKeptMade && _isKeptWanted;
        if (_drawn.Count == 0 && (!isKeptDrawn || (_settled.Stale.Count == 0 && _settled.Joined.Count == 0))) return;

        var startMs = double.IsNaN(spentMs) ? double.NaN : ThreadClock.Ms() - spentMs;

        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        Rlgl.EnableScissorTest();
        Rlgl.EnableDepthTest();
        foreach (var area in _damage.BehindAreas) DrawBehind(camera, area);
        if (isKeptDrawn) budget = AddJoined(camera, budget);
        foreach (var area in _damage.Areas)
        {
            var whole = CostOf(Part.All, area);
            var overKept = CostOf(Part.Moving, area) + (area.Width * area.Height * s_pixelCost);
            var isOverKept = isKeptDrawn && overKept < whole;
            if (isKeptDrawn && !_settled.IsFresh(area))
            {
                // Bringing the kept picture up to date here costs little more than drawing the area whole, and only once.
                var renewal = overKept + StaleCostWithin(area);
                isOverKept = renewal - whole <= Math.Max(budget - whole, LeastRefresh);
                if (isOverKept) RenewKeptWithin(camera, area);
                overKept = renewal;
            }

            if (isOverKept) DrawOverKept(camera, area);
            else DrawWorld(camera, area);
            budget -= isOverKept ? overKept : whole;
        }

        // The estimate leaves out much of what a frame costs, such as the depth copied and the canvases before the
        // world: what the thread has spent on the frame so far counts too.
        var isHeavy = ThreadClock.Ms() - startMs > HeavyFrameMs;
        if (isKeptDrawn && (!isHeavy || _heldFrames >= MostHeldFrames))
        {
            _heldFrames = 0;
            RefreshKept(camera, Math.Max(budget, LeastRefresh));
        }
        else if (isKeptDrawn && _settled.Stale.Count > 0) _heldFrames++;

        Rlgl.DisableDepthTest();
        foreach (var area in _drawn) Lay(s_copy, _samples, area);
        if (effectArea is { Width: > 0 } effect) DrawEffect(camera.Effect!, effect);

        _painter.End();
        Rlgl.DisableScissorTest();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Raylib.EndTextureMode();
    }

    /// <summary>
    /// Draws what lies over the world into the current target, which holds the picture, within the areas; a hint
    /// drawn at the picture's own size needs none of the world's depth or smoothing.
    /// </summary>
    public void DrawOverlays(Camera camera, List<Rect> areas)
    {
        if (_list.Overlays.Count == 0) return;

        Rlgl.DrawRenderBatchActive();
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        Rlgl.EnableScissorTest();
        foreach (var area in areas)
        {
            Rlgl.Scissor((int)area.X, (int)area.Y, (int)area.Width, (int)area.Height);
            _painter.Begin(camera.ViewProjection);
            for (var i = 0; i < _list.Overlays.Count; i++)
            {
                if (_overlayDamage.Footprints[i].Overlaps(area)) _painter.Draw(_list.Overlays[i], TextureOf(_list.Overlays[i], camera));
            }
        }

        _painter.End();
        Rlgl.DisableScissorTest();
        Rlgl.SetBlendMode(BlendMode.Alpha);
    }

    public void Dispose()
    {
        _kept?.Dispose();
        _copyMet?.Dispose();
        _samples.Dispose();
        _mask.Dispose();
        _picture.Dispose();
    }

    private static void Clear(Engine.Color color)
    {
        var (red, green, blue, _) = color.ToBytes();
        Rlgl.EnableDepthMask();
        Rlgl.ClearColor(red, green, blue, byte.MaxValue);
        Rlgl.ClearScreenBuffers();
    }

    private void DrawWorld(Camera camera, Rect area)
    {
        _samples.Bind(area, Height);
        Clear(camera.BackgroundColor);
        DrawItems(camera, Part.All, area);
    }

    // The same pixels as a whole draw: opaque items meet by depth alone, and the blended ones still come after them all.
    private void DrawOverKept(Camera camera, Rect area)
    {
        _samples.Bind(area, Height);
        _kept!.CopyInto(_samples, area, Height);
        DrawItems(camera, Part.Moving, area);
    }

    /// <summary>Draws into the kept picture what it keeps from now on, within a budget; the rest makes it stale.</summary>
    /// <remarks>
    /// An item draws only within its footprint, so those drawn go together within the union of theirs: the parts of a
    /// block that comes to rest go as one draw where they share a mesh.
    /// </remarks>
    private float AddJoined(Camera camera, float budget)
    {
        var spent = 0f;
        _joinedDrawn.Clear();
        Rect? union = null;
        foreach (var i in _settled.Joined)
        {
            var footprint = _damage.Footprints[i];
            var cost = DrawCost + (_list.Items[i].Mesh.Indices.Length * IndexCost);
            if (!_settled.IsFresh(footprint) || spent + cost > Math.Max(budget, LeastRefresh))
            {
                _settled.Stale.AddDamage(footprint);
                continue;
            }

            _joinedDrawn.Add(i);
            union = union?.Union(footprint) ?? footprint;
            spent += cost;
        }

        if (union is not { } all) return budget - spent;

        _kept!.Bind(all, Height);
        _painter.Begin(camera.ViewProjection);
        foreach (var i in _joinedDrawn) _painter.Add(_list.Items[i], TextureOf(_list.Items[i], camera));
        _painter.Flush();
        return budget - spent;
    }

    private float StaleCostWithin(Rect area)
    {
        var cost = 0f;
        foreach (var stale in _settled.Stale)
        {
            if (stale.Overlaps(area)) cost += CostOf(Part.Kept, stale) + (stale.Width * stale.Height * s_pixelCost);
        }

        return cost;
    }

    private void RenewKeptWithin(Camera camera, Rect area)
    {
        for (var i = _settled.Stale.Count - 1; i >= 0; i--)
        {
            if (!_settled.Stale[i].Overlaps(area)) continue;

            DrawKept(camera, _settled.Stale[i]);
            _settled.Stale.RemoveAt(i);
        }
    }

    private void DrawKept(Camera camera, Rect area)
    {
        _kept!.Bind(area, Height);
        Clear(camera.BackgroundColor);
        DrawItems(camera, Part.Kept, area);
    }

    /// <summary>
    /// Draws the kept picture again where it is stale, within a budget, in strips from the bottom; then, a little a frame,
    /// beneath items that cover an old look of theirs, which would otherwise go stale when they move.
    /// </summary>
    private void RefreshKept(Camera camera, float budget)
    {
        while (budget > 0 && _settled.Stale.Count > 0)
        {
            var stale = _settled.Stale[^1];
            var cost = CostOf(Part.Kept, stale) + (stale.Width * stale.Height * s_pixelCost);
            var rows = cost <= budget ? stale.Height : Math.Max(FewestRows, MathF.Floor(stale.Height * budget / cost));
            var area = _settled.TakeStale(rows);
            DrawKept(camera, area);
            budget -= cost * area.Height / stale.Height;
        }

        // Nothing waits on these: a little a frame keeps them out of the frames that have more to draw already.
        var slice = Math.Min(budget, LeastRefresh);
        while (slice > 0 && _settled.Stale.Count == 0 && _settled.TakeCovered(out var covered))
        {
            DrawKept(camera, covered);
            slice -= CostOf(Part.Kept, covered) + (covered.Width * covered.Height * s_pixelCost);
        }
    }

    /// <summary>
    /// Opaque items meet by depth alone, so those of one mesh, material, properties and picture, as the pieces of
    /// bursts of debris are, go together into one draw; the see-through ones follow in their order.
    /// </summary>
    private void DrawItems(Camera camera, Part part, Rect area)
    {
        _painter.Begin(camera.ViewProjection);
        _kinds.Clear();
        _ofKind.Clear();
        for (var i = 0; i < _list.Items.Count; i++)
        {
            var item = _list.Items[i];
            if (item.Material.Shader.IsTransparent || !_damage.Footprints[i].Overlaps(area) || !IsIn(part, i)) continue;

            var texture = TextureOf(item, camera);
            var found = KindOf(item, texture);
            if (found < 0)
            {
                found = _kinds.Count;
                _kinds.Add((item.Mesh, item.Material, item.Properties, texture));
            }

            _ofKind.Add((found, i));
        }

        // Kinds are few, a handful to a few dozen on a board.
        for (var kind = 0; kind < _kinds.Count; kind++)
        {
            foreach (var (of, i) in _ofKind)
            {
                if (of == kind) _painter.Add(_list.Items[i], _kinds[kind].Texture);
            }
        }

        for (var i = 0; i < _list.Items.Count; i++)
        {
            var item = _list.Items[i];
            if (item.Material.Shader.IsTransparent && _damage.Footprints[i].Overlaps(area) && IsIn(part, i)) _painter.Add(item, TextureOf(item, camera));
        }

        _painter.Flush();
    }

    private int KindOf(in DrawItem item, MeshTexture texture)
    {
        for (var i = 0; i < _kinds.Count; i++)
        {
            var known = _kinds[i];
            if (known.Mesh == item.Mesh && known.Material == item.Material && known.Texture == texture && MeshPainter.IsLike(item, known.Properties))
                return i;
        }

        return -1;
    }

    private float CostOf(Part part, Rect area)
    {
        var cost = 0f;
        for (var i = 0; i < _list.Items.Count; i++)
        {
            if (_damage.Footprints[i].Overlaps(area) && IsIn(part, i)) cost += DrawCost + (_list.Items[i].Mesh.Indices.Length * IndexCost);
        }

        return cost;
    }

    private bool IsIn(Part part, int item) => part == Part.All || (IsKeptMade && _settled.IsKept[item]) == (part == Part.Kept);

    /// <summary>
    /// Draws again, within an area where only what lies behind every opaque item changed, the pixels that no opaque item
    /// covers: those alone still hold the far depth of the clear. Everything is drawn there on the far plane, where the
    /// depth test lets it through nowhere else, in the order and with the blending that a whole draw gives them.
    /// </summary>
    private void DrawBehind(Camera camera, Rect area)
    {
        _samples.Bind(area, Height);
        var (red, green, blue, _) = camera.BackgroundColor.ToBytes();
        var background = new Engine.Color(red / 255f, green / 255f, blue / 255f);
        _painter.Begin(OnFarPlane(Matrix4x4.Identity));
        Rlgl.DisableBackfaceCulling();
        _painter.Draw(new DrawItem(Mesh.Quad, s_background, s_background.Properties, Matrix4x4.CreateScale(2), background, null, 0));
        Rlgl.EnableBackfaceCulling();
        _painter.Begin(OnFarPlane(camera.ViewProjection));
        for (var i = 0; i < _list.Items.Count; i++)
        {
            var item = _list.Items[i];
            if (item.Material.Shader.IsTransparent && _damage.Footprints[i].Overlaps(area)) _painter.Draw(item, TextureOf(item, camera));
        }
    }

    /// <summary>The same view with every depth on the far plane: the depth comes out as the distance does.</summary>
    private static Matrix4x4 OnFarPlane(Matrix4x4 viewProjection)
    {
        (viewProjection.M13, viewProjection.M23, viewProjection.M33, viewProjection.M43) =
            (viewProjection.M14, viewProjection.M24, viewProjection.M34, viewProjection.M44);
        return viewProjection;
    }

    private void DrawEffect(SilhouetteEffect effect, Rect area)
    {
        // The material reads around each pixel, so the mask has to be clean beyond the area too.
        var reach = Vector2.Round(new Vector2(SilhouetteEffect.Reach * Size.Y / Screen.Height));
        _mask.Bind(Rect.FromMinMax(area.Min - reach, area.Max + reach), Height);
        Clear(Engine.Color.Clear);
        _painter.Begin(effect.MaskCamera.ViewProjection);
        foreach (var item in _list.Silhouettes) _painter.Draw(item);

        Lay(effect.Material, _mask, area);
    }

    /// <summary>Covers an area of the picture with a material that reads the same area of another target.</summary>
    private void Lay(Material material, RenderTarget source, Rect area)
    {
        // Turning the quad over about x matches a target's rows, which run from the bottom.
        var wholeView = Matrix4x4.CreateScale(2, -2, 1);
        _picture.Bind(area, Height);
        Rlgl.DisableBackfaceCulling();
        _painter.Begin(Matrix4x4.Identity);
        _painter.Draw(
            new DrawItem(Mesh.Quad, material, material.Properties, wholeView, Engine.Color.White, null, 0), MeshTexture.Of(source.Texture));
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>
    /// Whether the effect has to be laid again. It blends over the world, so it is laid over its whole area or not at
    /// all, and a still outline is left alone while the world around it is untouched.
    /// </summary>
    private bool IsEffectStale(SilhouetteEffect? effect, Rect area)
    {
        var state = (effect?.Material, effect?.Material.Properties.Revision ?? 0, effect?.MaskCamera.ViewProjection ?? default);
        var isStale = area != _lastEffectArea || state != _lastEffect
            || !CollectionsMarshal.AsSpan(_list.Silhouettes).SequenceEqual(CollectionsMarshal.AsSpan(_lastSilhouettes));
        foreach (var damaged in _damage.Areas) isStale |= damaged.Overlaps(area);
        foreach (var damaged in _damage.BehindAreas) isStale |= damaged.Overlaps(area);
        _lastEffect = state;
        _lastSilhouettes.Clear();
        _lastSilhouettes.AddRange(_list.Silhouettes);
        return isStale;
    }

    private Rect EffectArea()
    {
        Rect? area = null;
        foreach (var item in _list.Silhouettes)
        {
            var footprint = _damage.FootprintOf(item, SilhouetteEffect.Reach * Size.Y / Screen.Height);
            area = area?.Union(footprint) ?? footprint;
        }

        return area ?? default;
    }

    /// <summary>Sizes go in doublings, so that a picture which grows or moves is not rasterised anew each frame.</summary>
    private MeshTexture TextureOf(in DrawItem item, Camera camera)
    {
        if (item.Picture is not { } picture) return default;

        var placement = item.Placement;
        var distance = Vector3.Dot(placement.Translation - camera.Transform.Position, camera.Transform.Forward);
        var pixels = new Vector3(placement.M21, placement.M22, placement.M23).Length() / camera.ViewSizeAt(distance).Y * Height;
        var height = Math.Min((int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(pixels * 1.5f, SmallestPicture)), Height);
        return MeshTexture.Of(_textures.Get(picture, (int)MathF.Round(height * picture.Size.X / picture.Size.Y), height));
    }

    /// <summary>The items of the list to draw: every one, those the kept picture holds, or the rest.</summary>
    private enum Part
    {
        All,
        Kept,
        Moving,
    }
}
