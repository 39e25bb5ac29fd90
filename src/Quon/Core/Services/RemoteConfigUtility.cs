/*
 * Gets remote values for callers from the registered IRemoteConfig, so that they need no check of
 * their own. Both value reads and both waits go through FindService, which logs an error when
 * there is no service; the caller then gets the default, or a wait that ends at once. The waits
 * poll IsDataFetched, WaitForRemoteConfig against a fixed limit and GetRemoteConfigDataAsync
 * against the caller's.
 */
using System.Collections;

namespace Quon;

/// <summary>Reads or awaits remote values, and falls back to the default when there is no service.</summary>
internal static class RemoteConfigUtility
{
    private const float FetchTimeoutSeconds = 20;
    private const float RoutinePollSeconds = 1;
    private const float TaskPollSeconds = 0.1f;

    public static bool Exist => IRemoteConfig.Exist;

    public static string GetRemoteConfigData(string key, string defaultValue) =>
        FindService() is { } service ? service.GetRemoteConfigData(key, defaultValue) : defaultValue;

    /// <summary>Ends the same way after the fetch and after the time-out.</summary>
    public static IEnumerator WaitForRemoteConfig()
    {
        if (FindService() is not { } service) yield break;
        // The deadline is tested once per poll, so the wait can overrun its 20 seconds by about
        // one poll of a second.
        var deadline = Time.Realtime + FetchTimeoutSeconds;
        while (!service.IsDataFetched)
        {
            if (Time.Realtime > deadline)
            {
                Debugger.LogError("RemoteConfig data fetch timeout.");
                yield break;
            }
            yield return Delay.Realtime(RoutinePollSeconds);
        }
    }

    public static async Task<string> GetRemoteConfigDataAsync(string key, string defaultValue, float timeoutSeconds)
    {
        if (FindService() is not { } service) return defaultValue;
        var start = Time.Realtime;
        while (!service.IsDataFetched)
        {
            // The test is strict: with a limit of 0 and no time passed yet, one poll of 0.1
            // seconds still takes place before the default is returned.
            if (Time.Realtime - start > timeoutSeconds)
            {
                Debugger.LogError($"RemoteConfig data fetch timeout after {timeoutSeconds} seconds.");
                return defaultValue;
            }
            await Wait.Seconds(TaskPollSeconds, unscaled: true);
        }
        return service.GetRemoteConfigData(key, defaultValue);
    }

    private static IRemoteConfig? FindService()
    {
        if (!Exist) Debugger.LogError("RemoteConfig is not exist, please check if you have implemented IRemoteConfig.");
        return IRemoteConfig.Optional;
    }
}
