/*
 * Builds the scene manager on a canvas at the loaders' order, with its fade table and four
 * screens, each kept in the field through which the manager shows it.
 */
namespace Runtime.SceneLoading;

public sealed partial class SceneManager
{
    internal static SceneObject BuildTemplate()
    {
        var canvas = Canvas.Create(nameof(SceneManager), CanvasOrder.Loaders);
        var manager = canvas.SceneObject.AddComponent<SceneManager>();
        // RunLoadSceneAsync throws for a name that fits no prefix here. Speed 4 clears the cover
        // in 1 / 4 = 0.25 seconds.
        manager._sceneLoaderData = new([new SceneLoadingInfo(Constant.SCENE_GAME, FadeInDelay: 0f, FadeInSpeed: 4f)]);
        return canvas.With(
            manager._sceneFakeLoaderScreen = SceneFakeLoaderScreen.Build(),
            manager._sceneForceUpdateScreen = SceneForceUpdateScreen.Build(),
            manager._sceneRequireInternetScreen = SceneRequireInternetScreen.Build(),
            manager._sceneLoaderScreen = SceneLoaderScreen.Build()).SceneObject;
    }
}
