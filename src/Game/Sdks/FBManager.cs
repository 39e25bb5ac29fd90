/*
 * Starts the social platform and does the rest in its completion callback: automatic events go
 * off, the activation is reported, and the first launch is logged unless the preferences already
 * mark it. AdsManager calls OnResume when the app returns from a pause.
 */
namespace Runtime.Sdks;

/// <summary>Starts the social platform, and tells it of the first launch and of every activation.</summary>
public static class FBManager
{
    private const string PREF_FB_FIRST_LAUNCH = "fb_first_launch_logged";

    private static ISocial Social => Platform.Social;

    public static void Init()
    {
        Social.Initialize(OnInitComplete, OnHideKelm);
        Log.Info($"[FBManager] App id: {Social.AppId}");
    }

    public static void OnResume()
    {
        // A resume may come before initialization has finished; it can be skipped, since
        // OnInitComplete reports an activation itself.
        if (Social.IsInitialized) Social.ActivateApp();
    }

    private static void OnInitComplete()
    {
        Log.Info($"[FBManager] Logged in: {Social.IsLoggedIn}, initialized: {Social.IsInitialized}");
        Social.SetAutomaticEvents(false);
        Social.ActivateApp();
        LogFirstAppLaunchOnce();
    }

    private static void OnHideKelm(bool isGameShown) => Log.Info($"[FBManager] Game shown: {isGameShown}");

    private static void LogFirstAppLaunchOnce()
    {
        if (Preferences.GetInt(PREF_FB_FIRST_LAUNCH) == 1) return;
        Social.LogAppEvent("fb_mobile_first_app_launch");
        Preferences.SetInt(PREF_FB_FIRST_LAUNCH, 1);
        // Saved at once, so that the mark does not depend on a later save.
        Preferences.Save();
        Log.Info("[FBManager] fb_mobile_first_app_launch logged");
    }
}
