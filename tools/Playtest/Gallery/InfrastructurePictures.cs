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
        Node[] icons = [.. Enum.GetValues<ResourceType>().Select(type => (Node)Ui.Icon($"{Constant.SPRITE_ATLAS_RESOURCE_ICON}[{type}]", 220))];
        Ui.Dialog<Box>("Resources", _ => Ui.Column(Ui.Grid(3, 240, 240, icons))).Transform.SetParent(canvas.Transform, false);
        game.Run(0.5);
        studio.Snap();
    }
}
