using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.InteropServices;
using Huegate.Drawing;
using Raylib_cs;
using SkiaSharp;

namespace Huegate.Desktop;

/// <summary>Runs an app in a window, on the real clock.</summary>
/// <param name="log">Where every line goes, whatever the console shows.</param>
internal sealed class DesktopHost(string dataFolder, bool isVerbose, FileLog? log = null) : IHost
{
    private const int OutOfSightFrameRate = 10;

    private volatile bool _isTerminating;

    public string DataFolder => dataFolder;

    public string HomeFolder => Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);

#pragma warning disable RS0030 // The desktop host is where the real clock comes from.
    public TimeProvider Clock => TimeProvider.System;
#pragma warning restore RS0030

    public string Clipboard
    {
        get => Raylib.GetClipboardText_() ?? "";
        set => Raylib.SetClipboardText(value);
    }

    public void WriteLog(LogLevel level, string message)
    {
        log?.Write(level, message);
        if (level != LogLevel.Info) Console.Error.WriteLine($"{level}: {message}");
        else if (isVerbose) Console.WriteLine(message);
    }

    public void OpenLink(Uri link)
    {
        var opener = OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        try
        {
            Process.Start(opener, [link.AbsoluteUri]).Dispose();
        }
        catch (Win32Exception exception)
        {
            Log.Warning($"[Desktop] Cannot open '{link}' with {opener}: {exception.Message}", exception);
        }
    }

    /// <summary>Returns when the window is closed, the app quits or the process is asked to end.</summary>
    /// <param name="beforeLoad">Lets a measuring tool watch the game from its first frame.</param>
    /// <param name="covered">Lets a measuring tool see when the window first shows a picture.</param>
    public void Run(AppDefinition app, Vector2Int? windowSize, Action? beforeLoad = null, Action? covered = null)
    {
        // Before the threads below allocate.
        NativeHeapTrimmer.KeepHeapsCompact();
        YoungCollector.HoldOffThroughStart();
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal);
        var cover = app.Cover is null ? null : Sprite.TryLoad(app.Cover);
        if (cover is not null) Task.Run(cover.Parse);

        // Searching the assemblies takes a while of its own, which the window's making can hide.
        var finding = Task.Run(() => GameLoop.FindHooks(app));
        using var window = new GameWindow(app.Name, windowSize);
        // The records' contracts, which the engine's start reads, are made from here on: made beside the window's
        // making, they slowed it. They are cached as made, so the start does not wait for them.
        Task.Run(() => JsonContracts.Make(app.Records));
        var covering = cover is null ? null : RenderCover(cover);
        var startsOnBoard = app.StartsOnBoard?.Invoke(dataFolder) == true;
        using var renderer = new FrameRenderer { WindowKeepsPicture = window.KeepsPicture, PutIntoWindow = window.PutIntoWindow, StartsOnBoard = startsOnBoard };
        using var sound = new SoundDevice();
        var input = new DesktopInput();
        var slept = new FrameInput();
        if (covering is not null)
        {
            ShowCover(covering, window, renderer);
            covered?.Invoke();
        }

        // After the cover, which it would slow: what it fills is first drawn as the start's panel fades.
        ShaderFiller.Start(
            new Vector2Int((int)GameWindow.Viewport.Width, (int)GameWindow.Viewport.Height), startsOnBoard);

        finding.GetAwaiter().GetResult();
        var frame = GameLoop.Start(this, app, beforeLoad);
        try
        {
            for (var last = Stopwatch.GetTimestamp(); !_isTerminating && !frame.IsQuitRequested && !Raylib.WindowShouldClose();)
            {
                var now = Stopwatch.GetTimestamp();
                var elapsed = (float)Stopwatch.GetElapsedTime(last, now).TotalSeconds;
                var frameSeconds = 1f / Math.Max(frame.TargetFrameRate, 1);
                // The time slept passes in a frame of its own, so that what the user starts begins with a frame as
                // long as any other.
                if (window.WokeToEvent && elapsed > frameSeconds)
                {
                    (slept.ElapsedSeconds, slept.HasFocus) = (elapsed - frameSeconds, Raylib.IsWindowFocused());
                    sound.Update(GameLoop.Step(slept).Voices);
                    elapsed = frameSeconds;
                }

                var isOutOfSight = window.IsOutOfSight;
                frame = GameLoop.Step(input.Poll(elapsed, isOutOfSight));
                last = now;

                sound.Update(frame.Voices);
                if (window.IsStale || frame.Screenshots.Count > 0) renderer.Invalidate(isThroughWindow: window.IsResized || frame.Screenshots.Count > 0);
                var hasDrawn = !isOutOfSight && renderer.Draw(frame, GameWindow.Viewport);
                for (var i = 0; i < frame.Screenshots.Count; i++) GameWindow.SaveViewport(frame.Screenshots[i]);
                window.Present(
                    hasDrawn, isOutOfSight ? OutOfSightFrameRate : frame.TargetFrameRate, renderer.LeftToShow, frame.QuietSeconds,
                    isStep: frame.HasStepped && input.WasIdle, isIdle: input.WasIdle);
            }
        }
        finally
        {
            GameLoop.Stop();
        }
    }

    // Parsed beside the window's start and rasterised beside the sound device's, so that the window shows the app's
    // backdrop at once, where it would show nothing while the engine starts, which takes most of a second.
    private static Task<(Raster Raster, SKBitmap Bitmap)> RenderCover(Sprite cover)
    {
        var raster = FrameRenderer.CoverOf(cover, GameWindow.Viewport);
        return Task.Run(() => (raster, raster.Render()));
    }

    private static void ShowCover(Task<(Raster Raster, SKBitmap Bitmap)> cover, GameWindow window, FrameRenderer renderer)
    {
        var (raster, bitmap) = cover.GetAwaiter().GetResult();
        using (bitmap) renderer.DrawCover(raster, bitmap, GameWindow.Viewport);
        // Put onto the screen, the cover is not in the window's buffer, which must not be shown over it.
        window.Present(hasDrawn: true, frameRate: 0, renderer.LeftToShow);
    }

    private void OnSignal(PosixSignalContext context) => context.Cancel = _isTerminating = true;
}
