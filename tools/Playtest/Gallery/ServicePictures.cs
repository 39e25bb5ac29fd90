/*
 * Photographs the purchase sheet, the device toast and the advertisements. Ads appear after a
 * delay that is not fixed, so those methods run the game until one is seen and only then add a
 * short wait for the picture.
 */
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

    [Picture]
    private static void AdCard(Studio studio)
    {
        using var game = HeadlessGame.Start(interstitials: true);
        game.Run(2);
        // The interval between ads is ignored, since this fresh game has barely run.
        AdsManager.instance.ShowAdUnit(() => { }, "gallery", ignore_ads_interval: true);
        game.RunUntil(() => game.SeesAdvertisement);
        game.Run(0.5);
        studio.Snap("interstitial");
        // The interstitial must be gone first, or the wait below would take it for the rewarded
        // ad.
        game.CloseAdvertisement();

        AdsManager.instance.ShowRewardVideo(() => { }, "gallery");
        game.RunUntil(() => game.SeesAdvertisement);
        game.Run(1);
        studio.Snap("rewarded");
        // Runs on within the same ad until the reward counts as earned.
        game.Run(3);
        studio.Snap("rewarded-earned");
    }

    [Picture]
    private static void Banner(Studio studio)
    {
        using var game = HeadlessGame.Start(level: 60, remote: new { banner_enable = 1 });
        game.RunUntil(() => game.SeesBanner);
        game.Run(0.5);
        studio.Snap("home");
        game.EnterLevel();
        game.WaitForBoard();
        game.Run(1);
        studio.Snap("level");
    }
}
