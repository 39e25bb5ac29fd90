/*
 * Gives the placement names one spelling for all callers, and asks the device for its reachability
 * afresh on every call.
 */
namespace Runtime.Sdks;

/// <summary>The names of the advertisement placements.</summary>
public static class Constants
{
    public const string RW_Refill = "RW_Refill";
    public const string KV_WinLevel = "KV_WinLevel";
    public const string KV_RetryLevel = "KV_RetryLevel";
    public const string KV_LoseLevel = "KV_LoseLevel";
    public const string KV_QuitLevel = "KV_QuitLevel";

    public static bool CheckInternet() => Platform.Device.IsReachable;
}
