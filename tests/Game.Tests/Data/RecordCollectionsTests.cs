using System.Reflection;

namespace Runtime.Tests.Data;

public sealed class RecordCollectionsTests
{
    // Read after the start, or by the services: with the start's own records, every type the game reads as JSON.
    private static readonly Type[] s_laterRecords =
    [
        typeof(Quon.Advertisement.Max.AdData), typeof(Huegate.Services.JournalEntry), typeof(Manager.Segmentation.UserSegmentResult),
        typeof(Manager.GiftCode.GiftCodeResponseData), typeof(Quon.GameServer.UserIdentityData), typeof(Quon.GameServer.UserDataBase),
        typeof(LevelDesign.LevelDesignData), typeof(Algorithm.LevelSolvingData), typeof(Gameplay.Manager.LevelCameraSetUpData),
        typeof(List<Localization.Locale>), typeof(HashSet<string>), typeof(Dictionary<string, string>), typeof(List<float>), typeof(List<int>),
        Nested<Huegate.Services.LocalServices>("Huegate.Services.LocalStore+Ledger"),
        Nested<Huegate.Services.LocalServices>("Huegate.Services.LocalNotifications+State"),
        Nested<Huegate.Services.LocalServices>("Huegate.Services.LocalDevice+State"),
        Nested<PlayerData>("Runtime.Gameplay.Footprint+Catalogue"), Nested<PlayerData>("Runtime.Manager.Data.NetworkHelper+IpInfo"),
        typeof(OrderedDictionary<,>).MakeGenericType(typeof(string), Nested<PlayerData>("TurboRace.NameGenerator+CountryNames")),
    ];

    [Fact]
    public void Every_collection_that_reading_a_record_makes_is_named_in_code()
    {
        var needed = JsonContracts.CollectionsMadeBy([.. GameApp.Definition.Records, .. s_laterRecords]);

        var missing = needed.Except(Named()).Select(type => type.ToString()).Order().ToList();

        Assert.True(missing.Count == 0, $"Add these to a RecordCollections list: {string.Join(", ", missing)}");
    }

    [Fact]
    public void The_walk_finds_what_a_record_holds_at_any_depth_and_the_list_an_array_is_read_into()
    {
        var needed = JsonContracts.CollectionsMadeBy([typeof(Outer)]);

        Assert.Superset(
            new HashSet<Type> { typeof(Dictionary<string, Inner[]>), typeof(Inner[]), typeof(List<Inner>), typeof(List<DayOfWeek>) }, needed.ToHashSet());
    }

    private static IEnumerable<Type> Named() =>
        from assembly in GameApp.Definition.Assemblies
        from type in assembly.GetTypes()
        where type.Name == "RecordCollections"
        from maker in (Func<object>[])type.GetField("Makers", BindingFlags.Public | BindingFlags.Static)!.GetValue(null)!
        select maker().GetType();

    private static Type Nested<TBeside>(string name) => typeof(TBeside).Assembly.GetType(name, throwOnError: true)!;

    private sealed class Outer
    {
        public Dictionary<string, Inner[]> Held { get; set; } = [];
    }

    private sealed class Inner
    {
        public List<DayOfWeek> Days { get; set; } = [];
    }
}
