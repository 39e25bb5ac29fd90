/*
 * Holds a fixed set of panels and passes its own start and end on to them. Build must run before
 * Initialize, since it collects the panels that both lifecycle methods loop over.
 */
namespace Runtime.UI;

/// <summary>The root screen: it hosts the home panel and the in-level panel for the whole run.</summary>
public sealed class MainScreen : Screen<ScreenData>
{
    private PreloadedScreen[] _preloadedMainScreenPanels = [];

    public override async Task Initialize(ScreenData? screenData)
    {
        await base.Initialize(screenData);
        foreach (var panel in _preloadedMainScreenPanels) panel.Initialize();
    }

    public override Task CleanUp()
    {
        // Panels are shut down before the screen's own clean-up.
        foreach (var panel in _preloadedMainScreenPanels) panel.Deinitialize();
        return base.CleanUp();
    }

    internal static MainScreen Build(Transform parent, params SceneObject[] panels)
    {
        var screen = UiObject.Create<MainScreen>(nameof(MainScreen), parent);
        screen.Rect.FillParent();
        // Each object passed in must carry a PreloadedScreen.
        screen._preloadedMainScreenPanels = [.. panels.Select(panel => panel.GetComponent<PreloadedScreen>()!)];
        foreach (var panel in screen._preloadedMainScreenPanels)
        {
            // Passing false keeps local rather than world placement; FillParent then stretches the
            // panel over the screen.
            panel.Transform.SetParent(screen.Transform, false);
            panel.Rect.FillParent();
        }

        return screen;
    }
}
