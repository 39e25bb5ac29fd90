using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Huegate.Drawing;
using Raylib_cs;
using SkiaSharp;

namespace Huegate.Desktop;

/// <summary>The native window and its OpenGL context. A process has one.</summary>
public sealed class GameWindow : IDisposable
{
    private const int DefaultWidth = 540;
    private const int DefaultHeight = 960;
    private const int TallestAtStart = 1280;
    private const float MonitorShare = 0.88f;
    private const int IconSize = 128;

    private const double LongestUnshownSeconds = 1;

    // Asking the window system costs a round trip: a few times a second is soon enough to stop drawing for nobody.
    private const double SightCheckSeconds = 0.25;

    // Software OpenGL learns the window's new size only when a whole frame is swapped in; until then the parts shown
    // would come from a buffer of the old size, and the parts put straight onto the screen would not line up with it.
    private const int ResizeFrames = 3;

    private static bool s_isOpening;

    private readonly SubBufferCopy? _parts;
    private readonly X11Parts? _put;
    private readonly X11Events? _events;
    private readonly FramePacing _pacing = new();
    private long _deadline = Stopwatch.GetTimestamp();
    private long _lastShown;
    private bool _wasMinimised;
    private bool _isUnmapped;
    private long _lookedForSight;
    private int _resizedFrames;
    private (int Width, int Height) _size;

    // The first art to be painted pays for readying the parser, which is done beside the game's own start.
    private Task<SKBitmap>? _icon;

    /// <summary>Ends the process with a message when no window can be had.</summary>
    /// <param name="size">In pixels; by default the window fits the monitor.</param>
    public unsafe GameWindow(string title, Vector2Int? size = null, bool isHidden = false)
    {
        NativeHeapTrimmer.KeepHeapsCompact();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnTrace);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow | ConfigFlags.HiddenWindow);
        SoftwareRasteriser.LimitThreads();
        s_isOpening = true;
        Raylib.InitWindow(size?.X ?? DefaultWidth, size?.Y ?? DefaultHeight, title);
        s_isOpening = false;
        Raylib.SetExitKey(KeyboardKey.Null);
        X11Errors.LogInstead();
        Raylib.SetWindowMinSize(DefaultWidth / 2, DefaultHeight / 2);
        _parts = SubBufferCopy.TryCreate();
        // Only where whole frames are shown from a buffer that keeps them can parts go past it.
        if (_parts is not null) _put = X11Parts.TryCreate();
        _events = X11Events.TryCreate();
        // Made at its size, it is not resized: its first frames go onto the screen as any others do.
        _size = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        if (isHidden) return;

        if (size is null) FitMonitor();
        var icon = Raster.Of(Sprite.Load("app_icon"), new Vector2(IconSize));
        // Software OpenGL sizes its buffer anew only as a whole frame is swapped in: until then the cover, the first
        // thing shown, would come from a buffer of the size the window was made with, a band of it short or cut off.
        if (size is null) Raylib.SwapScreenBuffer();
        _size = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        _icon = Task.Run(icon.Render);
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
    }

    /// <summary>The largest area of the screen's proportions in the window, in whole pixels from its top left.</summary>
    public static Rectangle Viewport
    {
        get
        {
            var window = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            var size = Vector2.Round(Screen.Size * Math.Min(window.X / Screen.Width, window.Y / Screen.Height));
            return new Rectangle(Vector2.Truncate((window - size) / 2), Vector2.Max(size, Vector2.One));
        }
    }

    /// <summary>
    /// Whether the window may have lost what it shows: it has been restored, or has shown nothing for a while, in
    /// which time another window may have lain over it.
    /// </summary>
    public bool IsStale =>
        _wasMinimised || _resizedFrames > 0 || Stopwatch.GetElapsedTime(_lastShown).TotalSeconds > LongestUnshownSeconds;

    /// <summary>Whether the window's size changed in the last few frames, in which it is shown from its own buffer.</summary>
    public bool IsResized => _resizedFrames > 0;

    /// <summary>
    /// Whether nothing drawn would be seen: the window is minimised, or it, or what a window manager frames it in, is
    /// unmapped, as a window hidden is. Where the library hears nothing of such a state, the window system is asked a
    /// few times a second.
    /// </summary>
    public bool IsOutOfSight
    {
        get
        {
            if (Raylib.IsWindowMinimized()) return true;

            if (_events is not null && Stopwatch.GetElapsedTime(_lookedForSight).TotalSeconds >= SightCheckSeconds)
                (_isUnmapped, _lookedForSight) = (!_events.IsViewable(), Stopwatch.GetTimestamp());
            return _isUnmapped;
        }
    }

    /// <summary>Whether what is drawn into the window stays there from one frame to the next, to be shown in parts.</summary>
    public bool KeepsPicture => _parts is not null;

    /// <summary>Puts parts of a picture straight onto the screen, where the system can: see <see cref="FrameRenderer.PutIntoWindow"/>.</summary>
    public IScreenPut? PutIntoWindow => _put;

    /// <summary>Whether the last sleep was longer than a frame and ended because the user did something.</summary>
    public bool WokeToEvent { get; private set; }

    /// <summary>
    /// Shows what was drawn, if anything was, sleeps until the next frame's time and takes in the window's events. A
    /// frame that drew nothing, or at rest only a step, may sleep longer, until the user does something or the game's
    /// quiet time is over (<see cref="FramePacing"/>).
    /// </summary>
    /// <param name="frameRate">Zero does not wait.</param>
    /// <param name="areas">What changed, in pixels from the bottom left, when the window keeps its picture; by default all.</param>
    /// <param name="quietSeconds">How long nothing the game scheduled comes due.</param>
    /// <param name="isStep">The frame took a stepped motion's step and no input from the user.</param>
    /// <param name="isIdle">The frame's input held no button, key or wheel, and the pointer stood where it was.</param>
    public void Present(
        bool hasDrawn, int frameRate, List<Rect>? areas = null, double quietSeconds = 0, bool isStep = false, bool isIdle = false)
    {
        if (_icon is { IsCompleted: true } icon) SetIcon(icon);
        if (hasDrawn)
        {
            Rlgl.DrawRenderBatchActive();
            if (_parts is null || _resizedFrames == ResizeFrames) Raylib.SwapScreenBuffer();
            else if (areas is null) _parts.Show(new Rect(0, 0, Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));
            else foreach (var area in areas) _parts.Show(area);
            _put?.Flush();
            _lastShown = Stopwatch.GetTimestamp();
        }

        _wasMinimised = Raylib.IsWindowMinimized() || _isUnmapped;
        _resizedFrames = Math.Max(_resizedFrames - 1, 0);
        WokeToEvent = false;
        var isUntouched = _pacing.SleepsQuietly(hasDrawn, isStep, quietSeconds, frameRate) && _events is not null
            ? !SleepQuietly(quietSeconds)
            : !Sleep(frameRate, watchesEvents: isIdle);
        // With no event come, the library's poll would only move this frame's presses, releases and scrolls into the
        // last frame's; when the frame had none, that changes nothing, and it costs a few system calls a frame at rest.
        if (!(isUntouched && isIdle)) Raylib.PollInputEvents();
        var size = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        if (size != _size) (_resizedFrames, _size) = (ResizeFrames, size);
        Raylib.BeginDrawing();
    }

    /// <summary>Writes what has been drawn and not yet presented to a picture file.</summary>
    public static void SaveViewport(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var picture = Raylib.LoadImageFromScreen();
        Raylib.ImageCrop(ref picture, Viewport);
        if (!Raylib.ExportImage(picture, path)) Log.Error($"[Window] Cannot write the screenshot '{path}'.");
        Raylib.UnloadImage(picture);
    }

    public void Dispose()
    {
        _put?.Dispose();
        Raylib.CloseWindow();
    }

    // Asleep, as the library's own wait spins through the end of each frame: most of the game's cost at rest.
    // True when the user may have done something meanwhile. Watched, the sleep is on the window system's connection,
    // which tells whether anything came; an event does not cut it short.
    private bool Sleep(int frameRate, bool watchesEvents)
    {
        var now = Stopwatch.GetTimestamp();
        if (frameRate <= 0)
        {
            _deadline = now;
            return true;
        }

        _deadline = Math.Max(_deadline + Stopwatch.Frequency / frameRate, now);
        var rest = Stopwatch.GetElapsedTime(now, _deadline);
        if (rest <= TimeSpan.Zero) return true;
        if (watchesEvents && _events is not null)
        {
            if (!_events.Wait(rest)) return false;

            rest = Stopwatch.GetElapsedTime(Stopwatch.GetTimestamp(), _deadline);
        }

#pragma warning disable RS0030 // The frame loop itself waits here for the real clock.
        if (rest > TimeSpan.Zero) Thread.Sleep(rest);
#pragma warning restore RS0030
        return true;
    }

    // Until the quiet time is over or the user does something, which then shows at once. True when something came.
    private bool SleepQuietly(double quietSeconds)
    {
        var quiet = TimeSpan.FromSeconds(quietSeconds);
        WokeToEvent = _events!.Wait(quiet < FramePacing.LongestSleep ? quiet : FramePacing.LongestSleep);
        _deadline = Stopwatch.GetTimestamp();
        return WokeToEvent;
    }

    private static void FitMonitor()
    {
        var monitor = Raylib.GetCurrentMonitor();
        var room = new Vector2(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        if (room.Y <= 0) return;

        var height = Math.Min(Math.Min(room.Y, room.X * Screen.Height / Screen.Width) * MonitorShare, TallestAtStart);
        var size = Vector2.Round(Screen.Size * height / Screen.Height);
        var position = Raylib.GetMonitorPosition(monitor) + (room - size) / 2;
        Raylib.SetWindowSize((int)size.X, (int)size.Y);
        Raylib.SetWindowPosition((int)position.X, (int)position.Y);
    }

    private unsafe void SetIcon(Task<SKBitmap> icon)
    {
        _icon = null;
        using var bitmap = icon.GetAwaiter().GetResult();
        Raylib.SetWindowIcon(new Raylib_cs.Image
        {
            Data = (void*)bitmap.GetPixels(),
            Width = IconSize,
            Height = IconSize,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        });
    }

    // The library carries on into a crash when it gets no window; its warning is the last chance to leave cleanly.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static unsafe void OnTrace(int level, sbyte* format, sbyte* arguments)
    {
        var message = Logging.GetLogMessage((nint)format, (nint)arguments);
        if (!s_isOpening)
        {
            Log.Warning($"[Window] {message}");
        }
        else if (message.StartsWith("GLFW: Failed to initialize", StringComparison.Ordinal))
        {
            Console.Error.WriteLine("Huegate cannot open its window: it needs a display with OpenGL 3.3.");
            Environment.Exit(1);
        }
    }
}
