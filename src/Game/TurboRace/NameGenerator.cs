/*
 * Draws opponents' names from a table of first and last names grouped by country. The table is
 * loaded on first use and then kept in a static field, which ResetStatics clears so that the next
 * draw loads it again.
 */
namespace TurboRace;

/// <summary>Makes up the names of race opponents.</summary>
public static class NameGenerator
{
    private const string TableKey = "RaceNames";

    private static OrderedDictionary<string, CountryNames>? namesByCountry;

    private static OrderedDictionary<string, CountryNames> Table =>
        namesByCountry ??= AssetLibrary.Load<OrderedDictionary<string, CountryNames>>(TableKey);

    [OnLoad(LoadPhase.ResetStatics)]
    private static void ResetStatics() => namesByCountry = null;

    /// <summary>
    /// The country is picked first, by position, and the name within it second, so a country with
    /// few names comes up as often as one with many.
    /// </summary>
    public static string GetRandomInDictionary() => Table.GetAt(Rng.Range(0, Table.Count)).Value.Draw();

    /// <summary>
    /// The draws are independent, so the same name can appear twice in the result.
    /// </summary>
    public static string[] GenerateRandomName(int count) => [.. Enumerable.Range(0, count).Select(_ => GetRandomInDictionary())];

    /// <summary>
    /// A dictionary key can't be null, hence the fallback. A country that the table lacks gives an
    /// empty string, not a name from elsewhere.
    /// </summary>
    public static string GenerateRandomName(string? country) =>
        Table.TryGetValue(country ?? "", out var names) ? names.Draw() : "";

    private static class RecordCollections
    {
        public static readonly Func<object>[] Makers =
        [
            () => new OrderedDictionary<string, CountryNames>(), () => new Dictionary<string, CountryNames>(),
        ];
    }

    private sealed record CountryNames(string[] First, string[] Last)
    {
        public string Draw() => $"{First[Rng.Range(0, First.Length)]} {Last[Rng.Range(0, Last.Length)]}";
    }
}
