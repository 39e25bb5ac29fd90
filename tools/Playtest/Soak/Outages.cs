/*
 * Breaks one service setting at a time, chosen by the dice, and later restores everything that was
 * broken. Begin announces the errors to the game, records the outage and applies it; EndAll puts
 * back the sound values. Both go through Set, which changes the live settings and the overlay file
 * in the game's data folder, so an outage outlasts a restart until it is ended.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Huegate.Playtest.Soak;

/// <summary>Makes the stand-ins fail and recover, now and at the next start, and excuses only the errors that this causes.</summary>
internal sealed class Outages(HeadlessGame game)
{
    private static readonly string[] s_storeErrors = ["Failed to connect to store", "Failed to fetch p", "No product has id", "not initialized"];

    // The advertisement layer waits for remote values, says so when they never come, and falls back to its settings.
    private static readonly string[] s_noRemoteValues = ["RemoteConfig data fetch timeout", "Raw data is empty or null"];

    /// <summary>
    /// Each row holds section, key, broken value, sound value and the errors to excuse.
    /// </summary>
    private static readonly Outage[] s_all =
    [
        new("device", "reachable", false, true, [.. s_storeErrors, "Sign-in", .. s_noRemoteValues]),
        new("store", "available", false, true, s_storeErrors),
        new("store", "declinePayments", true, false, []),
        new("cloud", "available", false, true, ["Could not resolve all", .. s_noRemoteValues]),
        new("cloud", "failFetch", true, false, s_noRemoteValues),
        new("cloud", "signInErrorCode", 1, 0, ["Sign-in"]),
        new("attribution", "failEvents", true, false, []),
        new("attribution", "campaign", "iap_campaign", "", []),
        new("social", "available", false, true, []),
        new("notifications", "grantPermission", false, true, []),
        new("review", "error", "RequestFailed", "None", ["Flow Operation error"]),
        new("review", "error", "LaunchFailed", "None", ["Flow Operation error"]),
        new("giftCodes", "latencySeconds", 8, 0.2, []),
    ];

    private readonly List<Outage> _current = [];

    public bool Any => _current.Count > 0;

    public string Begin(Dice dice)
    {
        var outage = dice.OneOf(s_all);
        // Errors are announced before the setting changes, so even an immediate failure is already
        // excused.
        foreach (var error in outage.Errors) game.ExpectError(error);
        _current.Add(outage);
        Set(outage, outage.Broken);
        return $"{outage.Section}.{outage.Key} = {outage.Broken}";
    }

    public void EndAll()
    {
        // An outage drawn twice is simply restored twice. The announced errors are not withdrawn
        // here.
        foreach (var outage in _current) Set(outage, outage.Sound);
        _current.Clear();
    }

    private void Set(Outage outage, JToken value)
    {
        var change = new JObject { [outage.Section] = new JObject { [outage.Key] = value } };
        JsonConvert.PopulateObject(change.ToString(), Platform.Settings);

        var path = Path.Combine(game.DataFolder, ServiceSettings.OverlayFileName);
        var overlay = File.Exists(path) ? JObject.Parse(File.ReadAllText(path)) : [];
        // Merging keeps the other keys: with store.available already false, adding
        // store.declinePayments leaves both in the file.
        overlay.Merge(change);
        SafeFile.WriteAllText(path, overlay.ToString());
    }

    /// <summary>
    /// JToken converts implicitly from bool, number and string, which lets the table mix them.
    /// </summary>
    private sealed record Outage(string Section, string Key, JToken Broken, JToken Sound, string[] Errors);
}
