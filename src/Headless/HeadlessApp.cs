namespace Huegate.Headless;

/// <summary>Something a headless run did not expect.</summary>
public class HeadlessException(string message) : Exception(message);

/// <summary>Runs an app on a virtual clock in a temporary data folder. Only one can run in a process at a time.</summary>
public partial class HeadlessApp : IDisposable
{
    public const float FrameSeconds = 1f / 60f;

    private static readonly TimeSpan s_networkPatience = TimeSpan.FromSeconds(30);

    private readonly AppDefinition _app;
    private readonly HeadlessOptions _options;
    private readonly List<string> _expectedErrors;
    private readonly List<string> _unexpectedErrors = [];
    private readonly CanvasListCheck _canvases = new();
    private bool _isRunning;

    public HeadlessApp(AppDefinition app, HeadlessOptions? options = null)
    {
        (_app, _options) = (app, options ?? new HeadlessOptions());
        _expectedErrors = [.. _options.ExpectedErrors];
        WaitsForNetwork = _options.WaitsForNetwork;
        Clock = new VirtualClock(_options.UtcNow, _options.Zone);
        Host = new HeadlessHost(CreateDataFolder(), Clock);
        Host.Logged += OnLogged;
        foreach (var (path, text) in _options.Files) WriteFile(path, text);
        Boot();
    }

    /// <summary>Raised after every frame.</summary>
    public event Action? Stepped;

    public HeadlessHost Host { get; }
    public VirtualClock Clock { get; }
    public string DataFolder => Host.DataFolder;
    public bool WaitsForNetwork { get; set; }

    /// <summary>The names of the clips that started playing, in order.</summary>
    public List<string> Sounds { get; } = [];

    /// <summary>The app that runs in this process now, if any.</summary>
    public static HeadlessApp? Running { get; private set; }

    /// <summary>What the last frame gave: what a window would draw and play now.</summary>
    public FrameOutput Frame { get; private set; } = null!;

    /// <summary>The input that the next frame takes.</summary>
    public FrameInput Input { get; } = new();

    public IEnumerable<string> LogLines => Host.Log.Select(entry => entry.Message);
    public IEnumerable<string> Errors => Host.Log.Where(entry => entry.Level == LogLevel.Error).Select(entry => entry.Message);

    /// <summary>Starts the engine with no scene, and with the hooks and templates of the given types' assemblies.</summary>
    public static HeadlessApp Empty(HeadlessOptions? options = null, params Type[] layers) =>
        new(new AppDefinition("Test", "test.app", "1.0.0") { Assemblies = [.. layers.Select(type => type.Assembly).Distinct()] }, options);

    /// <summary>From now on, errors that contain this text do not fail the test.</summary>
    public void ExpectError(string text) => _expectedErrors.Add(text);

    public void Step(int frames = 1, float frameSeconds = FrameSeconds)
    {
        for (var i = 0; i < frames; i++)
        {
#pragma warning disable RS0030 // Transfers run off the game's thread; a frame starts once they have landed.
            if (WaitsForNetwork) Http.Transfers.Wait(s_networkPatience);
#pragma warning restore RS0030
            Clock.Advance(TimeSpan.FromSeconds(frameSeconds));
            Input.ElapsedSeconds = frameSeconds;
            Take(GameLoop.Step(Input));
            if (_options.ChecksKeptCanvases) _canvases.AfterFrame(Frame.Canvases);
            Stepped?.Invoke();
            ThrowOnUnexpectedErrors();
        }
    }

    public void Run(double seconds) => Step((int)Math.Ceiling(seconds / FrameSeconds - 0.001));

    /// <summary>Passes a long time in the longest frames that the engine takes.</summary>
    public void RunFast(double seconds) => Step((int)Math.Ceiling(seconds / Time.LongestFrame - 0.001), Time.LongestFrame);

    /// <summary>Steps until the condition holds, and fails when it has not within that much game time.</summary>
    public void RunUntil(
        Func<bool> condition, double seconds = 20, [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string what = "")
    {
        if (!TryRunUntil(condition, seconds)) throw new HeadlessException($"Still waiting after {seconds} s for: {what}");
    }

    public bool TryRunUntil(Func<bool> condition, double seconds)
    {
        for (var frames = (int)(seconds / FrameSeconds); !condition(); frames--)
        {
            if (frames <= 0) return false;
            Step();
        }

        return true;
    }

    /// <summary>Steps until the task ends, and rethrows its failure.</summary>
    public void Await(Task task, double seconds = 20)
    {
        RunUntil(() => task.IsCompleted, seconds);
        task.GetAwaiter().GetResult();
    }

    /// <inheritdoc cref="Await(Task, double)"/>
    public T Await<T>(Task<T> task, double seconds = 20)
    {
        Await((Task)task, seconds);
#pragma warning disable RS0030 // Await stepped the frames until the task ended.
        return task.Result;
#pragma warning restore RS0030
    }

    public string ReadFile(string relativePath) => File.ReadAllText(Path.Combine(DataFolder, relativePath));

    public void WriteFile(string relativePath, string text) => SafeFile.WriteAllText(Path.Combine(DataFolder, relativePath), text);

    /// <summary>Closes the app, or kills it unwarned, and starts it again on the same data folder.</summary>
    /// <param name="whileClosed">May move the clock or change files.</param>
    public virtual void Restart(bool crash = false, Action? whileClosed = null)
    {
        Shut(crash);
        whileClosed?.Invoke();
        Boot();
    }

    public void Dispose()
    {
        Shut(crash: false);
        if (Directory.Exists(DataFolder)) Directory.Delete(DataFolder, recursive: true);
        GC.SuppressFinalize(this);
        ThrowOnUnexpectedErrors();
    }

    // Saves are flushed to the device, which only a memory file system does quickly.
    private static string CreateDataFolder()
    {
        var parent = Directory.Exists("/dev/shm") ? "/dev/shm" : Path.GetTempPath();
        return Directory.CreateDirectory(Path.Combine(parent, $"huegate-{Guid.NewGuid():N}")).FullName;
    }

    private void Boot()
    {
        Rng.Seed(_options.Seed);
        (_isRunning, Running) = (true, this);
        List<string> kept = [];
        (Input.HasFocus, Input.IsPaused) = (true, false);
        Take(GameLoop.Start(
            Host,
            _app,
            beforeLoad: () =>
            {
                foreach (var (key, text) in _options.Assets) AssetLibrary.RegisterText(key, text);
                _options.BeforeLoad?.Invoke();
            },
            afterReset: () => kept = StaticAudit.KeptValues(_app.Assemblies)));
        if (kept.Count > 0) throw new HeadlessException("These statics kept a value from an earlier game:\n" + string.Join("\n", kept));
    }

    // Nothing is drawn, so a screenshot's file stays empty.
    private void Take(FrameOutput frame)
    {
        Frame = frame;
        for (var i = 0; i < frame.Started.Count; i++) Sounds.Add(frame.Started[i].Clip.Name);
        for (var i = 0; i < frame.Screenshots.Count; i++) File.WriteAllBytes(frame.Screenshots[i], []);
    }

    private void Shut(bool crash)
    {
        if (!_isRunning) return;
        (_isRunning, Running) = (false, null);
        if (crash) GameLoop.Abandon();
        else GameLoop.Stop();
    }

    private void OnLogged(LogLevel level, string message)
    {
        if (level == LogLevel.Error && !_expectedErrors.Exists(message.Contains)) _unexpectedErrors.Add(message);
    }

    private void ThrowOnUnexpectedErrors()
    {
        if (_unexpectedErrors.Count == 0) return;
        var errors = string.Join("\n\n", _unexpectedErrors);
        _unexpectedErrors.Clear();
        throw new HeadlessException("The app logged an error:\n" + errors);
    }
}
