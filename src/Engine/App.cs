namespace Huegate.Engine;

/// <summary>The running app: its identity, its life cycle and its ways out to the desktop.</summary>
public static class App
{
    private static readonly HashSet<object> s_pauseReasons = [];
    private static IHost? s_host;
    private static AppDefinition? s_definition;

    public static event Action<bool>? PauseChanged;
    public static event Action<bool>? FocusChanged;
    public static event Action? Quitting;

    public static string Name => Definition.Name;
    public static string Identifier => Definition.Identifier;
    public static string Version => Definition.Version;
    public static string DataFolder => Host.DataFolder;
    public static string HomeFolder => Host.HomeFolder;
    public static int TargetFrameRate { get; set; } = 60;
    public static bool IsPaused => s_pauseReasons.Count > 0;
    public static bool HasFocus { get; private set; } = true;
    public static bool IsQuitRequested { get; private set; }

    public static string Clipboard
    {
        get => Host.Clipboard;
        set => Host.Clipboard = value;
    }

    internal static IHost Host => s_host ?? throw NotRunning();
    internal static AppDefinition Definition => s_definition ?? throw NotRunning();

    /// <summary>Opens a web or mail link; any other kind is refused with a warning.</summary>
    public static void OpenUrl(string? url)
    {
        if (Uri.TryCreate(url, UriKind.Absolute, out var link) && link.Scheme is "https" or "http" or "mailto") Host.OpenLink(link);
        else Log.Warning($"[App] Cannot open the link '{url}': only https, http and mailto links open here.");
    }

    /// <summary>Asks the host to close after this frame.</summary>
    public static void Quit() => IsQuitRequested = true;

    /// <summary>While any reason stands, game time stops and sound is muted. Unscaled time goes on.</summary>
    public static void SetPaused(object reason, bool isPaused)
    {
        var wasPaused = IsPaused;
        if (isPaused) s_pauseReasons.Add(reason);
        else s_pauseReasons.Remove(reason);
        if (IsPaused == wasPaused) return;

        Scene.Broadcast(isPaused ? ComponentHook.Pause : ComponentHook.Resume);
        Log.Guard(() => PauseChanged?.Invoke(isPaused));
        if (isPaused) Preferences.Save();
    }

    public static void SetFocus(bool hasFocus)
    {
        if (HasFocus == hasFocus) return;
        HasFocus = hasFocus;
        if (!hasFocus) PointerInput.Release();
        Scene.Broadcast(hasFocus ? ComponentHook.FocusGained : ComponentHook.FocusLost);
        Log.Guard(() => FocusChanged?.Invoke(hasFocus));
    }

    internal static void Attach(IHost host, AppDefinition definition) => (s_host, s_definition) = (host, definition);

    internal static void SendQuit()
    {
        SetFocus(false);
        SetPaused(Host, true);
        Scene.Broadcast(ComponentHook.Quit);
        Log.Guard(Quitting);
        Preferences.Save();
    }

    private static InvalidOperationException NotRunning() => new("The engine is not running.");
}
