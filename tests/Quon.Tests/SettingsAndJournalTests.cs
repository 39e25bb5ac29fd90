/*
 * Checks what survives on disk or is merged at start: the settings overlay, the journal and the
 * device's remembered id. The overlay is passed to Start and laid over the shipped settings, whose
 * values show wherever the overlay is silent or wrong. The other tests restart the app, or write
 * past a size limit, and read back what is left.
 */
using Huegate.Services;
using Quon.GameServer;

namespace Quon.Tests;

public sealed class SettingsAndJournalTests
{
    [Fact]
    public void The_overlay_changes_only_the_members_that_it_names()
    {
        using var app = SdkApp.Start("""
            {
              "store": { "products": { "coin_pack_1": { "price": 1.5 } }, "currency": null },
              "links": null,
              "GameServerSetting": { "apiVersion": "4.0" }
            }
            """);
        var store = Platform.Settings.Store;
        // The product keeps its shipped title and takes the new price, its twelve neighbours
        // remain, and a null currency counts as not given.
        Assert.Equal((new StoreListing("Handful of Coins", 1.5m), 13, "USD"),
            (store.Products["coin_pack_1"], store.Products.Count, store.Currency));
        Assert.Equal(("4.0", "huegate"), (GameServerSetting.Instance!.ApiVersion, GameServerSetting.Instance.PackageName));
    }

    // What can be read of the overlay still applies; the bad part gives way to the shipped value.
    [Theory]
    [InlineData("{\n\"device\": { \"reachable\": false }\n\"cloud\": {} }", false)]
    [InlineData("{\n\"device\": { \"reachable\": false },\n\"cloud\": { \"available\": \"maybe\" } }", false)]
    [InlineData("{\n\"device\": { \"reachable\": false },\n\"cloud\": 5 }", false)]
    [InlineData("{\n\n\"GameServerSetting\": { \"requestTimeoutSeconds\": \"soon\" } }", true)]
    [InlineData("\n\n[]", true)]
    public void A_malformed_overlay_is_reported_with_its_line_and_only_its_bad_part_ignored(string overlay, bool reachable)
    {
        // In all five overlays the fault shows on the third line. In the first, the comma is
        // missing after the second line, but the parser notices it at the next name. Where
        // reachable is false, the device member ahead of the fault was applied.
        using var app = SdkApp.Start(overlay, "[Settings] Ignoring");
        Assert.Equal((reachable, 20), (Platform.Device.IsReachable, GameServerSetting.Instance!.RequestTimeoutSeconds));
        Assert.Contains("line 3", Assert.Single(app.Errors));
    }

    [Fact]
    public void The_journal_stays_bounded_and_keeps_the_latest_entries_in_order()
    {
        using var app = SdkApp.Start();
        var journal = new Journal(app.DataFolder, maxFileBytes: 1000);
        for (var i = 0; i < 200; i++) journal.Write("test", "count", new { i });

        var kept = journal.Read().Select(entry => (int)entry.Data["i"]!).ToList();
        Assert.InRange(kept.Count, 10, 30);
        // The kept numbers must run without a gap up to 199; with 15 entries left, that is 185 to
        // 199.
        Assert.Equal(Enumerable.Range(200 - kept.Count, kept.Count), kept);
    }

    [Fact]
    public void The_device_keeps_its_id_and_recovers_from_a_damaged_file()
    {
        using var app = SdkApp.Start();
        var id = Platform.Device.Id;
        // A crash skips the orderly shutdown, so the id must have been saved by the time it was
        // first read.
        app.Restart(crash: true);
        Assert.Equal(id, Platform.Device.Id);

        // Written while the app is closed, so the next start is what meets the damage; a new id of
        // 32 characters takes the lost one's place.
        app.Restart(whileClosed: () => app.WriteFile("services/device.json", "{ damaged"));
        Assert.Equal(32, Platform.Device.Id.Length);
    }

    [Fact]
    public void What_a_stand_in_remembers_outlasts_damage_beside_it()
    {
        const string Damaged = """{"Id":"kept"} and more""";
        using var app = SdkApp.Start();
        app.Restart(whileClosed: () => app.WriteFile("services/device.json", Damaged));
        Assert.Equal("kept", Platform.Device.Id);
        // The damaged text is set aside unchanged, so what could not be read is not lost.
        Assert.Equal(Damaged, app.ReadFile("services/device.json.corrupt"));
    }
}
