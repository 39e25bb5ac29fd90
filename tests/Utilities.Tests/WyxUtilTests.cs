/*
 * Checks the general helpers for text, versions, collections, cloning and object reuse, mostly by
 * comparing small inputs with fixed results. The collection tests also check what must stay
 * untouched, such as a source array or the entries that do not match. Random picks are tested by
 * what they may return, not by one exact result.
 */
namespace Kestil.Tests;

public sealed class WyxUtilTests
{
    /// <summary>
    /// Sign, decimal point and exponent belong to the number. For a1b1 the number is a single 1,
    /// yet both digits are gone from the rest.
    /// </summary>
    [Theory]
    [InlineData("x-1.5e3y", "-1.5e3", "xy")]
    [InlineData("a1b1", "1", "ab")]
    [InlineData("none", "", "none")]
    public void A_number_is_split_out_of_a_text(string text, string number, string rest)
    {
        WyxUtil.SeparateStringAndNum(text, out var numberPart, out var stringPart);
        Assert.Equal((number, rest), (numberPart, stringPart));
    }

    /// <summary>
    /// A capital after the first letter gets an underscore, but not a second one in A_B. After a
    /// hyphen or space, the underscore lands in front of that separator.
    /// </summary>
    [Theory]
    [InlineData("PlayerName", "player_name")]
    [InlineData("A_B", "a_b")]
    [InlineData("my-Key", "my_-key")]
    [InlineData("Hello World", "hello_ world")]
    public void Words_get_underscores(string text, string expected) => Assert.Equal(expected, WyxUtil.ToLowerUnderscore(text));

    [Fact]
    public void Hashes_and_versions_give_their_known_numbers()
    {
        // These numbers must be the same in every run, unlike string.GetHashCode, which .NET seeds
        // anew for each process.
        Assert.Equal((371857150, 1099313834), (WyxUtil.GetStableHashCode(""), WyxUtil.GetStableHashCode("abc")));
        // 2 × 10000 + 1, with the trailing letter ignored.
        Assert.Equal(20001, WyxUtil.GetVersionInt("2.0.1b"));
        // Only the parts that both versions have are compared, so 1.2 equals 1.2.5. Parts compare
        // as numbers: 10 is above 9, though it sorts lower as text.
        Assert.Equal((0, 1), (WyxUtil.CompareVersion("1.2", "1.2.5"), WyxUtil.CompareVersion("1.10", "1.9")));
    }

    [Theory]
    [InlineData("abacb", "acb")]
    [InlineData("aaa", "a")]
    [InlineData("xy", "xy")]
    public void Only_the_last_of_repeated_values_stays(string values, string expected)
    {
        var list = values.ToList();
        list.RemoveDuplicated();
        Assert.Equal(expected, string.Concat(list));
    }

    [Fact]
    public void Arrays_are_read_and_changed_as_values()
    {
        int[] values = [1, 2, 3, 2];
        // Called by its class name so that this method is chosen and not LINQ's ToList.
        var list = WyxUtilExtension.ToList(values);
        list.Add(9);
        Assert.Equal([1, 2, 3, 2, 9], list);
        Assert.Equal(4, values.Length);
        Assert.Equal((2, 0), (values.Count(value => value == 2), values.Count(value => value > 5)));
        Assert.Equal((1, -1), (values.IndexOf(2), values.IndexOf(9)));

        values.Remove(2, out var without);
        // Even without a match the caller gets a new array, which it can change without touching
        // the source.
        values.Remove(9, out var copy);
        Assert.Equal([1, 3], without);
        Assert.Equal([1, 2, 3, 2], copy);
        Assert.NotSame(values, copy);
    }

    [Fact]
    public void Maps_and_keyed_lists_change_only_where_they_match()
    {
        var counts = new Dictionary<int, int> { [1] = 3, [2] = 5 };
        // Key 1 falls to 3 - 3 = 0 and is removed, key 2 keeps 5 - 1 = 4, and key 9 is skipped
        // because counts lacks it.
        counts.MinusAndRemove(new Dictionary<int, int> { [1] = 3, [2] = 1, [9] = 4 });
        Assert.Equal(new Dictionary<int, int> { [2] = 4 }, counts);

        List<KeyValuePair<int, string>> pairs = [new(5, "first"), new(7, "x"), new(5, "last")];
        // Only the last pair with the key goes; the earlier one stays.
        pairs.Remove(5);
        Assert.Equal(["first", "x"], pairs.Select(pair => pair.Value));

        var below = new Dictionary<string, int> { ["a"] = 5, ["b"] = 10, ["c"] = 15 };
        // The limit is exclusive: only a, at 5, is below 10. When no value is below the limit the
        // result is null.
        Assert.Equal(("a", null), (below.RandomKey(10), new Dictionary<string, int> { ["b"] = 10 }.RandomKey(10)));
        // b and c tie for the lowest value, so either may come back. One draw could miss a wrong
        // pick by luck, hence twenty.
        Assert.All(Enumerable.Range(0, 20), _ => Assert.NotEqual("a", new Dictionary<string, int> { ["a"] = 5, ["b"] = 3, ["c"] = 3 }.RandomKeyHasLowestValue()));
    }

    [Fact]
    public void A_clone_shares_nothing_with_its_source()
    {
        var source = new Dictionary<string, List<int[,]>> { ["a"] = [new[,] { { 1, 2 }, { 3, 4 } }] };
        var clone = WyxUtil.Clone(source)!;
        source["a"][0][1, 0] = 9;
        Assert.Equal(new[,] { { 1, 2 }, { 3, 4 } }, clone["a"][0]);
        // Assert.Throws wants the exact type, so an ArgumentNullException would fail here.
        Assert.Throws<ArgumentException>(() => WyxUtil.Clone<WyxUtilTests>(null));
    }

    [Fact]
    public void A_capped_reuse_list_takes_the_newest_free_element_and_then_stops_growing()
    {
        using var app = HeadlessApp.Empty();
        List<SceneObject> pool = [new("a"), new("b")];
        pool[0].SetActive(false);
        // An inactive element counts as free, so each result is activated to mark it taken. The
        // first call reuses a, which ends up behind b; the three calls together add only c, which
        // brings the pool to its cap of 3.
        for (var i = 0; i < 3; i++) ComponentExtension.Obtain(pool, null, max: 3, "c").SetActive(true);
        Assert.Equal(["b", "a", "c"], pool.Select(element => element.Name));
    }
}
