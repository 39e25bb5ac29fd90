/*
 * Guards the lists that name in code the collection types made while JSON records are read. The
 * main test gathers the record types from the game definition, a fixed list and the fields of
 * generic readers, has JsonContracts work out the collections they need, and subtracts the types
 * that the RecordCollections makers produce. A second test checks that walk itself on two small
 * nested classes.
 */
using System.Reflection;

namespace Runtime.Tests.Data;

public sealed class RecordCollectionsTests
{
    // Read after the start, or through a call rather than a typed reader: with the start's own records and those the
    // readers hold, every type the game reads as JSON.
    private static readonly Type[] s_laterRecords =
    [
        typeof(Quon.Advertisement.Max.AdData), typeof(Huegate.Services.JournalEntry), typeof(Manager.Segmentation.UserSegmentResult),
        typeof(Manager.GiftCode.GiftCodeResponseData), typeof(Quon.GameServer.UserIdentityData), typeof(Quon.GameServer.UserDataBase),
        typeof(LevelDesign.LevelDesignData), typeof(Algorithm.LevelSolvingData), typeof(Gameplay.Manager.LevelCameraSetUpData),
        typeof(List<Localization.Locale>), typeof(Dictionary<string, string>), typeof(List<float>), typeof(List<int>),
        Nested<PlayerData>("Runtime.Gameplay.Footprint+Catalogue"), Nested<PlayerData>("Runtime.Manager.Data.NetworkHelper+IpInfo"),
        typeof(OrderedDictionary<,>).MakeGenericType(typeof(string), Nested<PlayerData>("TurboRace.NameGenerator+CountryNames")),
    ];

    // The generic types that read and write the record they are made for: a state file, a preference, a saved record.
    private static readonly string[] s_readers = ["StateFile`1", "QuonPrefs`1", "DeviceLoadService`1", "PlayerSaveLoadService`1"];

    [Fact]
    public void Every_collection_that_reading_a_record_makes_is_named_in_code()
    {
        var needed = JsonContracts.CollectionsMadeBy([.. GameApp.Definition.Records, .. s_laterRecords, .. HeldByReaders()]);

        // Types are compared exactly, so a named List<int> does not cover a List<float>. The check
        // runs one way: a maker that no record needs does not fail it.
        var missing = needed.Except(Named()).Select(type => type.ToString()).Order().ToList();

        Assert.True(missing.Count == 0, $"Add these to a RecordCollections list: {string.Join(", ", missing)}");
    }

    [Fact]
    public void The_walk_finds_what_a_record_holds_at_any_depth_and_the_list_an_array_is_read_into()
    {
        var needed = JsonContracts.CollectionsMadeBy([typeof(Outer)]);

        // Superset allows further types in the result. The walk must go from the dictionary to its
        // array values, add the list an array is read into, and enter Inner to find its list of
        // days.
        Assert.Superset(
            new HashSet<Type> { typeof(Dictionary<string, Inner[]>), typeof(Inner[]), typeof(List<Inner>), typeof(List<DayOfWeek>) }, needed.ToHashSet());
    }

    /// <summary>
    /// Runs each maker and takes the type of what it returns. The class is matched by its bare
    /// name, so several assemblies can hold one, but it needs a public static Makers field or the
    /// cast of null ends in an exception.
    /// </summary>
    private static IEnumerable<Type> Named() =>
        from assembly in GameApp.Definition.Assemblies
        from type in assembly.GetTypes()
        where type.Name == "RecordCollections"
        from maker in (Func<object>[])type.GetField("Makers", BindingFlags.Public | BindingFlags.Static)!.GetValue(null)!
        select maker().GetType();

    /// <summary>
    /// Finds records by the declared type of a field, whether static or not and public or not.
    /// Fields whose type still has open parameters are passed over, as their argument would be a
    /// type parameter and not a record.
    /// </summary>
    private static IEnumerable<Type> HeldByReaders() =>
        from assembly in GameApp.Definition.Assemblies
        from type in assembly.GetTypes()
        from field in type.GetFields(BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
        where field.FieldType is { IsGenericType: true, ContainsGenericParameters: false } held
            && s_readers.Contains(field.FieldType.GetGenericTypeDefinition().Name)
        select field.FieldType.GetGenericArguments()[0];

    /// <summary>
    /// Loads a type by its full name, with a plus sign before a nested class. TBeside only picks
    /// the assembly, and a renamed type throws instead of dropping out of the check.
    /// </summary>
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
