/*
 * Tests the rules that a level must keep, and the signature that tells whether two levels are
 * really the same. The first test adds one line to a sound board and expects exactly the problem
 * which that line causes. The second also passes a level number, for rules that depend on where a
 * board stands in the game. The sketches are parsed as they are and never solved.
 */
namespace Huegate.Levels.Tests;

public sealed class ValidityTests
{
    /// <summary>
    /// The closing line break matters: a change is appended as a line of its own, and what it says
    /// about a block replaces the earlier line.
    /// </summary>
    private const string Sound = """
        #11#2#
        #....#
        #aa.b#
        #aa.b#
        #cc.d#
        3.PP.#
        ######
        red 1 a c P; blue 2 b d; lime 3

        """;

    /// <summary>
    /// The empty change shows that the board itself is sound. With "blue a" the block is two cells
    /// wide but the blue gate only one, so it cannot leave. With "horizontal b" the block may not
    /// move up to its gate in the top wall. Indexes follow the letters: a is 0, b is 1.
    /// </summary>
    [Theory]
    [InlineData("", null)]
    [InlineData("blue a", "blocksData[0] has no gate that it can reach")]
    [InlineData("star a", "blocksData[0] has no gate that it can reach")]
    [InlineData("horizontal b", "blocksData[1] has no gate that it can reach")]
    [InlineData("inner=blue a", "blocksData[0] has no gate that its inner colour can reach")]
    [InlineData("inner=red a", "blocksData[0] has the same colour inside and out")]
    [InlineData("inner=red b; ice=1 b", "blocksData[1] has both a layer and ice")]
    [InlineData("lime c P; inner=red c", "blocksData[2] can peel on a path of another colour")]
    [InlineData("lock a b; key c d", "blocksData has a second lock, which no key would open")]
    [InlineData("lock a; lock=1 2; key c", "a lock block would take the keys of the locked gates")]
    [InlineData("lock=1 1 2; key c", "there are too few keys for the locks")]
    [InlineData("lock=1 1; ice=1 1; key d", "gatesData[0] has both ice and a lock")]
    [InlineData("screws=red a", "blocksData[0].screwsMatchedData has no screwdriver 0 on the board")]
    [InlineData("screws=red a b; screwdriver=red c", "blocksData[1].screwsMatchedData repeats screwdriver 0")]
    [InlineData("joined a", "blocksData[0] is joined to nothing")]
    [InlineData("joined a b", "blocksData[0] is in a group that is not edge-connected")]
    [InlineData("joined a c; vertical a", "blocksData[0] is in a group with an arrow")]
    [InlineData("joined a c; crate=1 a", "blocksData[0] lies partly under a crate")]
    [InlineData("cover 1; open 1", "gatesData[0] starts a cover on ice or doors")]
    [InlineData("cover 1 2; ice=1 3", "gatesData leaves the covers no gate to go to")]
    public void A_broken_rule_is_named(string change, string? problem) =>
        Assert.Equal(problem, Validity.Problems(Sketch.Parse(Sound + change)).SingleOrDefault());

    /// <summary>
    /// A slash stands for a line break, to keep each board on one line. The same kind of small
    /// board is fine or not depending on its level: ice is refused at level 9 because its debut is
    /// at 25, and level 8 is refused for lacking the arrow that it introduces.
    /// </summary>
    [Theory]
    [InlineData(9, "#1##/#a.#/#..#/####/red 1 a", "blocksData[0] starts matched")]
    [InlineData(9, "#1##/#..#/#a.#/####/red 1 a; ice=1 a", "ice comes before its debut at level 25")]
    [InlineData(8, "#1##/#..#/#a.#/####/red 1 a", "arrow is missing from its debut")]
    [InlineData(1, "#11##/#...#/#.aa#/#.aa#/#####/red 1 a", "the tutorial needs a ShortL or TwoSquare with a free way up")]
    [InlineData(9, "#1####/#....#/#.#..#/#..#.#/#a...#/######/red 1 a",
        "obstacleCoordinates has two inner groups that touch diagonally")]
    public void A_board_is_held_to_its_place_in_the_game(int level, string sketch, string problem) =>
        Assert.Equal([problem], Validity.Problems(Sketch.Parse(sketch.Replace('/', '\n')), level));

    [Fact]
    public void A_turned_and_recoloured_level_counts_as_the_same()
    {
        var original = Signature("#1###/#.aa2/#b..#/#####/red 1 a; blue 2 b");
        // This is the first board turned a quarter clockwise, with red made lime and blue made
        // pink. The top row's gate 1 ends up on the right wall.
        Assert.Equal(original, Signature("####/#b.1/#.a#/#.a#/##2#/lime 1 a; pink 2 b"));
        // The shapes are unchanged, but each block now belongs to the other gate, which makes it a
        // different puzzle.
        Assert.NotEqual(original, Signature("#1###/#.aa2/#b..#/#####/red 1 b; blue 2 a"));

        static string Signature(string sketch) => SetReview.Signature(Sketch.Parse(sketch.Replace('/', '\n')));
    }
}
