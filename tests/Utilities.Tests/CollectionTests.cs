/*
 * Checks the collection helpers at their edges: lookups without a match, moving and rotating
 * elements, lists used as stacks or queues, and bisection by predicate. The tests are independent
 * and work on small literals, mostly the letters a to c, so that an expected order can be read as
 * a word.
 */
namespace Kestil.Tests;

public sealed class CollectionTests
{
    [Fact]
    public void Looking_up_answers_with_the_first_match_or_nothing_instead_of_throwing()
    {
        string?[] names = ["ice", "key", "lock", "key2"];
        Assert.Equal(("key", null, -1), (ArrayHelper.First(names, name => name!.StartsWith('k')), ArrayHelper.First(names, _ => false),
            ArrayHelper.FirstIndex(names, _ => false)));
        // On an empty array the answer is the type's default, so for int a miss looks the same as
        // a found 0.
        Assert.Equal(0, ArrayHelper.First<int>([], _ => true));
        Assert.Equal((false, true), (ArrayHelper.Contains([null, "a"], (string?)null), ArrayHelper.Contains([DayOfWeek.Monday], DayOfWeek.Monday)));
    }

    [Theory]
    [InlineData(0, 2, "bac")]
    [InlineData(2, 0, "cab")]
    [InlineData(1, 1, "abc")]
    public void Moving_counts_the_new_place_before_the_element_is_taken_out(int from, int to, string order)
    {
        List<char> letters = [.. "abc"];
        // Moving from 0 to 2 puts a before the element that stood at 2, giving bac; counted after
        // the removal it would be bca.
        letters.Move(from, to);
        Assert.Equal(order, string.Concat(letters));
    }

    [Fact]
    public void Lists_work_as_stacks_and_queues_from_either_end()
    {
        List<char> letters = [.. "ab"];
        // The tuple is evaluated from left to right: Peek leaves a in place, Pop takes it, and
        // Deque gets the b that remains. Popping the emptied list then gives the default
        // character.
        Assert.Equal(('a', 'a', 'b'), (letters.Peek(), letters.Pop(), letters.Deque()));
        Assert.Equal(default, letters.Pop());

        var stack = new ItsAlmostAStack<string>();
        stack.Push("a");
        stack.Push("b");
        Assert.Equal(("b", "a", 1), (stack.Pop(), stack.Peek(), stack.Count));

        var queue = new ListQueue<string>();
        queue.Enqueue("a");
        queue.Enqueue("b");
        // Elements enter through Enqueue alone; the count below shows that the refused c was not
        // added.
        Assert.Throws<NotSupportedException>(() => queue.Add("c"));
        Assert.Equal(("a", 1), (queue.Dequeue(), queue.Count));
    }

    [Theory]
    [InlineData(1, "cab")]
    [InlineData(3, "abc")]
    [InlineData(0, "abc")]
    public void Shifting_rotates_a_copy_towards_the_end(int by, string order)
    {
        char[] letters = [.. "abc"];
        // A shift by 1 brings the last letter to the front, and a shift by the full length of 3
        // changes nothing.
        var shifted = letters.Shift(by);
        Assert.Equal((order, "abc"), (string.Concat(shifted), string.Concat(letters)));
    }

    [Fact]
    public void Bisection_finds_the_first_element_that_satisfies_the_predicate()
    {
        Rank[] ranks = [new(1), new(2), new(3), new(4)];
        // Bisection needs the predicate to be false up to some point and true from there on, as it
        // is for sorted ranks. Rank is a reference type, so a miss can be told by null.
        Assert.Equal(3, CollectionExtend.BinarySearch(ranks, rank => rank.Value > 2)?.Value);
        Assert.Null(CollectionExtend.BinarySearch(ranks, _ => false));
        Assert.Null(CollectionExtend.BinarySearch<Rank>([], _ => true));
    }

    private sealed record Rank(int Value) : IComparer<Rank>
    {
        public int Compare(Rank? x, Rank? y) => x!.Value.CompareTo(y!.Value);
    }
}
