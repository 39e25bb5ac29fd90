namespace Quon.Advertisement;

/// <summary>The network calls that both price-floor strategies make alike.</summary>
internal static class FloorNetwork
{
    /// <summary>Tells the network not to retry a unit by itself; a refusal only reaches <paramref name="onError"/>.</summary>
    public static void DisableAutoRetry(string adId, Action<string>? onError = null)
    {
        try
        {
            Platform.AdNetwork.SetUnitExtraParameter(adId, AdUnitParameters.DisableAutoRetries, "true");
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            onError?.Invoke(error.Message);
        }
    }

    /// <summary>Every unit id of both formats, each default id first, as one comma-separated text.</summary>
    public static string UnitList(IEnumerable<string> interstitialIds, IEnumerable<string> rewardedIds) =>
        string.Join(',', interstitialIds.Concat(rewardedIds));
}
