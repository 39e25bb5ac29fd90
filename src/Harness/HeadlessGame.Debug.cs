using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Huegate.Harness;

// The debug panel, by pointer and keyboard.
public sealed partial class HeadlessGame
{
    public const string DebugPassword = "Open Sesame";

    /// <summary>The settings under which <see cref="OpenDebugPanel"/> gets in.</summary>
    public const string DebugSettings = $$"""{ "developer": { "password": "{{DebugPassword}}" } }""";

    /// <summary>Taps the hidden button, gives the password if asked, and turns to a page.</summary>
    public void OpenDebugPanel(string page)
    {
        for (var taps = 0; taps < 10 && !Shows("DebugPanel") && !Shows("PasswordPanel"); taps++) Click("HiddenButton");
        if (Shows("PasswordPanel"))
        {
            Type(DebugPassword);
            Click("OK");
        }

        Click(page, within: "DebugPanel");
    }

    /// <summary>Replaces the text of a page's input, which is named after its field.</summary>
    public void Enter(string input, string text)
    {
        Click(input, within: "DebugPanel");
        Press(Key.End);
        while (TextField.Focused!.Text.Length > 0) Press(Key.Backspace);
        Type(text);
    }

    /// <summary>Clicks a page's button, wherever it is on the page.</summary>
    public void Cheat(string button)
    {
        ScrollTo(button, within: "DebugPanel");
        Click(button, within: "DebugPanel");
    }

    // Two sets of units for the price-floor strategies: each floor unit bids just over its floor.
    public const string FloorNetwork = """
        { "adNetwork": { "initializeSeconds": 0, "units": {
          "i-def": { "format": "interstitial", "latencySeconds": 0.5, "bids": [{ "ecpm": 1.5, "network": "A" }] },
          "i-2": { "format": "interstitial", "latencySeconds": 0.5, "floors": { "Default": 2 }, "bids": [{ "ecpm": 2.5, "network": "B" }] },
          "i-4": { "format": "interstitial", "latencySeconds": 0.5, "floors": { "Default": 4 }, "bids": [{ "ecpm": 5, "network": "C" }] },
          "i-8": { "format": "interstitial", "latencySeconds": 0.5, "floors": { "Default": 8 }, "bids": [{ "ecpm": 6, "network": "D" }] },
          "d-1": { "format": "interstitial", "latencySeconds": 0.5, "bids": [{ "ecpm": 2.5, "network": "B" }] },
          "d-2": { "format": "interstitial", "latencySeconds": 0.5, "bids": [{ "ecpm": 2.5, "network": "B" }] },
          "r-def": { "format": "rewarded", "latencySeconds": 0.5, "bids": [{ "ecpm": 3, "network": "A" }] },
          "r-5": { "format": "rewarded", "latencySeconds": 0.5, "floors": { "Default": 5 }, "bids": [{ "ecpm": 9, "network": "B" }] },
          "b": { "format": "banner", "bids": [{ "ecpm": 0.5 }] } } } }
        """;

    public const string FloorTable = "INTER_M,i-def,0\nINTER,i-8,8\nINTER,i-2,2\nINTER,i-4,4\nREWARD_M,r-def,0\nREWARD,r-5,5\n";

    /// <summary>Starts with the debug password and one of the price-floor strategies over <see cref="FloorNetwork"/>.</summary>
    public static HeadlessGame StartWithAdStrategy(string strategy, object adData)
    {
        var settings = JObject.Parse(FloorNetwork);
        settings.Merge(JObject.Parse(DebugSettings));
        return Start(settings: settings.ToString(), remote: new Dictionary<string, string>
        {
            ["ad_provider_key"] = strategy,
            ["ad_max_data"] = JsonConvert.SerializeObject(adData),
            ["ad_unit_floor_table"] = FloorTable,
        });
    }
}
