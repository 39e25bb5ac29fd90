/*
 * Photographs what the app's services lay over a screen: toasts, icons, loaders, blocking windows
 * and chest rewards. Most of it is called up directly through the services instead of being
 * reached by play. Each game is disposed before the next one starts.
 */
namespace Huegate.Playtest.Gallery;

/// <summary>What the app's own services draw over any screen.</summary>
internal static class InfrastructurePictures
{
    [Picture]
    private static void Toasts(Studio studio)
    {
        using var game = HeadlessGame.Start();
        ToastManager.Instance.Show("Saved");
        ToastManager.Instance.Show("Your progress could not be saved to the cloud, we will try again later");
        game.Run(0.6);
        studio.Snap();
    }

    [Picture]
    private static void ResourceIcons(Studio studio)
    {
        using var game = HeadlessGame.Start();
        var canvas = Canvas.Create("Icons", CanvasOrder.Toasts);
        // The list comes from the enum, so a new resource type gets its icon here without a
        // change.
        Node[] icons = [.. Enum.GetValues<ResourceType>().Select(type => (Node)Ui.Icon($"{Constant.SPRITE_ATLAS_RESOURCE_ICON}[{type}]", 220))];
        Ui.Dialog<Box>("Resources", _ => Ui.Column(Ui.Grid(3, 240, 240, icons))).Transform.SetParent(canvas.Transform, false);
        game.Run(0.5);
        studio.Snap();
    }

    [Picture]
    private static void StartUp(Studio studio)
    {
        // Without waiting for the start, three frames are enough to catch the loading screen. The
        // block disposes this game before the broken one is launched.
        using (var game = HeadlessGame.Launch(new() { WaitsForNetwork = false }, waitForStart: false))
        {
            game.Step(3);
            studio.Snap("loading");
        }

        // The locale asset is cut-off JSON, which makes the start fail on purpose; the error is
        // announced as expected.
        var brokenLocales = new HeadlessOptions { Assets = { ["Locales"] = "[{" }, ExpectedErrors = ["Locales"] };
        using var broken = HeadlessGame.Launch(brokenLocales, waitForStart: false);
        broken.Run(1);
        studio.Snap("error");
    }

    [Picture]
    private static void Loaders(Studio studio)
    {
        using var game = HeadlessGame.Start();
        SceneManager.LoadFakeSceneAsync();
        game.Run(0.3);
        studio.Snap("fake");
        // The fake load has to finish before the real one begins.
        game.WaitForTransition();
        var reload = SceneManager.LoadSceneAsync(Constant.SCENE_GAME);
        game.Run(1);
        studio.Snap("scene");
        // Waits for the load that was photographed midway, so the game is not disposed during it.
        game.Await(reload);
    }

    [Picture]
    private static void Blockers(Studio studio)
    {
        // Only the lowest allowed version differs: 1.0 leaves the update optional, while 9.0,
        // equal to the newest, forces it.
        foreach (var (name, lowest) in new[] { ("soft-update", "1.0"), ("forced-update", "9.0") })
        {
            using var game = HeadlessGame.Start(remote: new { game_newest_version = "9.0", game_lowest_version = lowest });
            game.Run(0.5);
            studio.Snap(name);
        }

        using var offline = HeadlessGame.Start();
        SceneManager.ShowRequireInternet();
        offline.Run(0.5);
        studio.Snap("internet");
    }

    [Picture]
    private static void Chests(Studio studio)
    {
        using var game = HeadlessGame.Start();
        foreach (var chest in Enum.GetValues<ChestType>().Where(chest => chest != ChestType.None))
        {
            ScreenNavigator.Open(Constant.MODAL_CHEST_REWARD, new ChestModalData(chest, [new(ResourceType.Coin, 100)]));
            game.Run(1.5);
            studio.Snap($"{(int)chest}-{chest}");
            // Clears the window so that the next chest does not open on top of it.
            ScreenNavigator.Instance.PopAllModals();
            game.Run(0.5);
        }
    }
}
