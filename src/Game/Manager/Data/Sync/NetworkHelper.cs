/*
 * Runs one GET against the configured lookup service and writes the ip field of its JSON answer
 * into the PlayerBasicInfoData that the caller passed in. FindOrCreate supplies a component for
 * the routine to run on, GetIPAddress starts the routine, and Store reads the reply. The caller
 * gets no result or callback: a failed lookup is logged and leaves IpAddress as it was.
 */
using System.Collections;
using Newtonsoft.Json;

namespace Runtime.Manager.Data;

/// <summary>Looks up the device's public address, when a service for that is set.</summary>
public sealed class NetworkHelper : Component
{
    private const string HostName = "Manager";
    private const string TemporaryHostName = "TempNetworkHelper";
    private const float TimeoutSeconds = 10;

    public static NetworkHelper FindOrCreate()
    {
        // The name given to a newly made host is what later marks it for removal by the coroutine.
        var host = Scene.Find(HostName) ?? new SceneObject(TemporaryHostName);
        return host.GetComponent<NetworkHelper>() ?? host.AddComponent<NetworkHelper>();
    }

    public void GetIPAddress(PlayerBasicInfoData playerData) => StartRoutine(GetIPAddressCoroutine(playerData));

    private static void Store(string body, PlayerBasicInfoData playerData)
    {
        try
        {
            if (JsonConvert.DeserializeObject<IpInfo>(body)?.ip is { Length: > 0 } address)
            {
                playerData.IpAddress = address;
                Log.Info($"[NetworkHelper] IP Address retrieved: {address}");
            }
            else Log.Warning("[NetworkHelper] IP address is null or empty in response");
        }
        catch (JsonException error)
        {
            Log.Error($"[NetworkHelper] Error parsing IP info response: {error.Message}", error);
        }
    }

    private IEnumerator GetIPAddressCoroutine(PlayerBasicInfoData playerData)
    {
        if (Platform.Settings.IpLookup.Url is { Length: > 0 } url)
        {
            var request = Http.SendAsync(new HttpCall(HttpMethod.Get, url) { TimeoutSeconds = TimeoutSeconds });
            yield return request;
#pragma warning disable RS0030 // The routine resumes once the request has ended.
            var reply = request.Result;
#pragma warning restore RS0030
            if (reply.IsSuccess) Store(reply.Body, playerData);
            else Log.Warning($"[NetworkHelper] Failed to get IP address: {reply.Error}");
        }
        // Reached after a failed lookup or a skipped one too, so a temporary host does not linger;
        // a host named Manager stays.
        if (Name == TemporaryHostName) SceneObject.Destroy();
    }

    private sealed record IpInfo(string? ip, string? country, string? region, string? city);
}
