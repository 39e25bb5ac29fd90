/*
 * Serves configuration text from three maps: defaults, fetched and active. FetchAsync fills only
 * the fetched map, ActivateAsync makes it the active one, and the getters look in the active map
 * first and then in the defaults. A fetch therefore changes no answer until it is activated.
 */
using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Huegate.Services;

/// <summary>Remote configuration from the settings. It answers at once, so its values hold from the first screen on.</summary>
internal sealed class LocalRemoteValues(CloudSettings settings, IDevice device) : IRemoteValues
{
    private Dictionary<string, string> _defaults = [];
    private Dictionary<string, string> _fetched = [];
    private Dictionary<string, string> _active = [];

    public Task SetDefaultsAsync(IReadOnlyDictionary<string, object> defaults)
    {
        _defaults = defaults.ToDictionary(pair => pair.Key, pair => Convert.ToString(pair.Value, CultureInfo.InvariantCulture)!);
        return Task.CompletedTask;
    }

    public Task FetchAsync(TimeSpan cacheLifetime)
    {
        if (settings.FailFetch || !device.IsReachable) return Task.FromException(new IOException("The fetch failed."));
        _fetched = settings.RemoteConfig.ToDictionary(pair => pair.Key, pair => ToText(pair.Value));
        return Task.CompletedTask;
    }

    public Task ActivateAsync()
    {
        _active = _fetched;
        return Task.CompletedTask;
    }

    public string GetText(string key) => _active.GetValueOrDefault(key) ?? _defaults.GetValueOrDefault(key, "");

    /// <summary>
    /// Text that is not a number counts as missing: active "abc" with default "2.5" gives 2.5, and
    /// without a default 0.
    /// </summary>
    public double GetNumber(string key) =>
        ToNumber(_active.GetValueOrDefault(key)) ?? ToNumber(_defaults.GetValueOrDefault(key)) ?? 0;

    /// <summary>
    /// Strings lose their JSON quotes and null becomes empty text; other values become compact
    /// JSON, such as [1,2].
    /// </summary>
    private static string ToText(JToken? value) =>
        value is null or { Type: JTokenType.String or JTokenType.Null } ? (string?)value ?? "" : value.ToString(Formatting.None);

    private static double? ToNumber(string? text) =>
        double.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : null;
}
