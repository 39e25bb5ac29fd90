using System.Diagnostics;
using System.Runtime;
using Huegate.Desktop;
using Huegate.Drawing;
using Raylib_cs;

namespace Huegate.Playtest.Bench;

/// <summary>Draws every frame of a headless game into a window, uncapped, and times it.</summary>
internal sealed class FrameMeter : IDisposable
{
    // Room for minutes of frames, taken at the start, so that the series' own growth is not counted as the game's.
    private const int Capacity = 1 << 14;

    private readonly HeadlessApp _game;
    private readonly FrameRenderer _renderer;
    private readonly GameWindow _window;
    private long _lastEnd = Stopwatch.GetTimestamp();
    private (double Process, double Thread) _lastCpu = (CpuClock.Process, CpuClock.Thread);
    private TimeSpan _lastCompiling = JitInfo.GetCompilationTime(currentThread: true);
    private TimeSpan _lastPaused = GC.GetTotalPauseDuration();

    /// <summary>A game measured builds each frame once, as the window does, and not again to check it.</summary>
    public static HeadlessOptions Options => new() { ChecksKeptCanvases = false };

    public FrameMeter(HeadlessApp game, FrameRenderer renderer, GameWindow window)
    {
        (_game, _renderer, _window) = (game, renderer, window);
        Raylib.BeginDrawing();
        _game.Stepped += OnStepped;
    }

    /// <summary>From the end of one frame to the end of the next, in milliseconds.</summary>
    public List<double> Frames { get; } = new(Capacity);

    /// <summary>The game's own step within each frame.</summary>
    public List<double> Updates { get; } = new(Capacity);

    /// <summary>Processor time of the drawing thread in that step, in milliseconds; the rest of its frame is drawing.</summary>
    public List<double> UpdateCpu { get; } = new(Capacity);

    /// <summary>Time the drawing thread spent compiling code met for the first time in each frame, in milliseconds.</summary>
    public List<double> Compiling { get; } = new(Capacity);

    /// <summary>Time the process spent paused for collections of the managed heap in each frame, in milliseconds.</summary>
    public List<double> Collecting { get; } = new(Capacity);

    /// <summary>How many pixels of the window each frame drew again.</summary>
    public List<double> Drawn { get; } = new(Capacity);

    /// <summary>Processor time of each frame, in milliseconds: every thread's, and the drawing thread's alone.</summary>
    public List<(double Process, double Thread)> Cpu { get; } = new(Capacity);

    /// <summary>Whether a loading panel hid the screen in each frame.</summary>
    public List<bool> Loading { get; } = new(Capacity);

    /// <summary>Starts a new series, so that what happened between two of them is not counted.</summary>
    public void Restart()
    {
        Frames.Clear();
        Updates.Clear();
        UpdateCpu.Clear();
        Cpu.Clear();
        Compiling.Clear();
        Collecting.Clear();
        Drawn.Clear();
        Loading.Clear();
        _lastEnd = Stopwatch.GetTimestamp();
        _lastCpu = (CpuClock.Process, CpuClock.Thread);
        _lastCompiling = JitInfo.GetCompilationTime(currentThread: true);
        _lastPaused = GC.GetTotalPauseDuration();
    }

    public void Dispose() => _game.Stepped -= OnStepped;

    /// <summary>A frame that only clears the window and shows it.</summary>
    public double EmptyFrame()
    {
        var start = Stopwatch.GetTimestamp();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        _window.Present(hasDrawn: true, 0);
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    private void OnStepped()
    {
        var stepped = Stopwatch.GetTimestamp();
        var steppedCpu = CpuClock.Thread;
        _window.Present(_renderer.Draw(_game.Frame, GameWindow.Viewport), 0, _renderer.LeftToShow);
        var end = Stopwatch.GetTimestamp();
        var cpu = (CpuClock.Process, CpuClock.Thread);
        Updates.Add(Stopwatch.GetElapsedTime(_lastEnd, stepped).TotalMilliseconds);
        UpdateCpu.Add(steppedCpu - _lastCpu.Thread);
        Frames.Add(Stopwatch.GetElapsedTime(_lastEnd, end).TotalMilliseconds);
        Cpu.Add((cpu.Process - _lastCpu.Process, cpu.Thread - _lastCpu.Thread));
        var compiling = JitInfo.GetCompilationTime(currentThread: true);
        Compiling.Add((compiling - _lastCompiling).TotalMilliseconds);
        _lastCompiling = compiling;
        var paused = GC.GetTotalPauseDuration();
        Collecting.Add((paused - _lastPaused).TotalMilliseconds);
        _lastPaused = paused;
        var drawn = 0f;
        foreach (var area in _renderer.Shown) drawn += area.Width * area.Height;
        Drawn.Add(drawn);
        Loading.Add(_game.Frame.IsLoading);
        (_lastEnd, _lastCpu) = (end, cpu);
    }
}
