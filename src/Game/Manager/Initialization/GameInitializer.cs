/*
 * Drives start-up as one ordered chain. OnStart launches RunStartAsync, which awaits RunStepsAsync
 * and shows a failure on the loading panel. The steps load configuration, pools and local data,
 * fetch the remote profile, prepare the game, and hand OnCompleted to the panel, which calls it
 * once it has faded out. InitState is static so that other code can see how far this has come; the
 * profile merge in TessarinServer depends on it.
 */
namespace Runtime.Manager.Initialization;

public enum GameInitState { DataLoading, MapLoading, Finish }

/// <summary>Brings the game up behind the loading panel, then removes itself.</summary>
public sealed partial class GameInitializer : Component
{
    private const int TargetFrameRate = 60;
    private const float ProfileTimeoutSeconds = 5f;
    private const int MostSoftUpdateDismissals = 1;

    private InitializerLoadingPanel _initializerLoadingPanel = null!;

    public static GameInitState InitState { get; private set; }

    [OnLoad(LoadPhase.ResetStatics)]
    private static void ResetStatics() => InitState = default;

    /// <summary>Compares numerically as far as the shorter version goes. A version that cannot be read counts as older.</summary>
    public static bool IsHigherThanVersion(string? versionOnRemoteConfig, bool includeEqual)
    {
        // With own version 1.10.0 against 1.9, the first parts tie and 10 > 9 gives true. With 1.2
        // against 1.2.5 the pairs run out, so includeEqual decides. A null remote version becomes
        // one empty part, which does not parse and gives true.
        foreach (var (ownText, remoteText) in App.Version.Split('.').Zip((versionOnRemoteConfig ?? "").Split('.')))
        {
            if (!int.TryParse(ownText, out var own) || !int.TryParse(remoteText, out var remote)) return true;
            if (own != remote) return own > remote;
        }

        return includeEqual;
    }

    internal static SceneObject BuildTemplate()
    {
        var canvas = Canvas.Create(nameof(GameInitializer), CanvasOrder.LoadingPanel);
        var initializer = canvas.SceneObject.AddComponent<GameInitializer>();
        return canvas.With(initializer._initializerLoadingPanel = InitializerLoadingPanel.Build()).SceneObject;
    }

    protected override void OnStart() => RunStartAsync().Forget();

    private static async Task FetchProfileAsync(CancellationToken token)
    {
        var isFetchingremoteData = true;
        DataManager.Remote.FetchUserProfile(() => isFetchingremoteData = false);
        // Start-up goes on after five seconds with or without the profile. One merged by
        // TessarinServer once InitState has left DataLoading sets IgnoreAdvanceThisLevel.
        await Wait.Until(() => !isFetchingremoteData, ProfileTimeoutSeconds, token);
    }

    private static void HandleOnCompletedLoading()
    {
        var local = DataManager.Local;
        if (local.RealCurrentLevel >= local.UserSegmentScript.CheckInternetLevel && !InternetUtility.IsInternetAvailable())
        {
            SceneManager.ShowRequireInternet();
            return;
        }

        var remote = FirebaseManager.Instance;
        if (IsHigherThanVersion(remote.game_newest_version, includeEqual: true)) return;
        var isForced = !IsHigherThanVersion(remote.game_lowest_version, includeEqual: true);
        // With own version 1.4.0, newest 1.5.0 and lowest 1.3.0 the prompt is optional, and shows
        // while the dismissal count is 0 or 1. With lowest 1.5.0 it is forced and ignores the
        // count.
        if (isForced || local.NumberOfTimesCloseSoftUpdate <= MostSoftUpdateDismissals) SceneManager.ShowForceUpdate(isForced);
    }

    private async Task RunStartAsync()
    {
        try
        {
            await RunStepsAsync(DestroyToken);
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            Log.Exception(exception);
            _initializerLoadingPanel.ShowError(exception.Message);
        }
    }

    private async Task RunStepsAsync(CancellationToken token)
    {
        InitState = GameInitState.DataLoading;
        App.TargetFrameRate = TargetFrameRate;
        App.IsLoading = true;
        await FirebaseManager.Instance.InitializeAsync();
        await DataManager.Config.InitializeAsync(token);
        await PoolManager.Instance.InitializeAsync(token);
        DataManager.Local.Initialize();
        // Must follow Local.Initialize, because a merge writes into DataManager.Local.
        await FetchProfileAsync(token);
        LocalizationUtils.Initialize();

        InitState = GameInitState.MapLoading;
        await GameDirector.Instance.InitializeAsync();
        AudioController.Instance.Initialize();
        ScreenNavigator.Instance.Initialize();
        RunSetUpUserSegmentationAsync().Forget();
        RunSetUpUserAdIdAsync().Forget();
        RunPopulateDeviceIdentifiersAsync().Forget();
        GameDirector.Instance.PrepareInitialContext();
        Platform.Haptics.Enabled = DataManager.Local.IsVirationEnabled;
        // Returns while the panel is still fading, so FBManager.Init runs before OnCompleted.
        _initializerLoadingPanel.InitLoading(OnCompleted);
        FBManager.Init();
    }

    private void OnCompleted()
    {
        // The rest uses only statics and singletons, so it does not depend on the object being
        // destroyed here.
        SceneObject.Destroy();
        AdsManager.instance.InitBanner();
        AudioController.Instance.PlayDynamicMusic(AudioConstants.MAIN_BACKGROUND);
        HandleOnCompletedLoading();
        InitState = GameInitState.Finish;
    }
}
