using Huegate.Services;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Quon.Advertisement;
using Quon.Advertisement.Max;

namespace Quon.Tests;

/// <summary>
/// The advertisement service of a scene, started from remote values against the network stand-in, with what the
/// network was asked written as "second call unit details" lines.
/// </summary>
internal sealed class FloorAds : IDisposable
{
    private static readonly string[] s_asked = ["load", "filled", "noFill", "silent", "unitParameter", "show", "displayFailed"];

    private readonly Dictionary<string, string>? _remote;
    private readonly string? _providerKey;
    private readonly Dictionary<string, string> _aliases = [];
    private DateTime _start;

    public FloorAds(string networkSettings, Dictionary<string, string> remote, params string[] expectedErrors)
    {
        _remote = remote;
        App = SdkApp.Start(networkSettings, expectedErrors);
        Boot();
    }

    /// <summary>The shipped settings and remote values, with the strategy that <paramref name="providerKey"/> names.</summary>
    public FloorAds(string providerKey)
    {
        _providerKey = providerKey;
        App = SdkApp.Start();
        Boot();
    }

    public HeadlessApp App { get; }
    public QuonAd_MaxMaster Master { get; private set; } = null!;
    public RecordedTracking Tracking { get; private set; } = null!;
    public List<string> Heard { get; } = [];

    /// <summary>The remote data of one strategy, with the floor strategy's data as JSON.</summary>
    public static Dictionary<string, string> Remote(string providerKey, object adData, string floorTable = "") => new()
    {
        [AdConst.AD_PROVIDER_KEY] = providerKey,
        [AdConst.AD_DATA_KEY] = adData as string ?? JsonConvert.SerializeObject(adData),
        [RemoteConfigHelper.AD_UNIT_FLOOR_TABLE_KEY] = floorTable,
    };

    /// <summary>Names units by the order in which they were first asked, where the test cannot tell which comes first.</summary>
    public void Alias(string prefix, params string[] units)
    {
        foreach (var unit in units) _aliases[unit] = prefix;
    }

    /// <summary>The network calls since the start, with the second at which each came.</summary>
    public List<string> Asked()
    {
        var named = new Dictionary<string, string>();
        return [.. Platform.Journal.Read()
            .Where(entry => entry.Service == "adNetwork" && entry.Time >= _start && s_asked.Contains(entry.Call))
            .Where(entry => entry.Call != "unitParameter" || (string?)entry.Data["key"] == AdUnitDynamic.FloorPriceParameter)
            .Select(entry => $"{(int)(entry.Time - _start).TotalSeconds} {entry.Call} {Name((string)entry.Data["unit"]!, named)}{Details(entry)}")];
    }

    public void ShowInterstitial() =>
        Heard.Add($"interstitial shown={Master.ShowInterstitial("win", () => Heard.Add("closed"))}");

    public void ShowRewarded() => Master.ShowRewardedVideo("revive", () => Heard.Add("rewarded"));

    /// <summary>Closes the card the way a player does, after watching it for the given time.</summary>
    public void CloseCard(double watchSeconds = 0.2)
    {
        App.Run(watchSeconds);
        App.Click("Close", "AdCard");
        App.Run(0.1);
    }

    public void Restart()
    {
        App.Restart();
        Boot();
    }

    public void Dispose() => App.Dispose();

    private void Boot()
    {
        var remote = new RemoteValuesStub();
        foreach (var (key, value) in _remote ?? Shipped()) remote[key] = value;
        Tracking = new RecordedTracking();
        _start = Clock.UtcNow;
        Master = new SceneObject("Ads").AddComponent<QuonAd_MaxMaster>();
        Master.Init();
    }

    private Dictionary<string, string> Shipped()
    {
        var values = Platform.Settings.Cloud.RemoteConfig.ToDictionary(
            pair => pair.Key, pair => pair.Value.Type == JTokenType.String ? (string)pair.Value! : pair.Value.ToString(Formatting.None));
        values[AdConst.AD_PROVIDER_KEY] = _providerKey!;
        return values;
    }

    private string Name(string unit, Dictionary<string, string> named)
    {
        if (!_aliases.TryGetValue(unit, out var prefix)) return unit;
        if (!named.TryGetValue(unit, out var name))
        {
            named[unit] = name = prefix + (char)('A' + named.Values.Count(value => value.StartsWith(prefix, StringComparison.Ordinal)));
        }
        return name;
    }

    private static string Details(JournalEntry entry) => entry.Call switch
    {
        "filled" => $" {entry.Data["ecpm"]} over {entry.Data["floor"]}",
        "noFill" => $" under {entry.Data["floor"]}",
        "unitParameter" => $" floor {entry.Data["value"]}",
        _ => "",
    };
}
