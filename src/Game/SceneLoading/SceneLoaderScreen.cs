namespace Runtime.SceneLoading;

/// <summary>How each scene's loader fades; the first entry that fits a name serves it.</summary>
public sealed record SceneLoaderData(IReadOnlyList<SceneLoadingInfo> ScenesLoadingInfo);

/// <summary>The fade of the scenes whose names start with a prefix. The speed is alpha per second.</summary>
public sealed record SceneLoadingInfo(string SceneStartNameFormat, float FadeInDelay, float FadeInSpeed)
{
    public string? LoadedSceneName { get; set; }
}

/// <summary>Covers a real scene load, and fades away when a scene has arrived.</summary>
public sealed class SceneLoaderScreen : Component
{
    private const float SceneFirstLoadFadeInSpeed = 5f;
    private const float StartLoadSceneDelay = 1f;

    private UiGroup _fadeImageCanvas = null!;
    private UiGroup _rootCanvasGroup = null!;
    private SceneLoadingInfo? _sceneLoadingInfo;

    public async Task PrepareLoadingSceneAsync(SceneLoadingInfo sceneLoadingInfo)
    {
        _sceneLoadingInfo = sceneLoadingInfo;
        _rootCanvasGroup.Alpha = 0f;
        _rootCanvasGroup.SceneObject.SetActive(true);
        await _rootCanvasGroup.TweenFade(1f, StartLoadSceneDelay).SetEase(Ease.InOutCubic).SetUnscaled();
    }

    public void ResetWhenSceneChanged(Action? afterSceneAppearedAction) => RunFadeOutAsync(afterSceneAppearedAction).Forget();

    public void Hide()
    {
        _fadeImageCanvas.SceneObject.SetActive(false);
        _rootCanvasGroup.SceneObject.SetActive(false);
    }

    internal static SceneLoaderScreen Build() => Ui.Create<SceneLoaderScreen>().Fill().Set(screen => screen.With(
        Ui.Backdrop().CoveringScreen().Solid().Add(out screen._rootCanvasGroup).Hidden(),
        Ui.Backdrop().CoveringScreen().Add(out screen._fadeImageCanvas)));

    private async Task RunFadeOutAsync(Action? afterSceneAppearedAction)
    {
        _fadeImageCanvas.Alpha = 1f;
        _fadeImageCanvas.SceneObject.SetActive(true);
        _rootCanvasGroup.SceneObject.SetActive(false);

        var speed = _sceneLoadingInfo?.FadeInSpeed ?? SceneFirstLoadFadeInSpeed;
        await Wait.Seconds(_sceneLoadingInfo?.FadeInDelay ?? 0f, DestroyToken, unscaled: true);
        if (speed > 0f) await _fadeImageCanvas.TweenFade(0f, 1f / speed).SetEase(Ease.Linear).SetUnscaled();
        Log.Guard(afterSceneAppearedAction);
        _fadeImageCanvas.SceneObject.SetActive(false);
    }
}
