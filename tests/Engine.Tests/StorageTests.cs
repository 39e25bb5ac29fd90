/*
 * Checks what the engine reads from and hands to the outside: preferences, links, content files,
 * JSON assets and JSON contracts. Most tests seed a headless app with files or assets in memory,
 * call the engine's static entry points, and read the result back from the app. The contract test
 * needs no app and counts converters instead.
 */
using Newtonsoft.Json;

namespace Huegate.Engine.Tests;

public sealed class StorageTests
{
    [Fact]
    public void A_corrupt_preference_file_is_kept_and_reported_once()
    {
        // The text breaks off inside a string, so it can't be parsed.
        const string Garbage = "{\"volume\": \"3";
        using var app = HeadlessApp.Empty(new() { Files = { [Preferences.FileName] = Garbage }, ExpectedErrors = ["is corrupt"] });
        Preferences.SetInt("volume", 7);
        // The value has to come back from storage after this, which shows that the corrupt file
        // did not block saving.
        app.Restart();

        Assert.Equal(7, Preferences.GetInt("volume"));
        Assert.Equal(Garbage, app.ReadFile(Preferences.FileName + SafeFile.CorruptSuffix));
        Assert.Single(app.Errors);
    }

    /// <summary>
    /// The scheme decides: a space in a web address is no obstacle, while a file link or a text
    /// without a scheme is refused.
    /// </summary>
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
    public void A_content_file_is_found_by_its_name_or_by_its_own_folder_and_name()
    {
        var path = ContentFolder.Find("app_icon.svg");
        Assert.EndsWith("/art/board/app_icon.svg", path, StringComparison.Ordinal);
        Assert.Equal(path, ContentFolder.Find("board", "app_icon.svg"));
        // Folders in a path given as one name are ignored; only the last part is looked up. A
        // folder passed on its own must be the one that directly holds the file, so "art" finds
        // nothing below.
        Assert.Equal(path, ContentFolder.Find("some/folder/app_icon.svg"));
        Assert.Null(ContentFolder.Find("art", "app_icon.svg"));
        Assert.Null(ContentFolder.Find("board", "app_icon"));
    }

    [Fact]
    public void A_missing_or_malformed_asset_fails_the_task_and_names_its_key()
    {
        using var app = HeadlessApp.Empty(new() { Assets = { ["broken"] = "[1," } });
        // Exception is null until a task has failed, so the load must have failed by the time it
        // returns. The task wraps the error, hence InnerException.
        foreach (var key in new[] { "absent", "broken" })
            Assert.Contains(key, AssetLibrary.LoadAsync<Dictionary<string, int>>(key).Exception!.InnerException!.Message);
    }

    [Fact]
    public void Contracts_made_ahead_serve_the_first_read_also_for_the_types_held_and_past_a_record_that_has_none()
    {
        // On both sides of the broken record, so that it is met first whichever way the list is walked.
        JsonContracts.Make([typeof(Clashing), typeof(Outer), typeof(Clashing)]);
        // Held is not in the list: its contract is made because Outer holds it inside a dictionary
        // of lists.
        Assert.Equal(1, CountedConverter.Made);

        var read = JsonConvert.DeserializeObject<Outer>("""{"Held":{"a":["x"]}}""")!;
        Assert.Equal("x", read.Held["a"][0].Text);
        // Still one, so the read used the contract made ahead.
        Assert.Equal(1, CountedConverter.Made);
    }

    private sealed class Outer
    {
        public Dictionary<string, List<Held>> Held { get; set; } = [];
    }

    [JsonConverter(typeof(CountedConverter))]
    private sealed record Held(string Text);

    /// <summary>
    /// Json.NET refuses a contract in which two properties claim the same name.
    /// </summary>
    private sealed class Clashing
    {
        [JsonProperty("a")] public int A { get; set; }
        [JsonProperty("a")] public int B { get; set; }
    }

    // A contract makes its type's converter: counting them counts the contracts made.
    private sealed class CountedConverter : JsonConverter<Held>
    {
        /// <summary>
        /// Static, so it counts for the whole process; another test that used Held would upset the
        /// expected count.
        /// </summary>
        private static int s_made;

        public CountedConverter() => Interlocked.Increment(ref s_made);

        public static int Made => s_made;

        public override Held ReadJson(JsonReader reader, Type objectType, Held? existingValue, bool hasExistingValue, JsonSerializer serializer) =>
            new((string)reader.Value!);

        public override void WriteJson(JsonWriter writer, Held? value, JsonSerializer serializer) => writer.WriteValue(value?.Text);
    }
}
