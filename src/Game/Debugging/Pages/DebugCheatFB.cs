/*
 * Shows whether the social platform is initialized and logged in, read anew each time the page is
 * enabled, and can start the initialization.
 */
namespace Runtime.Debugging;

/// <summary>The state of the social platform.</summary>
[DebugPage("Cheat FB")]
public sealed class DebugCheatFB : DebugBehavior
{
    [DebugInput("FB Initialized")] private bool _isInitialized;
    [DebugInput("FB Logged In")] private bool _isLoggedIn;
    [DebugInput("App ID")] private string _appId = "";
    [DebugInput("SDK Version")] private string _sdkVersion = "";

    protected override void OnEnable() => RefreshStatus();

    [DebugButton("Refresh Status")]
    private void RefreshStatus()
    {
        // The app ID and version are asked for only if the platform is initialized; otherwise both
        // read "N/A".
        var social = Platform.Social;
        (_isInitialized, _isLoggedIn) = (social.IsInitialized, social.IsLoggedIn);
        (_appId, _sdkVersion) = _isInitialized ? (social.AppId, social.ApiVersion) : ("N/A", "N/A");
    }

    [DebugButton("Init FB")]
    private void InitFB()
    {
        FBManager.Init();
        RefreshStatus();
    }
}
