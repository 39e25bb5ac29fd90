/*
 * Writes damaged JSON into the files of a headless app or game and checks what loading makes of
 * it, for player records, preferences, the settings overlay and a whole started game. The record
 * theory runs on two tables, the record types and the kinds of damage: RecordCases crosses them
 * into pairs of names, and the test looks both up again. FirstFitting picks the field in both
 * places, so a listed case and its run agree on what is spoilt. The tests declare the error they
 * expect beforehand, then check that the log names the damaged part.
 */
using Newtonsoft.Json.Linq;
using Newtonsoft.Json.Serialization;

namespace Runtime.Tests.Data;

/// <summary>One bad field of a stored file takes its default; every other field keeps its value; the log says which.</summary>
public sealed class DamagedFileTests
{
    // Seventy lists, one in another.
    private const string TooDeep = Open10 + Open10 + Open10 + Open10 + Open10 + Open10 + Open10
        + Close10 + Close10 + Close10 + Close10 + Close10 + Close10 + Close10;

    /// <summary>
    /// TooDeep uses both constants seven times, so they must hold the same number of brackets.
    /// Otherwise its text is not well-formed JSON, and the depth cases would test a syntax error
    /// instead.
    /// </summary>
    private const string Open10 = "[[[[[[[[[[";
    private const string Close10 = "]]]]]]]]]]";

    /// <summary>
    /// The test finds a type here by its simple name with Single, so two records of one name would
    /// fail it. Each type needs a parameterless constructor for Activator and must resolve to an
    /// object contract, which FirstFitting casts to.
    /// </summary>
    private static readonly Type[] s_records =
    [
        typeof(PlayerAuthenticationData), typeof(PlayerBasicInfoData), typeof(PlayerSettingData), typeof(PlayerBattlePassData),
        typeof(PlayerEventData), typeof(PlayerProfileData), typeof(PlayerUserSegmentData),
    ];

    // What each kind of damage does to the first field it fits, and what that field reads as afterwards.
    private static readonly Dictionary<string, Damage> s_damages = new()
    {
        ["a fraction"] = new(type => type == typeof(int), _ => new JRaw("13.5"), _ => 13),
        ["an int out of range"] = new(type => type == typeof(int), _ => new JRaw("2147483648"), _ => int.MaxValue),
        ["a long out of range"] =
            new(type => type == typeof(long), _ => new JRaw("1000000000000000000000000000000"), _ => long.MaxValue),
        ["an infinite long"] = new(type => type == typeof(long), _ => new JRaw("1e400"), _ => long.MaxValue),
        ["a key that names nothing"] = new(IsEnumKeyed, kept => WithBogusKey(kept), kept => kept),
        ["a list for an object"] = new(type => IsObjectLike(type), _ => new JArray(), null),
        ["nesting too deep"] = new(type => IsObjectLike(type) || type == typeof(int), _ => new JRaw(TooDeep), null),
        ["text after the end"] = new(_ => false, _ => null, null),
    };

    /// <summary>
    /// Pairs each record with the damages that fit one of its fields. A record without a long
    /// field, for example, gets no "a long out of range" case, because there would be nothing to
    /// spoil.
    /// </summary>
    public static TheoryData<string, string> RecordCases()
    {
        var cases = new TheoryData<string, string>();
        foreach (var record in s_records)
        {
            foreach (var (kind, damage) in s_damages)
            {
                // The Fits of "text after the end" is false for every type, so it is let in by its
                // key; FirstFitting alone would drop it for every record.
                if (kind == "text after the end" || FirstFitting(record, damage) is not null) cases.Add(record.Name, kind);
            }
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(RecordCases))]
    public void A_bad_field_of_a_record_takes_its_default_and_every_other_field_is_kept(string record, string kind)
    {
        var type = s_records.Single(candidate => candidate.Name == record);
        var json = new JsonService();
        // The field names come from serializing a fresh instance, so they are the JSON names the
        // record itself writes.
        var defaults = JObject.Parse(json.Serialize(Activator.CreateInstance(type)));
        var kept = Filled(defaults, type);
        // Two separate clones, because one gets the spoilt value, the other gets the value it
        // should read back as, and kept still feeds both delegates.
        var (damaged, expected) = ((JObject)kept.DeepClone(), (JObject)kept.DeepClone());
        var damage = s_damages[kind];
        var field = FirstFitting(type, damage);
        // There is no field only for the text after the end; damaged and expected then stay equal,
        // and the whole record must survive.
        if (field?.PropertyName is { } name)
        {
            // A JRaw value is written out verbatim, so numbers such as 2147483648 or 1e400 reach
            // the file as typed. For "a fraction", an int field filled with 7 becomes 13.5 in
            // damaged and 13 in expected.
            damaged[name] = damage.Spoil(kept[name]!);
            // A damage without ReadsAs removes the field from expected, so the record's own
            // default stands in for it.
            if (damage.ReadsAs?.Invoke(kept[name]!) is { } readsAs) expected[name] = JToken.FromObject(readsAs);
            else expected.Remove(name);
        }

        // The object is already closed when the extra text is added, giving for example {"1":7}},
        // "x": 1}, so the surplus begins right after the root's end.
        var text = damaged.ToString(Newtonsoft.Json.Formatting.None) + (field is null ? "}, \"x\": 1}" : "");
        // SavePath takes its type at compile time, but the record is known only at run time. The
        // swap relies on the path containing the type's name and differing between records only
        // there.
        var path = HeadlessGame.SavePath<PlayerBaseData>().Replace(nameof(PlayerBaseData), record);
        using var app =
            HeadlessApp.Empty(new() { Files = { [path] = text }, ExpectedErrors = ["is damaged"] }, typeof(DataManager));
        var loaded = typeof(DeviceLoadService<>).MakeGenericType(type).GetMethod("Load")!
            .Invoke(Activator.CreateInstance(typeof(DeviceLoadService<>).MakeGenericType(type), record), null);

        // The record makes of it what it would of a file with the field written well, or left out.
        var wellWritten = json.Serialize(typeof(JsonService).GetMethod(nameof(JsonService.Deserialize))!.MakeGenericMethod(type)
            .Invoke(json, [expected.ToString()]));
        // Both sides pass through the same serializer and parser, so only differing values can
        // fail the comparison, not layout.
        Assert.Equal(JObject.Parse(wellWritten).ToString(), JObject.Parse(json.Serialize(loaded)).ToString());
        var line = Assert.Single(app.Errors);
        Assert.Contains($"{record}.tqx is damaged; every field but these is kept", line);
        // The log uses the member's C# name, while the file uses PropertyName, which can differ:
        // CurrentLevel is stored as "1".
        Assert.Contains(field?.UnderlyingName ?? "the text after its end is ignored", line);
        // The damaged text must survive unchanged beside the file, since loading drops part of it.
        Assert.Equal(text, app.ReadFile(path + SafeFile.CorruptSuffix));
    }

    /// <summary>
    /// In the last row the text breaks off inside a string: "kept" was complete before the cut and
    /// survives, while "bad" is lost. The row before it has no bad entry, only surplus text.
    /// </summary>
    [Theory]
    [InlineData("""{"kept":"yes","bad":{"a":1}}""", "bad")]
    [InlineData("""{"kept":"yes","bad":[]}""", "bad")]
    [InlineData("""{"kept":"yes","bad":""" + TooDeep + "}", "bad")]
    [InlineData("""{"kept":"yes"}} trailing""", "the text after its end is ignored")]
    [InlineData("""{"kept":"yes","bad":"cut""", "could not be read")]
    public void A_bad_preference_is_left_out_and_the_others_are_kept(string file, string named)
    {
        using var app = HeadlessApp.Empty(new() { Files = { [Preferences.FileName] = file }, ExpectedErrors = ["is corrupt"] });
        // HasKey must be false, so the bad entry is absent rather than stored with an empty value.
        Assert.Equal(("yes", false), (Preferences.GetString("kept"), Preferences.HasKey("bad")));
        Assert.Contains(named, Assert.Single(app.Errors));
        Assert.Equal(file, app.ReadFile(Preferences.FileName + SafeFile.CorruptSuffix));
    }

    /// <summary>
    /// signInError is the code in force after loading: the 13 or int.MaxValue salvaged from a
    /// number, or 0 where the overlay's value is unusable. The reachable flag is the intact part of
    /// each overlay, and reading it back as false shows that the rest was still applied.
    /// </summary>
    [Theory]
    [InlineData("""{"device":{"reachable":false},"cloud":5}""", "Cloud is not an object", 0)]
    [InlineData("""{"device":{"reachable":false},"cloud":{"signInErrorCode":2147483648}}""", "SignInErrorCode", int.MaxValue)]
    [InlineData("""{"device":{"reachable":false},"cloud":{"signInErrorCode":13.5}}""", "Cloud.SignInErrorCode", 13)]
    [InlineData("""{"device":{"reachable":false},"cloud":{"signInErrorCode":"soon"}}""", "Cloud.SignInErrorCode", 0)]
    [InlineData("""{"device":{"reachable":false},"adNetwork":{"segmentColumns":{"Bogus":{}}}}""", "SegmentColumns[Bogus]", 0)]
    [InlineData("""{"device":{"reachable":false},"cloud":""" + TooDeep + "}", "nested deeper", 0)]
    [InlineData("""{"device":{"reachable":false}} trailing""", "the text after its end is ignored", 0)]
    public void A_bad_setting_gives_way_to_the_shipped_one_and_the_others_are_kept(string overlay, string named, int signInError)
    {
        using var game = HeadlessGame.Launch(new()
        {
            Files = { [ServiceSettings.OverlayFileName] = overlay },
            ExpectedErrors = ["[Settings] Ignoring", "The store is not reachable"],
        });
        Assert.Equal((false, signInError), (Platform.Device.IsReachable, Platform.Settings.Cloud.SignInErrorCode));
        // The filter is needed because the store error declared above may stand in the same log.
        Assert.Contains(named, Assert.Single(game.Errors, error => error.Contains("[Settings]")));
    }

    /// <summary>
    /// Two fields are damaged at once, yet one log line must name both. Inside the dictionary only
    /// the unknown key is dropped; Coin beside it keeps its 1000.
    /// </summary>
    [Fact]
    public void A_fractional_level_plays_on_from_its_whole_part_with_the_coins_kept()
    {
        using var game = HeadlessGame.Start(options: new()
        {
            Files = { [HeadlessGame.SavePath<PlayerBasicInfoData>()] = """{"1":13.5,"2":{"Coin":1000,"Bogus":3,"Lives":5}}""" },
            ExpectedErrors = ["is damaged"],
        });
        Assert.Equal((13, 1000), (DataManager.Local.RealCurrentLevel, DataManager.Local.GetResource(ResourceType.Coin)));
        var line = Assert.Single(game.Errors);
        Assert.Contains("CurrentLevel 13.5 is not whole, so it is 13", line);
        Assert.Contains("ResourcesDictionary[Bogus] is not a known key", line);
        Assert.Equal((13, 1000), (game.Saved.Level, game.Saved.Coins));
    }

    /// <summary>
    /// Takes the first property in contract order that is not ignored and whose type the damage
    /// fits, or null if none does.
    /// </summary>
    private static JsonProperty? FirstFitting(Type record, Damage damage) =>
        ((JsonObjectContract)new DefaultContractResolver().ResolveContract(record)).Properties
            .FirstOrDefault(property => property is { Ignored: false, PropertyType: { } type } && damage.Fits(type));

    // Every plain value moved off its default, so that a field reset by the damage would show.
    private static JObject Filled(JObject defaults, Type record)
    {
        var contract = (JsonObjectContract)new DefaultContractResolver().ResolveContract(record);
        var filled = (JObject)defaults.DeepClone();
        foreach (var property in filled.Properties())
        {
            var type = contract.Properties.GetClosestMatchProperty(property.Name)?.PropertyType;
            // An enum is also written as an integer but keeps its value, since 7 need not be one
            // of its members. Nulls, lists and objects fall through to the last arm unchanged.
            property.Value = property.Value.Type switch
            {
                JTokenType.Integer when type is { IsEnum: false } => 7,
                JTokenType.Boolean => !(bool)property.Value,
                JTokenType.String when type == typeof(string) => "kept",
                JTokenType.Float => 0.5,
                _ => property.Value,
            };
        }
        return filled;
    }

    /// <summary>
    /// Matches Dictionary itself, not its interfaces or subclasses: Dictionary&lt;ResourceType,
    /// int&gt; passes, Dictionary&lt;string, int&gt; does not.
    /// </summary>
    private static bool IsEnumKeyed(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Dictionary<,>) && type.GetGenericArguments()[0].IsEnum;

    /// <summary>
    /// Picks types for which a JSON list is the wrong shape. Enumerables are ruled out because they
    /// may be lists themselves, and enum-keyed dictionaries, which are enumerable too, are added
    /// back.
    /// </summary>
    private static bool IsObjectLike(Type type) =>
        (type.IsClass && type != typeof(string) && !typeof(System.Collections.IEnumerable).IsAssignableFrom(type))
        || IsEnumKeyed(type);

    /// <summary>
    /// Copies an existing entry's value, so that only the key is wrong: {"Coin":5} becomes
    /// {"Coin":5,"Bogus":5}. An empty dictionary gets 1.
    /// </summary>
    private static JToken WithBogusKey(JToken kept)
    {
        var entries = (JObject)kept.DeepClone();
        entries["Bogus"] = entries.Properties().FirstOrDefault()?.Value.DeepClone() ?? 1;
        return entries;
    }

    /// <param name="Fits">The type of field it spoils.</param>
    /// <param name="Spoil">The spoilt value, from the kept one.</param>
    /// <param name="ReadsAs">What is read back, from the kept value; none for the field's default.</param>
    private sealed record Damage(Func<Type, bool> Fits, Func<JToken, JToken?> Spoil, Func<JToken, object>? ReadsAs);
}
