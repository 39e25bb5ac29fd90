namespace Runtime.SceneLoading;

/// <summary>
/// Hides changes of context behind a cover, really reloads the scene when a level could not be built, and owns the two
/// screens that can block the start.
/// </summary>
public sealed partial class SceneManager : PersistentMonoSingleton<SceneManager>
{
    private static bool s_isLoadingScene;

    private SceneLoaderData _sceneLoaderData = null!;
    private SceneLoaderScreen _sceneLoaderScreen = null!;
    private SceneFakeLoaderScreen _sceneFakeLoaderScreen = null!;
    private SceneForceUpdateScreen _sceneForceUpdateScreen = null!;
    private SceneRequireInternetScreen _sceneRequireInternetScreen = null!;

    public static bool IsLoadingGameplayScene { get; private set; }

    /// <summary>True while a cover is up or fading.</summary>
    public static bool IsInTransition => s_isLoadingScene || Instance._sceneFakeLoaderScreen.IsRunning;

    public SceneLoadingInfo? SceneLoadingInfo { get; private set; }

    private static Action? BeforeChangeSceneAction { get; set; }
    private static Func<Task>? MiddleSceneAppearedActionTask { get; set; }
    private static Action? AfterSceneAppearedAction { get; set; }

    [OnLoad(LoadPhase.ResetStatics)]
    private static void ResetStatics()
    {
        (s_isLoadingScene, IsLoadingGameplayScene) = (false, false);
        (BeforeChangeSceneAction, MiddleSceneAppearedActionTask, AfterSceneAppearedAction) = (null, null, null);
    }

    /// <summary>Runs behind the cover of every transition until it is replaced.</summary>
    public static void RegisterMiddleSceneAppeared(Func<Task>? middleSceneAppearedActionTask, bool isLoadingGameplayScene) =>
        (MiddleSceneAppearedActionTask, IsLoadingGameplayScene) = (middleSceneAppearedActionTask, isLoadingGameplayScene);

    /// <summary>Runs when the cover of every transition has gone, until it is replaced.</summary>
    public static void RegisterAfterSceneAppeared(Action? afterSceneAppearedAction) => AfterSceneAppearedAction = afterSceneAppearedAction;

    /// <summary>Runs once, before the next real load.</summary>
    public static void RegisterBeforeChangeScene(Action beforeChangeSceneAction) => BeforeChangeSceneAction += beforeChangeSceneAction;

    public static void LoadFakeSceneAsync() => Instance._sceneFakeLoaderScreen
        .RunSceneFakeLoadAsync(MiddleSceneAppearedActionTask, AfterSceneAppearedAction, IsLoadingGameplayScene)
        .Forget();

    /// <summary>Ignored while another real load runs.</summary>
    public static async Task LoadSceneAsync(string sceneName)
    {
        if (s_isLoadingScene) return;
        s_isLoadingScene = true;
        try
        {
            await Instance.RunLoadSceneAsync(sceneName);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            Instance._sceneLoaderScreen.Hide();
        }
        finally
        {
            s_isLoadingScene = false;
        }
    }

    public static async Task<IReadOnlyList<SceneObject>> LoadAdditiveSceneAsyncOperation(string additiveSceneName)
    {
        await Wait.NextFrame();
        return Scene.LoadAdditive(additiveSceneName);
    }

    public static async Task UnloadAdditiveSceneAsyncOperation(IReadOnlyList<SceneObject> sceneInstance)
    {
        foreach (var root in sceneInstance) root.Destroy();
        await Wait.NextFrame();
    }

    public static void ShowForceUpdate(bool isForceUpdate) => Instance._sceneForceUpdateScreen.Show(isForceUpdate);

    public static void ShowRequireInternet() => Instance._sceneRequireInternetScreen.Show();

    // A duplicate that came with a reloaded scene must not fade a second loader.
    protected override void OnEnable()
    {
        if (IsInstance) Scene.Changed += OnSceneChanged;
    }

    protected override void OnDisable() => Scene.Changed -= OnSceneChanged;

    private async Task RunLoadSceneAsync(string sceneName)
    {
        SceneLoadingInfo = _sceneLoaderData.ScenesLoadingInfo.FirstOrDefault(info => sceneName.StartsWith(info.SceneStartNameFormat, StringComparison.Ordinal))
            ?? throw new AssetException($"No loading entry serves the scene '{sceneName}'.");
        SceneLoadingInfo.LoadedSceneName = sceneName;
        await _sceneLoaderScreen.PrepareLoadingSceneAsync(SceneLoadingInfo);

        var beforeChange = BeforeChangeSceneAction;
        BeforeChangeSceneAction = null;
        beforeChange?.Invoke();
        await Wait.NextFrame();

        // The hooks belong to the director that is about to be destroyed.
        (MiddleSceneAppearedActionTask, AfterSceneAppearedAction) = (null, null);
        Scene.Load(sceneName);
    }

    private void OnSceneChanged() => _sceneLoaderScreen.ResetWhenSceneChanged(AfterSceneAppearedAction);
}
