/*
 * Puts together the scene's root objects, with the services first and GameInitializer last.
 * Classes with a template build their own object, while bare components are wrapped by Holding.
 */
namespace Runtime;

/// <summary>The objects of the game's one scene, in the order in which they wake.</summary>
internal static class GameScene
{
    public static IEnumerable<SceneObject> BuildRoots()
    {
        // Built ahead of the list because GameDirector's template takes the windows, although they
        // come after the director in it.
        var windows = ScreenNavigator.BuildTemplate();
        return
        [
            .. ServiceObjects.Build(),
            SceneManager.BuildTemplate(),
            CameraManager.BuildCamera(),
            AudioController.BuildTemplate(),
            Holding<PoolManager>(),
            Holding<NotificationManager>(),
            ToastManager.BuildTemplate(),
            ScreenInteractionBlocker.BuildTemplate(),
            TouchEffectController.BuildTemplate(),
            GameDirector.BuildTemplate(windows),
            windows,
            DebugManager.BuildTemplate(),
            Holding<ScreenshotCapture>(),
            GameInitializer.BuildTemplate(),
        ];
    }

    private static SceneObject Holding<T>() where T : Component, new() => new SceneObject(typeof(T).Name).With<T>();
}
