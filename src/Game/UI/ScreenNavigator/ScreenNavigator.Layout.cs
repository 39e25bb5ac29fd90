/*
 * Assembles the navigator's scene object: one canvas that holds the screens layer, the level
 * overlays and the modals layer, in that order.
 */
using ScreenContainer = KelmScreenNavigator.Runtime.Core.Screens.ScreenContainer;

namespace Runtime.UI;

public sealed partial class ScreenNavigator
{
    internal static SceneObject BuildTemplate()
    {
        var canvas = Canvas.Create(nameof(ScreenNavigator), CanvasOrder.Windows);
        var navigator = canvas.SceneObject.AddComponent<ScreenNavigator>();
        // Initialize later searches beneath this transform for the layers and registers each by
        // its object name, hence the shared name constants.
        navigator.containersHolderTransform = canvas.Transform;

        var screens = UiObject.Create<ScreenContainer>(ScreensLayer, canvas.Transform).Rect.FillParent();
        var gameScreen = GameScreen.BuildTemplate();
        MainScreen.Build(screens, MenuScreen.BuildTemplate(), gameScreen);
        navigator.BuildLevelOverlays(gameScreen.GetComponent<GameScreen>()!).Transform.SetParent(canvas.Transform, false);
        UiObject.Create<ModalContainer>(ModalsLayer, canvas.Transform).Rect.FillParent();
        return canvas.SceneObject;
    }
}
