namespace Runtime.Utilities;

/// <summary>Asks the device, not the network.</summary>
public static class InternetUtility
{
    public static bool IsInternetAvailable() => Platform.Device.IsReachable;
}
