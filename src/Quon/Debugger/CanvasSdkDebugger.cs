/*
 * Runs the debug overlay through static entry points that act on one shared instance, which
 * ShowVisualizer creates from the template when there is none. Enabling the overlay rebuilds its
 * validator rows and category groups, from classes found by reflection and from categories
 * registered by hand; OnUpdate then refreshes the groups at an interval. Registering a category
 * needs the instance, so ShowVisualizer has to come first. Try wraps the steps that build or
 * refresh elements, and turns an exception into a log entry.
 */
namespace Quon;

/// <summary>The overlay that lists every validator and debug category. Nothing that fails in it reaches the game.</summary>
public sealed partial class CanvasSdkDebugger : Component
{
    private const string TemplateKey = "CanvasSdkDebugger";
    private const string LogPrefix = "SdkDebugger: ";
    private const float ShortestRefreshInterval = 0.1f;

    private static CanvasSdkDebugger? _instance;

    /// <summary>
    /// A reference kept from an earlier run in the same process would stop ShowVisualizer from
    /// creating a new overlay.
    /// </summary>
    [OnLoad(LoadPhase.ResetStatics)]
    private static void ResetStatics() => _instance = null;

    private readonly List<DebuggerCategoryGroup> _categoryGroups = [];
    /// <summary>
    /// Keyed by name and kept while the overlay is disabled, so that InitializeCategories can draw
    /// these again; _categoryGroups holds just the groups drawn now.
    /// </summary>
    private readonly Dictionary<string, IDebuggerCategory> _registeredCategories = [];

    private ValidatorElement elementPrefab = null!;
    private DebuggerCategoryGroup debuggerElementPrefab = null!;
    private Transform validationGrid = null!;
    private Transform categoryGrid = null!;
    private DialogStringInfo dialogStringInfo = null!;
    private bool autoRefresh;
    private float refreshInterval = 1;
    private double _lastRefreshTime;

    public static void ShowVisualizer()
    {
        if (_instance is null) CreateInstance();
        // The instance is still null if creation failed; Try has logged that, and nothing more
        // happens here.
        _instance?.SceneObject.SetActive(true);
    }

    public static void ShowStringInfo(string? title, string? content)
    {
        // The dialog is part of the overlay and would not be seen without it.
        ShowVisualizer();
        Try("show string info", Log.Error,
            () => _instance?.dialogStringInfo.Show(string.IsNullOrEmpty(title) ? "Info" : title, content ?? ""));
    }

    public static void RefreshAllStatic() => _instance?.RefreshAll();

    public static void SetAutoRefreshStatic(bool enabled, float interval)
    {
        if (_instance is not { } overlay) return;

        overlay.autoRefresh = enabled;
        // An interval of 0 or a negative one becomes 0.1.
        overlay.refreshInterval = Math.Max(interval, ShortestRefreshInterval);
        overlay._lastRefreshTime = Time.Now;
    }

    public static void RegisterCategoryStatic(IDebuggerCategory? category)
    {
        if (_instance is not null) _instance.RegisterCategory(category);
        else Log.Warning(LogPrefix + "Cannot register category - debugger not initialized. Call SdkDebugger.Show() first.");
    }

    public static void UnregisterCategoryStatic(string? categoryName) => _instance?.UnregisterCategory(categoryName);

    public void RegisterCategory(IDebuggerCategory? category)
    {
        if (string.IsNullOrEmpty(category?.Name))
        {
            Log.Warning(LogPrefix + (category is null ? "Cannot register null category" : "Cannot register category with empty name"));
            return;
        }

        _registeredCategories[category.Name] = category;
        CreateGroup(category);
    }

    public void UnregisterCategory(string? categoryName)
    {
        // Categories found by reflection are not in the dictionary, so they cannot be removed by
        // name. A disabled overlay has no groups in its list, and leaves the rebuild to the next
        // OnEnable.
        if (categoryName is not null && _registeredCategories.Remove(categoryName) && _categoryGroups.Count > 0)
            InitializeCategories();
    }

    public void RefreshAll()
    {
        // Destroyed groups leave the list first, so that Refresh does not touch their rows. The
        // separate Try for each group lets the others refresh when one fails.
        _categoryGroups.RemoveAll(group => !group.IsAlive());
        foreach (var group in _categoryGroups) Try($"refresh {group.Name}", Log.Warning, group.Refresh);
    }

    public static void TestShowStringInfo() => ShowStringInfo("Test Title", "This is a test content for the string info dialog.");

    protected override void OnEnable()
    {
        // A dialog left open when the overlay was last closed must not come back with it.
        dialogStringInfo.Hide();
        _lastRefreshTime = Time.Now;
        InitializeValidators();
        InitializeCategories();
    }

    protected override void OnUpdate()
    {
        if (!autoRefresh || Time.Now - _lastRefreshTime < refreshInterval) return;

        RefreshAll();
        _lastRefreshTime = Time.Now;
    }

    /// <summary>
    /// Only the list is emptied; the drawn groups stay in the grid until InitializeCategories
    /// destroys them on the next enable.
    /// </summary>
    protected override void OnDisable() => _categoryGroups.Clear();

    protected override void OnDestroy()
    {
        // An overlay that is not the current instance must leave the reference alone.
        if (_instance == this) _instance = null;
    }

    private static void CreateInstance() => Try("create instance", Log.Error,
        () => _instance = AssetLibrary.Instantiate(TemplateKey).RequireComponent<CanvasSdkDebugger>());

    private static void Try(string step, Action<string> report, Action action)
    {
        try
        {
            action();
        }
        catch (Exception error)
        {
            report($"{LogPrefix}Failed to {step}: {error.Message}");
        }
    }

    /// <summary>
    /// Destruction has to be immediate: the loop ends on ChildCount, which a deferred destruction
    /// would not lower in time.
    /// </summary>
    private static void DestroyChildren(Transform grid)
    {
        while (grid.ChildCount > 0) grid.Children[^1].SceneObject.DestroyImmediate();
    }

    private void InitializeValidators() => Try("initialize validators", Log.Error, () =>
    {
        DestroyChildren(validationGrid);
        foreach (var validator in InterfaceInheritorFinder.CreateInstancesOfAllInheritors<IValidator>())
        {
            Try($"create validator element for {validator.Name}", Log.Warning,
                () => elementPrefab.Instantiate(validationGrid).Set(validator));
        }
    });

    private void InitializeCategories() => Try("initialize categories", Log.Error, () =>
    {
        DestroyChildren(categoryGrid);
        _categoryGroups.Clear();
        // Discovered categories are created anew on each rebuild, while registered ones are the
        // same objects as before and are drawn after them.
        var discovered = InterfaceInheritorFinder.CreateInstancesOfAllInheritors<IDebuggerCategory>();
        foreach (var category in discovered.Concat(_registeredCategories.Values)) CreateGroup(category);
    });

    private void CreateGroup(IDebuggerCategory category) => Try($"create category element for {category.Name}", Log.Warning, () =>
    {
        var group = debuggerElementPrefab.Instantiate(categoryGrid);
        group.DrawDebugger(category);
        // Added only once drawing has succeeded, so a category that failed to draw is not
        // refreshed later.
        _categoryGroups.Add(group);
    });
}
