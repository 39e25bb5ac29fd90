using Huegate.Engine.Timing;

namespace Huegate.Engine;

/// <summary>
/// Everything the engine holds for one game. The frame loop makes a new one for every game, so that nothing of an
/// earlier game reaches the next; the static classes in front of it read the present one.
/// </summary>
internal sealed class EngineState
{
    internal static EngineState Current { get; private set; } = new();

    // The scene and the components' hooks.
    internal readonly List<SceneObject> Roots = [];
    internal readonly Queue<SceneElement> Doomed = [];
    internal readonly Queue<Component> Unstarted = [];
    internal readonly List<Component> Updated = [];
    internal readonly List<Component> LateUpdated = [];
    internal readonly Stack<List<Component>> SpareComponentLists = [];
    internal string SceneName = "";
    internal int SceneVersion;
    internal int CanvasChanges;
    internal int LastObjectId;
    internal int LastOldObjectId;
    internal int YoungObjects;
    internal Action? SceneChanged;

    // The app's life cycle.
    internal readonly HashSet<object> PauseReasons = [];
    internal IHost? Host;
    internal AppDefinition? Definition;
    internal bool HasFocus = true;
    internal bool IsQuitRequested;
    internal int TargetFrameRate = 60;
    internal bool IsLoading;
    internal bool HasLoaded;
    internal Action<bool>? PauseChanged;
    internal Action<bool>? FocusChanged;
    internal Action? Quitting;
    internal Action<LogLevel, string>? LogWritten;
    internal FrameContext? FrameContext;
    internal readonly PreferenceState Preferences = new();
    internal readonly List<(Task Transfer, CancellationTokenSource Abort)> Transfers = [];

    // Time, and what waits on it.
    internal readonly FrameTime Time = new();
    internal readonly List<Tween> Tweens = [];
    internal readonly List<Routine> Routines = [];
    internal readonly List<Wait.Entry> Waits = [];

    // Physics.
    internal readonly List<BoxCollider2D> Colliders2D = [];
    internal readonly Queue<Body2D> MovingBodies = [];
    internal readonly BoxSweep Sweep = new();
    internal readonly List<Collider3D> Colliders3D = [];
    internal readonly HashSet<(Collider3D First, Collider3D Second)> Contacts = [];

    // Input and the UI.
    internal readonly PointerState Pointer = new();
    internal readonly KeyboardState Keys = new();
    internal readonly UiEventState UiEvents = new();
    internal readonly List<Canvas> Canvases = [];
    internal readonly Queue<RectTransform> DirtyLayouts = new();
    internal TextField? FocusedField;

    // What is drawn and heard.
    internal readonly List<Renderer> Renderers = [];
    internal Camera? MainCamera;
    internal readonly List<Voice> Voices = [];
    internal readonly List<Voice> StartedVoices = [];
    internal readonly List<string> Screenshots = [];
    internal readonly FrameOutput Output = new();

    // Assets by key.
    internal readonly Dictionary<string, Func<SceneObject>> Builders = [];
    internal readonly Dictionary<string, SceneObject> Templates = [];
    internal readonly Dictionary<string, string> Texts = [];

    /// <summary>Drops the last game's state; the next one begins from nothing.</summary>
    internal static void Replace() => Current = new();
}
