/*
 * Holds the attribution tokens for both mobile platforms and the environment to report to, read
 * from JSON. Callers use AppToken and IapToken, which pick the value for the running platform on
 * each read.
 */
using Newtonsoft.Json;

namespace Quon.Adjust;

/// <summary>The app's attribution account. Its tokens are identifiers, not secrets.</summary>
public sealed class AdjustConfig : ScriptableSetting<AdjustConfig>
{
    /// <summary>
    /// The attribute lets Json.NET fill private fields, and the field names are the JSON keys, so
    /// renaming one breaks existing settings.
    /// </summary>
    [JsonProperty] private string appTokenAndroid = "";
    [JsonProperty] private string iapTokenAndroid = "";
    [JsonProperty] private string appTokenIos = "";
    [JsonProperty] private string iapTokenIos = "";

    [JsonProperty("environment")]
    public AttributionEnvironment Environment { get; private set; } = AttributionEnvironment.Production;

    public string AppToken => ForPlatform(appTokenIos, appTokenAndroid);
    public string IapToken => ForPlatform(iapTokenIos, iapTokenAndroid);
    public string DebugInfo => $"AppToken: {AppToken}\nIapToken: {IapToken}";

    /// <summary>
    /// Windows gets an empty token instead of an exception, so the properties can be read there; a
    /// platform without an arm throws.
    /// </summary>
    private static string ForPlatform(string ios, string android) => Utility.Platform switch
    {
        EPlatform.Ios => ios,
        EPlatform.Android => android,
        EPlatform.Windows => "",
        var platform => throw new ArgumentOutOfRangeException(nameof(Utility.Platform), platform, null),
    };
}

/// <summary>Constants of the attribution module.</summary>
internal static class AdjustConst
{
    public const string DEBUG_TAG = "Adjust";
}
