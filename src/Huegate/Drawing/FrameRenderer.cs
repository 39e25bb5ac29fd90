using System.Runtime.InteropServices;
using Raylib_cs;
using SkiaSharp;
using static Huegate.Drawing.RenderTarget;

namespace Huegate.Drawing;

/// <summary>
/// Draws the running app: the world, then the canvases, into a picture of its own that is drawn again only where
/// something changed, and shown only when it has.
/// </summary>
public sealed class FrameRenderer : IDisposable
{
    // The home screen's motions change less than this in a step; a window opening changes more.
    private const float LargestPutShare = 1 / 3f;

    private static readonly Raylib_cs.Color s_letterbox = new(11, 8, 38);

    // A frame that has cost the drawing thread less than this has room to paint a text (about 1.5 ms for the clock's).
    private const double LightFrameMs = 4;

    // A part of the world's kept picture costs the drawing thread 5-8 ms to make: only a frame that has cost it next to
    // nothing makes one.
    private const double ReadyKeptRoomMs = 1.5;

    // A fade's blend costs the drawing thread about 2 ms: a frame that has cost it more than this already leaves the
    // fade to the rasteriser's laying pass.
    internal const double FadePutRoomMs = 4;

    private readonly TextureCache _textures = new();
    private readonly MeshPainter _painter = new();
    private readonly CanvasRenderer _canvases;
    private readonly List<Rect> _damage = [];
    private readonly NativeHeapTrimmer _trimmer = new();
    private readonly YoungCollector _collector = new();
    private readonly EffectWarmup _effect;
    private readonly ArtWarmer _warmer = new();
    private WorldRenderer? _world;
    private RenderTarget? _picture;
    private bool? _showedWorld;
    private (Vector2 Corner, Vector2 Size, uint Target)? _shown;
    private readonly Action<uint, List<Rect>> _drawWorldInto;
    private readonly List<Rect> _worldChanged = [];
    private Camera? _camera;
    private float? _laidAlpha;
    private Laying? _laying;
    private bool _isPut;
    private bool _wasLoading;
    private bool _hasShownGame;
    private bool _isStartOver;
    private bool _isThroughWindow;
    private readonly List<Rect> _none = [];
    private readonly KeptSteps _keptSteps = new();
    private readonly FadePut _fadePut = new();

    // Where the picture, and the layers kept over the world, still hold an earlier step than the screen shows.
    private readonly List<Rect> _owed = [];

    public FrameRenderer()
    {
        _canvases = new CanvasRenderer(_textures);
        _effect = new EffectWarmup(_painter);
        _drawWorldInto = DrawWorldInto;
    }

    /// <summary>Whether the start's panel lifts onto a board, as a new player's does, rather than onto the home screen.</summary>
    public bool StartsOnBoard
    {
        get => _canvases.StartsOnBoard;
        init => _canvases.StartsOnBoard = value;
    }

    /// <summary>How much of the drawing thread's time a frame may have cost before its fade is blended there, in ms.</summary>
    internal double FadePutRoom { get; set; } = FadePutRoomMs;

    /// <summary>Whether what is drawn into the window stays there, so that only what changed need be copied in.</summary>
    public bool WindowKeepsPicture { get; init; }

    /// <summary>
    /// Puts an area of a framebuffer, in pixels from its bottom left, straight onto the screen at a corner of the
    /// window, in pixels from its bottom left, where the system can; the window's own buffer is then left behind.
    /// </summary>
    public IScreenPut? PutIntoWindow { get; init; }

    /// <summary>The areas of the window, in pixels from its bottom left, that the last draw changed.</summary>
    public List<Rect> Shown { get; } = [];

    /// <summary>Whether the last draw drew nothing and put a step of a motion again as it had put it before.</summary>
    public bool WasPutAgain { get; private set; }

    /// <summary>What the window is still to show of <see cref="Shown"/>: nothing when the areas were put onto the screen.</summary>
    public List<Rect> LeftToShow => _isPut ? _none : Shown;

    /// <summary>
    /// Draws into a viewport of the window, or of the target when there is one. Draws nothing into the window, and
    /// returns false, when it already shows the frame.
    /// </summary>
    public bool Draw(FrameOutput frame, Rectangle viewport, RenderTarget? target = null)
    {
        var startMs = ThreadClock.Ms();
        var size = viewport.Size;
        _damage.Clear();
        PictureOfSize(size);
        _canvases.Prepare(size, frame.Canvases, _damage, frame.IsLoading, frame.HasLoaded);
        var isOverlaysOnly = _damage.Count == 0;
        var camera = _canvases.HidesWorld ? null : frame.Camera;
        var showsWorld = camera is not null;
        _worldChanged.Clear();
        if (showsWorld)
        {
            var world = WorldOfSize(size);
            world.Update(camera!, ThreadClock.Ms() - startMs);
            isOverlaysOnly &= world.Damage.Count == 0;
            foreach (var area in world.Damage) _damage.AddDamage(area);
            foreach (var area in world.OverlayDamage) _damage.AddDamage(area);
            foreach (var area in world.Damage) _worldChanged.AddDamage(area);
            foreach (var area in world.OverlayDamage) _worldChanged.AddDamage(area);
            _camera = camera;
        }

        if (showsWorld != _showedWorld)
        {
            _canvases.ForgetStillLayers();
            _damage.Clear();
            _damage.Add(new Rect(Vector2.Zero, size));
            _showedWorld = showsWorld;
            isOverlaysOnly = false;
        }

        var isLayerDrawn = _canvases.DrawLayer();
        _canvases.LeaveOutStillCovers(_damage);
        // A fading layer is laid over the picture on its way to the window, which is then shown whole, as it is once more after.
        var layer = _canvases.Layer;
        var destination = (viewport.Position, size, target?.Buffers.Id ?? 0);
        var isWhole = target is not null || !WindowKeepsPicture || _shown != destination || layer is not null || _laidAlpha is not null;
        // The screen shows the last frame whole, the letterbox too, so the viewport alone is put.
        var isFadePut = layer is not null && IsFadePutAhead(target) && _shown == destination;
        if (layer is null) _fadePut.Forget();
        // The start's panel fades: what its fade needs is made beneath the panel, and let go of once it has gone.
        if (frame.IsLoading && !_hasShownGame && IsFadePutAhead(target)) _fadePut.Ready(PutIntoWindow!, (int)size.X, (int)size.Y);
        else if (layer is null && !frame.IsLoading) _fadePut.Dispose();
        var isPut = !isWhole && _damage.Count > 0 && PutIntoWindow is not null && IsSmall(_damage, size);
        var isStep = isPut && isOverlaysOnly && showsWorld && !isLayerDrawn && !frame.IsLoading;
        var kept = default(KeptSteps.Kept);
        WasPutAgain = false;
        if (isStep && _keptSteps.TryFind(_world!.Overlays, camera!.ViewProjection, _damage, out kept))
        {
            PutAgain(kept, viewport, target);
            WasPutAgain = true;
            (_shown, _laidAlpha) = (destination, layer?.Alpha);
            EndFrame(frame, startMs, isQuiet: true);
            return true;
        }

        if (!isStep && (_damage.Count > 0 || _shown != destination || isLayerDrawn || layer?.Alpha != _laidAlpha)) _keptSteps.Forget();
        var isKept = isStep && _owed.Count == 0 && _keptSteps.TryKeep(_world!.Overlays, camera!.ViewProjection, _damage, out kept);
        // A frame that draws nothing leaves them owed.
        var isShown = _damage.Count == 0 && target is null && _shown == destination && !isLayerDrawn && layer?.Alpha == _laidAlpha;
        if (_owed.Count > 0 && !isShown)
        {
            foreach (var area in _owed) _damage.AddDamage(area);
            if (showsWorld)
            {
                foreach (var area in _owed) _worldChanged.AddDamage(area);
            }

            _owed.Clear();
        }

        // Layers not kept yet will be drawn over the world as it is then.
        if (showsWorld && _worldChanged.Count > 0 && _canvases.StillLayers is not null && !_canvases.RedrawStillLayers(_worldChanged, _drawWorldInto))
            _canvases.ForgetStillLayers();
        DamagedPixels = 0;
        foreach (var area in _damage) DamagedPixels += area.Width * area.Height;
        if (_damage.Count > 0) Compose(camera);

        Shown.Clear();
        _isPut = false;
        // A heavy frame is laid by the rasteriser only where the laying pass is at hand: compiled for it, the pass
        // would cost that frame far more than the blend.
        if (isFadePut && !isShown && (ThreadClock.Ms() - startMs < FadePutRoom || _laying is null))
        {
            PutFade(viewport, layer!.Value, isLayerDrawn);
        }
        else if (!isShown)
        {
            if (isFadePut) _fadePut.Missed(_damage, isLayerDrawn);
            Show(viewport, target, isWhole, layer, isKept ? kept : null);
        }
        (_shown, _laidAlpha) = (destination, layer?.Alpha);
        // Where the screen takes puts, the fade is put, and the laying pass is left to the filler.
        if (frame.IsLoading && _laying is null && !IsFadePutAhead(target)) MeetLaying(viewport, target);
        // Under the start's panel the home screen is built first, and a first player's level then takes its place: the
        // world beneath waits until the panel has built all it hides, or it is drawn whole twice.
        if (frame.IsLoading && frame.Camera is { } hidden && !showsWorld && (frame.HasLoaded || _hasShownGame)) DrawBeneathPanel(hidden, size);
        else if (StartsOnBoard && !frame.IsLoading && camera?.Effect is { } held && !ShaderFiller.IsHeldPending) _effect.Meet(held, _world!.MaskKind, isOneAtATime: true);
        var isQuiet = !frame.IsLoading && (isShown || (frame.HasStepped && !isLayerDrawn && IsSmall(_damage, size)));
        EndFrame(frame, startMs, isQuiet, isShown);
        return !isShown;
    }

    // Whether a fading layer drawn into the window would be put onto the screen rather than laid.
    private bool IsFadePutAhead(RenderTarget? target) => target is null && WindowKeepsPicture && PutIntoWindow is not null;

    private void EndFrame(FrameOutput frame, double startMs, bool isQuiet, bool isStill = false)
    {
        // A clock's next second is painted here, where it costs a frame that has room for it, not one that may be busy.
        if (isQuiet && ThreadClock.Ms() - startMs < LightFrameMs) _textures.ReadyOne(_canvases.Next);
        // The world's kept picture, which nothing uses for a second after a board shows, is made after the start, in
        // frames where nothing changed, which a slow one does not show.
        if (isStill && _isStartOver && _showedWorld == true && ThreadClock.Ms() - startMs < ReadyKeptRoomMs) _world?.ReadyKept();
        // Onto a board, once the start's panel has faded away, as the first click waits for.
        if (!frame.IsLoading && !_isStartOver && (_canvases.Layer is null || !StartsOnBoard))
        {
            ShaderFiller.StartIsOver();
            _isStartOver = true;
        }

        _hasShownGame |= !frame.IsLoading;
        _textures.EndFrame();
        _warmer.AfterFrame(isQuiet);
        // Before the trim, which then hands back what the unloaded meshes held.
        if (frame.IsLoading && !_wasLoading) _painter.ForgetUnused();
        _wasLoading = frame.IsLoading;
        // A frame that collected is no longer light enough to make the heap's room again as well.
        _collector.AfterFrame(frame.IsLoading);
        _trimmer.AfterFrame(frame.IsLoading, _showedWorld == true, startMs);
    }

    /// <summary>How many damaged areas were copied in from pictures kept of them, instead of drawn.</summary>
    public int RecalledAreas => _canvases.RecalledAreas;

    /// <summary>How many pixels of the picture the last draw composed again.</summary>
    internal float DamagedPixels { get; private set; }

    /// <summary>How many pixels of the world's picture have been drawn while a loading panel hid it.</summary>
    internal float PixelsDrawnBeneath { get; private set; }

    /// <summary>How many texts the frames have had to paint as they drew them.</summary>
    public int TextsPaintedWhileDrawing => _textures.TextsPaintedWhileDrawing;

    /// <summary>The states the canvases' quads have been drawn in, or met in.</summary>
    internal IEnumerable<(bool IsBlending, bool IsNearest, int Kind)> CanvasStates => _canvases.States;

    /// <summary>What the renderer keeps on the graphics side, for a memory bench to watch.</summary>
    public RendererHoldings Holdings => new(_textures.Count, _textures.TextCount, _textures.Bytes, _painter.MeshCount, _painter.MeshBytes, _painter.ProgramCount);

    // What the frames after a loading panel would meet first: the world beneath it, and the outline of a held block.
    // No block is held before the start's panel onto a board has gone: where a filler runs, the outline waits until it
    // has filed it, and is then met in the board's frames after.
    private void DrawBeneathPanel(Camera camera, Vector2 size)
    {
        var world = WorldOfSize(size);
        world.UpdateHidden(camera, meetsAll: _hasShownGame);
        foreach (var area in world.Damage) PixelsDrawnBeneath += area.Width * area.Height;
        if (camera.Effect is { } effect && (_hasShownGame || !StartsOnBoard || !ShaderFiller.IsStarted)) _effect.Meet(effect, world.MaskKind);
    }

    /// <summary>
    /// Draws into the window, before the app's first frame, a picture that covers the viewport as a backdrop would:
    /// centred, cropped where the shapes differ, never stretched. The first frame that draws it reuses its texture.
    /// </summary>
    public void DrawCover(in Raster raster, SKBitmap bitmap, Rectangle viewport)
    {
        var texture = _textures.Add(raster, bitmap);
        var size = new Vector2(raster.Width, raster.Height);
        var shown = viewport.Size / Math.Max(viewport.Width / size.X, viewport.Height / size.Y);
        var crop = (size - shown) / 2;
        var isTexelForPixel = Vector2.Distance(shown, viewport.Size) < 0.01f;
        var top = Raylib.GetScreenHeight() - (int)viewport.Y;
        // Where texels and pixels are laid as a fading panel lays them: the window's rows run up, the texture's down.
        var offset = new Vector2(crop.X - (int)viewport.X, top + crop.Y);
        Invalidate();
        Shown.Clear();
        Shown.Add(new Rect(0, 0, Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));
        // Rasterised already, it goes straight onto the screen: no program is compiled for it.
        if (isTexelForPixel && PutIntoWindow is { } put)
        {
            PutCover(put, bitmap, viewport, offset);
            _isPut = true;
            return;
        }

        _isPut = false;
        Raylib.ClearBackground(s_letterbox);
        // Shown texel for pixel, it is laid as a fading panel is: the pass the start's panel meets anyway is then
        // compiled here, in the state the panel's fade draws it, where the library's own program would be compiled for
        // this one quad alone.
        if (isTexelForPixel && TextureKind.Of(texture.Width, texture.Height) == TextureKind.Of((int)viewport.Width, (int)viewport.Height))
            Lay(viewport, null, texture.Id, texture, 0, new Vector2(1, -1), offset);
        else
            Raylib.DrawTexturePro(texture, new Rectangle(crop, shown), viewport, Vector2.Zero, 0, Raylib_cs.Color.White);

        Rlgl.DrawRenderBatchActive();
    }

    // The whole window, in the screen's order and top row first, each pixel the texel the laying pass would fetch for it.
    private static unsafe void PutCover(IScreenPut put, SKBitmap bitmap, Rectangle viewport, Vector2 offset)
    {
        var (width, height) = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var (left, right) = (Math.Max((int)viewport.X, 0), Math.Min((int)(viewport.X + viewport.Width), width));
        var (upper, lower) = (Math.Max((int)viewport.Y, 0), Math.Min((int)(viewport.Y + viewport.Height), height));
        var letterbox = 0xFF000000u | ((uint)s_letterbox.R << 16) | ((uint)s_letterbox.G << 8) | s_letterbox.B;
        var bytes = width * height * 4;
        var rows = (uint*)NativeMemory.Alloc((nuint)bytes);
        try
        {
            var texels = (uint*)bitmap.GetPixels();
            var (texelsWide, texelsHigh) = (bitmap.Width, bitmap.Height);
            for (var y = 0; y < height; y++)
            {
                var row = new Span<uint>(rows + ((long)y * width), width);
                if (y < upper || y >= lower || left >= right)
                {
                    row.Fill(letterbox);
                    continue;
                }

                row[..left].Fill(letterbox);
                row[right..].Fill(letterbox);
                var fromRow = texels + ((long)Math.Clamp((int)(-(height - 1 - y + 0.5f) + offset.Y), 0, texelsHigh - 1) * texelsWide);
                for (var x = left; x < right; x++)
                {
                    var texel = fromRow[Math.Clamp((int)(x + 0.5f + offset.X), 0, texelsWide - 1)];
                    row[x] = 0xFF000000u | ((texel & 0xFFu) << 16) | (texel & 0xFF00u) | ((texel >> 16) & 0xFFu);
                }
            }

            put.PutKept(new ReadOnlySpan<byte>(rows, bytes), new Rect(0, 0, width, height), Vector2.Zero);
        }
        finally
        {
            NativeMemory.Free(rows);
        }
    }

    /// <summary>The rasterised size at which a picture covers the viewport, as the first frame's backdrop has it.</summary>
    public static Raster CoverOf(IPicture picture, Rectangle viewport) =>
        Raster.Of(picture, picture.Size * Math.Max(viewport.Width / picture.Size.X, viewport.Height / picture.Size.Y));

    /// <summary>
    /// The window has lost what it showed: the next frame is shown whole, changed or not. Through the window, it goes
    /// into the window's own buffer, as one that is to be swapped in whole or read as a screenshot must.
    /// </summary>
    public void Invalidate(bool isThroughWindow = false)
    {
        _shown = null;
        _isThroughWindow |= isThroughWindow;
    }

    public void Dispose()
    {
        ShaderFiller.Stop();
        _world?.Dispose();
        _keptSteps.Dispose();
        _fadePut.Dispose();
        _picture?.Dispose();
        if (_laying is { } laying) Raylib.UnloadShader(laying.Program);
        _canvases.Dispose();
        _effect.Dispose();
        _painter.Dispose();
        _textures.Dispose();
    }

    private void PictureOfSize(Vector2 size)
    {
        if (_picture is not null && new Vector2(_picture.Texture.Width, _picture.Texture.Height) == size) return;

        _picture?.Dispose();
        _picture = new RenderTarget((int)size.X, (int)size.Y);
        _showedWorld = null;
    }

    private WorldRenderer WorldOfSize(Vector2 size)
    {
        if (_world?.Size == size) return _world;

        _world?.Dispose();
        return _world = new WorldRenderer(_painter, _textures, (int)size.X, (int)size.Y);
    }

    /// <summary>Draws the damaged areas of the picture again: the world or the letterbox, what lies over the world, then the canvases.</summary>
    private void Compose(Camera? camera)
    {
        var showsWorld = camera is not null;
        var picture = _picture!.Buffers;
        _camera = camera;
        _canvases.KeepStillLayers(s_letterbox, _drawWorldInto);
        _canvases.LookUpRecalled(_damage);
        Rlgl.DrawRenderBatchActive();
        Raylib.BeginTextureMode(picture);
        // A copy of an area with no scissor set runs as a plain copy of memory; scissored, it is a quad shaded on every
        // thread of the software rasteriser. An area copied in whole from its kept picture needs nothing beneath.
        for (var i = 0; i < _damage.Count; i++)
        {
            if (_canvases.IsRecalled(i)) continue;

            var area = _damage[i];
            var (left, bottom, right, top) = ((int)area.X, (int)area.Y, (int)area.XMax, (int)area.YMax);
            // Under an opaque cover the letterbox would be drawn over at once; a clear cut by the scissor is a program
            // of the driver's own, which the start would otherwise compile for nothing.
            if (_canvases.StillLayers is null && !showsWorld && _canvases.HidesAll) continue;

            if (_canvases.StillLayers is null && !showsWorld)
            {
                Rlgl.EnableScissorTest();
                Rlgl.Scissor(left, bottom, right - left, top - bottom);
                Raylib.ClearBackground(s_letterbox);
                Rlgl.DisableScissorTest();
                continue;
            }

            var from = _canvases.StillLayers is { } still ? still.Buffers.Id : _world!.Framebuffer;
            Rlgl.BindFramebuffer(ReadFramebuffer, from);
            Rlgl.BindFramebuffer(DrawFramebuffer, picture.Id);
            BlitFramebuffer(left, bottom, right, top, left, bottom, right, top, ColorBufferBit);
            Rlgl.EnableFramebuffer(picture.Id);
        }

        if (showsWorld && _canvases.StillLayers is null) _world!.DrawOverlays(camera!, _damage);
        _canvases.Draw(_damage, _picture!);
        Raylib.EndTextureMode();
    }

    // The world and what lies over it, beneath layers kept still over it, as the frame would draw them.
    private void DrawWorldInto(uint framebuffer, List<Rect> areas)
    {
        if (_camera is null) return;

        Rlgl.BindFramebuffer(ReadFramebuffer, _world!.Framebuffer);
        Rlgl.BindFramebuffer(DrawFramebuffer, framebuffer);
        foreach (var area in areas)
        {
            var (left, bottom, right, top) = ((int)area.X, (int)area.Y, (int)area.XMax, (int)area.YMax);
            BlitFramebuffer(left, bottom, right, top, left, bottom, right, top, ColorBufferBit);
        }

        Rlgl.EnableFramebuffer(framebuffer);
        _world.DrawOverlays(_camera, areas);
    }

    // A copy of whole pixels needs no shader: the blit is a fraction of a textured quad's cost on software OpenGL.
    private void Show(Rectangle viewport, RenderTarget? target, bool isWhole, (RenderTarget Picture, float Alpha)? layer, KeptSteps.Kept? keep)
    {
        Rlgl.DrawRenderBatchActive();
        if (target is not null) Raylib.BeginTextureMode(target.Buffers);
        if (isWhole && !Fills(viewport, target)) Raylib.ClearBackground(s_letterbox);
        if (layer is { } over)
        {
            Lay(viewport, target, over.Picture, over.Alpha);
            if (target is not null) Raylib.EndTextureMode();
            Shown.Add(new Rect(0, 0, target?.Texture.Width ?? Raylib.GetScreenWidth(), HeightOf(target)));
            return;
        }

        var corner = new Vector2((int)viewport.X, HeightOf(target) - (int)viewport.Y - (int)viewport.Height);
        // Put, the picture never meets the driver's own copy into the window, which each process compiles anew.
        var put = target is null && !_isThroughWindow ? PutIntoWindow : null;
        _isThroughWindow &= !isWhole;
        if (put is not null && (!isWhole || Fills(viewport, null)))
        {
            if (isWhole) PutWhole(put, viewport.Size, corner);
            else PutAreas(put, corner, keep);
            Rlgl.EnableFramebuffer(0);
            return;
        }

        Rlgl.BindFramebuffer(ReadFramebuffer, _picture!.Buffers.Id);
        Rlgl.BindFramebuffer(DrawFramebuffer, target?.Buffers.Id ?? 0);
        if (isWhole) Copy(new Rect(Vector2.Zero, viewport.Size), corner);
        else CopyAreas(corner);

        Rlgl.EnableFramebuffer(target?.Buffers.Id ?? 0);
        if (target is not null) Raylib.EndTextureMode();
        if (!isWhole) return;

        Shown.Clear();
        Shown.Add(new Rect(0, 0, target?.Texture.Width ?? Raylib.GetScreenWidth(), HeightOf(target)));
    }

    // The window's buffer is left behind, and brought up to date as the frame after the layer is shown whole.
    private void PutFade(Rectangle viewport, (RenderTarget Picture, float Alpha) layer, bool isLayerDrawn)
    {
        Rlgl.DrawRenderBatchActive();
        var corner = new Vector2((int)viewport.X, HeightOf(null) - (int)viewport.Y - (int)viewport.Height);
        _fadePut.Put(PutIntoWindow!, _picture!, layer.Picture, layer.Alpha, isLayerDrawn, _damage, corner);
        Rlgl.EnableFramebuffer(0);
        Shown.Add(Placed(new Rect(Vector2.Zero, viewport.Size), corner));
        _isPut = true;
    }

    // Software OpenGL compiles the pass that lays a panel over the picture at its first draw, which would fall on the
    // first frame of the start panel's fade: it is met beneath the panel, with a quad of no area.
    private void MeetLaying(Rectangle viewport, RenderTarget? target)
    {
        if (target is not null) Raylib.BeginTextureMode(target.Buffers);
        Lay(new Rectangle(viewport.Position, Vector2.Zero), target, _picture!, 0);
        if (target is not null) Raylib.EndTextureMode();
    }

    // One pass of the rasteriser over the viewport, where drawing the layer over a copy of the picture would take three.
    private void Lay(Rectangle viewport, RenderTarget? target, RenderTarget layer, float alpha)
    {
        var corner = new Vector2((int)viewport.X, HeightOf(target) - (int)viewport.Y - (int)viewport.Height);
        Lay(viewport, target, _picture!.Texture.Id, layer.Texture, alpha, Vector2.One, -corner);
    }

    /// <summary>Lays a layer at an alpha over a picture of its size into a target, as a fading layer is laid on its way to the window.</summary>
    internal void Lay(RenderTarget target, RenderTarget beneath, RenderTarget layer, float alpha)
    {
        Rlgl.DrawRenderBatchActive();
        Raylib.BeginTextureMode(target.Buffers);
        Lay(new Rectangle(0, 0, target.Texture.Width, target.Texture.Height), target, beneath.Texture.Id, layer.Texture, alpha, Vector2.One, Vector2.Zero);
        Raylib.EndTextureMode();
    }

    /// <summary>Lays one texture over another, each read at the pixel given by the fragment's place times the direction, plus the offset.</summary>
    private void Lay(Rectangle viewport, RenderTarget? target, uint beneath, Texture2D over, float alpha, Vector2 direction, Vector2 offset)
    {
        var laying = _laying ??= Laying.Load();
        if (target is null)
        {
            var (width, height) = (Raylib.GetScreenWidth(), HeightOf(null));
            Rlgl.Viewport(0, 0, width, height);
            Rlgl.MatrixMode(MatrixMode.Projection);
            Rlgl.LoadIdentity();
            Rlgl.Ortho(0, width, height, 0, 0, 1);
            Rlgl.MatrixMode(MatrixMode.ModelView);
            Rlgl.LoadIdentity();
        }

        Raylib.BeginShaderMode(laying.Program);
        Raylib.SetShaderValue(laying.Program, laying.Alpha, alpha, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(laying.Program, laying.Direction, direction, ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(laying.Program, laying.Offset, offset, ShaderUniformDataType.Vec2);
        Raylib.SetShaderValueTexture(laying.Program, laying.Layer, over);
        Rlgl.DisableColorBlend();
        var (left, top, right, bottom) = (viewport.X, viewport.Y, viewport.X + viewport.Width, viewport.Y + viewport.Height);
        Rlgl.SetTexture(beneath);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4f(1, 1, 1, 1);
        Rlgl.Vertex2f(left, top);
        Rlgl.Vertex2f(left, bottom);
        Rlgl.Vertex2f(right, bottom);
        Rlgl.Vertex2f(right, top);
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        Rlgl.SetTexture(0);
        Raylib.EndShaderMode();
    }

    /// <summary>The pass that lays a layer over the picture, and where its uniforms are.</summary>
    internal readonly record struct Laying(Raylib_cs.Shader Program, int Alpha, int Direction, int Offset, int Layer)
    {
        // Both pictures hold colours premultiplied by their alpha, as the canvases are drawn. Read pixel for pixel, with
        // no filtering: on software OpenGL a filtered read costs four.
        internal const string Fragment = """
        #version 330
        uniform sampler2D texture0;
        uniform sampler2D layer;
        uniform float alpha;
        uniform vec2 direction;
        uniform vec2 offset;
        out vec4 finalColor;

        void main()
        {
            ivec2 pixel = ivec2(gl_FragCoord.xy * direction + offset);
            vec4 over = texelFetch(layer, pixel, 0) * alpha;
            finalColor = over + texelFetch(texture0, pixel, 0) * (1.0 - over.a);
        }
        """;

        public static Laying Load()
        {
            // The canvases' vertex program, whose text the filler has, so that it can file this pass ahead.
            var program = Raylib.LoadShaderFromMemory(CanvasPrograms.Vertex, Fragment);
            return new Laying(
                program, Raylib.GetShaderLocation(program, "alpha"), Raylib.GetShaderLocation(program, "direction"),
                Raylib.GetShaderLocation(program, "offset"), Raylib.GetShaderLocation(program, "layer"));
        }
    }

    // Each copy into the window is a pass of the software rasteriser's threads of its own: one copy spans them all,
    // since the window holds the picture already between them. Only the areas themselves are shown.
    private void CopyAreas(Vector2 corner)
    {
        var span = _damage[0];
        foreach (var area in _damage) span = span.Union(area);
        Copy(span, corner);
        Shown.Clear();
        foreach (var area in _damage) Shown.Add(Placed(area, corner));
    }

    // A motion's step, which may be kept to be put again; a window opening changes more.
    private static bool IsSmall(List<Rect> areas, Vector2 size)
    {
        var pixels = 0f;
        foreach (var area in areas) pixels += area.Width * area.Height;
        return pixels <= size.X * size.Y * LargestPutShare;
    }

    // Nothing is copied into the window's buffer, so it is left behind until the next whole frame.
    private void PutAreas(IScreenPut put, Vector2 corner, KeptSteps.Kept? keep)
    {
        Shown.Clear();
        for (var i = 0; i < _damage.Count; i++)
        {
            var area = _damage[i];
            put.Put(_picture!.Buffers.Id, KeptSteps.WholePixels(area), corner, keep is { } kept ? kept.Of(i) : default);
            Shown.Add(Placed(area, corner));
        }

        _isPut = true;
    }

    private void PutWhole(IScreenPut put, Vector2 size, Vector2 corner)
    {
        var whole = new Rect(Vector2.Zero, size);
        put.Put(_picture!.Buffers.Id, whole, corner);
        Shown.Clear();
        Shown.Add(Placed(whole, corner));
        _isPut = true;
    }

    // The step is shown as it was put before; the picture beneath is brought up to it when anything else is drawn.
    private void PutAgain(KeptSteps.Kept kept, Rectangle viewport, RenderTarget? target)
    {
        var corner = new Vector2((int)viewport.X, HeightOf(target) - (int)viewport.Y - (int)viewport.Height);
        Shown.Clear();
        for (var i = 0; i < _damage.Count; i++)
        {
            var area = _damage[i];
            PutIntoWindow!.PutKept(kept.Of(i), KeptSteps.WholePixels(area), corner);
            Shown.Add(Placed(area, corner));
            _owed.AddDamage(area);
        }

        _isPut = true;
    }


    private void Copy(Rect area, Vector2 corner)
    {
        var (left, bottom, right, top) = ((int)area.X, (int)area.Y, (int)area.XMax, (int)area.YMax);
        var to = Placed(area, corner);
        BlitFramebuffer(left, bottom, right, top, (int)to.X, (int)to.Y, (int)to.XMax, (int)to.YMax, ColorBufferBit);
        Shown.Add(to);
    }

    /// <summary>Where an area of the picture lies in the window, in whole pixels.</summary>
    private static Rect Placed(Rect area, Vector2 corner)
    {
        var (left, bottom, right, top) = ((int)area.X, (int)area.Y, (int)area.XMax, (int)area.YMax);
        return new Rect((int)corner.X + left, (int)corner.Y + bottom, right - left, top - bottom);
    }

    private static int HeightOf(RenderTarget? target) => target?.Texture.Height ?? Raylib.GetScreenHeight();

    private static bool Fills(Rectangle viewport, RenderTarget? target) =>
        viewport.X <= 0 && viewport.Y <= 0 && viewport.Height >= HeightOf(target)
        && viewport.Width >= (target?.Texture.Width ?? Raylib.GetScreenWidth());
}

/// <summary>Counts of what a <see cref="FrameRenderer"/> holds.</summary>
public readonly record struct RendererHoldings(int Textures, int Texts, long TextureBytes, int Meshes, long MeshBytes, int Programs);
