namespace Huegate.Playtest.Gallery;

/// <summary>What the stand-ins and the advertisement facade draw.</summary>
internal static class ServicePictures
{
    [Picture]
    private static void PurchaseSheet(Studio studio)
    {
        using var game = HeadlessGame.Start();
        game.Click("Shop");
        game.Click("remove_ads_bundle");
        game.Run(1);
        studio.Snap();
    }

    [Picture]
    private static void DeviceToast(Studio studio)
    {
        using var game = HeadlessGame.Start();
        Platform.Device.ShowToast("Failed to load Reward Ad!");
        game.Run(1);
        studio.Snap();
    }

    [Picture]
    private static void AdBreak(Studio studio)
    {
        using var game = HeadlessGame.Start();
        AdsManager.instance.ShowAdsBreak();
        game.Run(1);
        studio.Snap();
    }
}
