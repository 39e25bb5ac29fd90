namespace Huegate.Engine;

/// <summary>The running app: its identity, its life cycle and its ways out to the desktop.</summary>
public static class App
{
    public static event Action<bool>? PauseChanged
    {
        add => State.PauseChanged += value;
        remove => State.PauseChanged -= value;
    }

    public static event Action<bool>? FocusChanged
    {
        add => State.FocusChanged += value;
        remove => State.FocusChanged -= value;
    }

    public static event Action? Quitting
    {
        add => State.Quitting += value;
        remove => State.Quitting -= value;
    }

    public static string Name => Definition.Name;
    public static string Identifier => Definition.Identifier;
    public static string Version => Definition.Version;
    public static string DataFolder => Host.DataFolder;
    public static string HomeFolder => Host.HomeFolder;
    public static int TargetFrameRate
    {
        get => State.TargetFrameRate;
        set => State.TargetFrameRate = value;
    }

    /// <summary>
    /// A loading panel hides the screen: the host may spend these frames on what would otherwise fall on the frames
    /// after it, such as drawing what lies beneath the panel.
    /// </summary>
    public static bool IsLoading
    {
        get => State.IsLoading;
        set => (State.IsLoading, State.HasLoaded) = (value, false);
    }

    /// <summary>
    /// The loading panel has built all it hides and only waits to lift: what lies beneath it no longer changes. Setting
    /// <see cref="IsLoading"/> clears it.
    /// </summary>
    public static bool HasLoaded
    {
        get => State.HasLoaded;
        set => State.HasLoaded = value;
    }

    public static bool IsPaused => State.PauseReasons.Count > 0;
    public static bool HasFocus => State.HasFocus;
    public static bool IsQuitRequested => State.IsQuitRequested;

    public static string Clipboard
    {
        get => Host.Clipboard;
        set => Host.Clipboard = value;
    }

    internal static IHost Host => State.Host ?? throw NotRunning();
    internal static AppDefinition Definition => State.Definition ?? throw NotRunning();

    private static EngineState State => EngineState.Current;

    /// <summary>Opens a web or mail link; any other kind is refused with a warning.</summary>
    public static void OpenUrl(string? url)
    {
        if (Uri.TryCreate(url, UriKind.Absolute, out var link) && link.Scheme is "https" or "http" or "mailto") Host.OpenLink(link);
        else Log.Warning($"[App] Cannot open the link '{url}': only https, http and mailto links open here.");
    }

    /// <summary>Asks the host to close after this frame.</summary>
    public static void Quit() => State.IsQuitRequested = true;

    /// <summary>While any reason stands, game time stops and sound is muted. Unscaled time goes on.</summary>
    public static void SetPaused(object reason, bool isPaused)
    {
        var wasPaused = IsPaused;
        if (isPaused) State.PauseReasons.Add(reason);
        else State.PauseReasons.Remove(reason);
        if (IsPaused == wasPaused) return;

        Scene.Broadcast(isPaused ? ComponentHook.Pause : ComponentHook.Resume);
        Raise(State.PauseChanged, isPaused);
        if (isPaused) Preferences.Save();
    }

    internal static void SetFocus(bool hasFocus)
    {
        if (HasFocus == hasFocus) return;
        State.HasFocus = hasFocus;
        if (!hasFocus) PointerInput.Release();
        Scene.Broadcast(hasFocus ? ComponentHook.FocusGained : ComponentHook.FocusLost);
        Raise(State.FocusChanged, hasFocus);
    }

    internal static void Attach(IHost host, AppDefinition definition) => (State.Host, State.Definition) = (host, definition);

    internal static void SendQuit()
    {
        SetFocus(false);
        SetPaused(Host, true);
        Scene.Broadcast(ComponentHook.Quit);
        Log.Guard(State.Quitting);
        Preferences.Save();
    }

    // Apart from the callers, whose every frame would otherwise make the lambda's closure even when nothing changed.
    private static void Raise(Action<bool>? handler, bool value) => Log.Guard(() => handler?.Invoke(value));

    private static InvalidOperationException NotRunning() => new("The engine is not running.");
}
