/*
 * Tests the figures that rate how hard a puzzle is: the depth of its stuck points, the wins of a
 * player who moves blindly, and the mechanics that carry a level. Three small sketches, needing
 * no, one and two slides before the red block can leave, serve as known cases. Solve turns a
 * sketch into the solution that the stuck points and carriers are computed from, while the blind
 * player works on the parsed puzzle itself.
 */
using Runtime.Definition;

namespace Huegate.Levels.Tests;

public sealed class PuzzleFigureTests
{
    /// <summary>The red block reaches its gate by itself.</summary>
    private const string ClearsAlone = """
        #####
        #a..1
        #####
        red 1 a

        """;

    /// <summary>One stone stands on the exit and has room to step aside.</summary>
    private const string OneSlide = """
        #####
        #a.s1
        #..##
        #####
        red 1 a; stone s

        """;

    /// <summary>The stone on the exit is boxed in until the other one has made room.</summary>
    private const string TwoSlides = """
        ######
        #a.st1
        #...##
        ######
        red 1 a; stone s t

        """;

    /// <summary>
    /// In OneSlide the stone goes left and then down, and a slide with a turn counts once. In
    /// TwoSlides s must step down before t can go left and down out of the row.
    /// </summary>
    [Theory]
    [InlineData(ClearsAlone, 0)]
    [InlineData(OneSlide, 1)]
    [InlineData(TwoSlides, 2)]
    public void A_stuck_point_is_as_deep_as_the_fewest_slides_that_open_a_clear(string sketch, int depth) =>
        Assert.Equal(depth, new StuckPoints(Solve(sketch)).Depth);

    /// <summary>
    /// Each sketch is given one slide fewer than it needs, so no try can win. The one that needs
    /// none is won in every try.
    /// </summary>
    [Theory]
    [InlineData(ClearsAlone, 0, BlindPlayer.Tries)]
    [InlineData(OneSlide, 0, 0)]
    [InlineData(TwoSlides, 1, 0)]
    public void Blind_play_wins_nothing_that_needs_more_slides_than_it_may_make(string sketch, int slides, int wins) =>
        Assert.Equal(wins, BlindPlayer.Wins(Sketch.Parse(sketch), 1, slides));

    [Fact]
    public void Blind_play_stumbles_on_a_deep_point_now_and_then_and_always_alike()
    {
        var puzzle = Sketch.Parse(TwoSlides);
        var wins = BlindPlayer.Wins(puzzle, 1, BlindPlayer.Slides);

        // At least one try wins and at least one fails, so the count says something about the
        // puzzle.
        Assert.InRange(wins, 1, BlindPlayer.Tries - 1);
        Assert.Equal(wins, BlindPlayer.Wins(puzzle, 1, BlindPlayer.Slides));
    }

    /// <summary>
    /// If s goes just one cell left, it still stands between the red block and its gate, so such a
    /// slide brings no clear nearer.
    /// </summary>
    [Fact]
    public void At_a_deep_point_most_slides_lead_nowhere() => Assert.True(new StuckPoints(Solve(TwoSlides)).HasChoice);

    /// <summary>
    /// The class name is written in full because this method has the same name and would hide it.
    /// </summary>
    public static TheoryData<int> Debuts() =>
    [
        .. Enum.GetValues<GameplayMechanicType>()
            .Where(mechanic => mechanic != GameplayMechanicType.Bomb)
            .Select(Huegate.Levels.Debuts.Of),
    ];

    // A bomb's weight is its timer, which leaves the moves alone.
    [Theory]
    [MemberData(nameof(Debuts))]
    public void A_debut_needs_more_shifts_with_its_mechanic_than_without(int number)
    {
        var solution = Solve(Sketch.HandMade()[number]);

        // Looks up the mechanic that makes its debut at this level and expects it among those that
        // the solution depends on.
        Assert.Contains(Huegate.Levels.Debuts.At(number)!.Value, Figures.CarriersOf(solution));
    }

    /// <summary>
    /// The solver may return null when it finds no solution. A sketch given here must be solvable,
    /// or the test fails on the null.
    /// </summary>
    private static Solution Solve(string sketch) =>
        new Solver().SolveBest(Position.Start(Sketch.Parse(sketch)), SearchLimits.Patient)!;
}
