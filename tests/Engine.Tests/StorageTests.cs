namespace Huegate.Engine.Tests;

public sealed class StorageTests
{
    [Fact]
    public void A_corrupt_preference_file_is_kept_and_reported_once()
    {
        const string Garbage = "{\"volume\": \"3";
        using var app = HeadlessApp.Empty(new() { Files = { [Preferences.FileName] = Garbage }, ExpectedErrors = ["is corrupt"] });
        Preferences.SetInt("volume", 7);
        app.Restart();

        Assert.Equal(7, Preferences.GetInt("volume"));
        Assert.Equal(Garbage, app.ReadFile(Preferences.FileName + SafeFile.CorruptSuffix));
        Assert.Single(app.Errors);
    }

    [Theory]
    [InlineData("https://example.invalid/a b", true)]
    [InlineData("mailto:someone@example.invalid", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("--help", false)]
    public void Only_web_and_mail_links_open(string url, bool opens)
    {
        using var app = HeadlessApp.Empty();
        App.OpenUrl(url);
        Assert.Equal(opens, app.Host.OpenedLinks.Count == 1);
    }

    [Fact]
    public void A_missing_or_malformed_asset_fails_the_task_and_names_its_key()
    {
        using var app = HeadlessApp.Empty(new() { Assets = { ["broken"] = "[1," } });
        foreach (var key in new[] { "absent", "broken" })
            Assert.Contains(key, AssetLibrary.LoadAsync<Dictionary<string, int>>(key).Exception!.InnerException!.Message);
    }
}
