/*
 * Checks the offers that remove an obstacle in return for a rewarded ad. Offers finds the buttons
 * in the scene, Reward clicks one through to the end, and the tests then play on to see that the
 * obstacle is gone. Obstacles are either mechanics on blocks and gates or holes inside the board,
 * which become zones.
 */
namespace Runtime.Tests;

public sealed class ObstacleRemovalTests
{
    // Late enough for every mechanic to be offered.
    private const int LateLevel = 301;

    /// <summary>
    /// The blank last line ends the text with a line break, so further rules can be appended
    /// directly.
    /// </summary>
    private const string Holes = """
        #1######
        #......#
        #a##...#
        #......#
        #b..#..#
        #.....##
        ########
        red a b; blue 1

        """;

    [Theory]
    [InlineData("ice=5 a", "a b c d")]
    [InlineData("lock a; key b c", "a b c d")]
    [InlineData("screws=red a; screwdriver=red b; screwdriver=blue c", "a b c:screwdriver d")]
    [InlineData("crate=5 a b", "a b c d")]
    [InlineData("closed 1", "a b c d")]
    [InlineData("cover 1", "a b c d")]
    public void A_reward_takes_a_mechanic_off_for_good(string rules, string expected)
    {
        using var board = new BoardPlay(BoardPlay.Lanes + rules, LateLevel);
        Reward(board.Game, Assert.Single(Offers()));
        Assert.Equal(expected, board.State);
        Assert.Empty(Offers());

        // The clear of d would step a gate or cover that was still active, so gate 1 must stay
        // open for a.
        board.Play("dU aU");
        Assert.Equal(2, board.Game.Blocks.Count);
        Assert.DoesNotContain(board.Game.Board.GridGateEntities, gate => gate.IsCurrentlyInteractableBlocked);
    }

    [Theory]
    [InlineData("#11#\n#..#\n#aa#\n####\nice=5 1")]
    [InlineData("#11#\n#PP#\n#aa#\n####\nblue P")]
    public void A_reward_opens_the_way_through_an_iced_gate_or_a_colour_path(string sketch)
    {
        using var board = new BoardPlay(sketch + "; red 1 a", LateLevel);
        Reward(board.Game, Assert.Single(Offers()));
        board.Play("aU");
        Assert.Equal("Won", board.State);
    }

    /// <summary>
    /// The upper zone alone is rewarded, so a passes to (2, 3) while b still stops at (2, 1),
    /// before the hole at (3, 1).
    /// </summary>
    [Fact]
    public void A_zone_is_solid_until_its_reward_and_plain_floor_afterwards()
    {
        using var board = new BoardPlay(Holes);
        board.Play("aRRR");
        Assert.Equal((0, 3), board.CellOf('a'));
        Assert.True(board.Game.Board.OwnerModel.IsOccupied(2, 3));

        Reward(board.Game, Offers().MaxBy(offer => offer.Transform.Position.Y)!);
        board.Play("aRR bRRRR");
        Assert.Equal([(2, 3), (2, 1)], [board.CellOf('a'), board.CellOf('b')]);
    }

    /// <summary>
    /// The two-cell hole at (1, 3) comes before the single one at (3, 1). The hole in the bottom
    /// right corner joins the outer wall and is no zone.
    /// </summary>
    [Theory]
    [InlineData(26, 2)]
    [InlineData(28, 1)]
    public void Inner_holes_become_zones_but_only_one_when_a_mechanic_is_offered_too(int level, int zones)
    {
        using var board = new BoardPlay(Holes + "ice=3 b", level);
        Vector2Int[] largestFirst = [new(1, 3), new(3, 1)];
        Assert.Equal(largestFirst[..zones], board.Game.Board.OwnerModel.AdsObstaclePlacement);
    }

    private static List<AdsMechanicButton> Offers() => Scene.FindAll<AdsMechanicButton>();

    private static void Reward(HeadlessGame game, AdsMechanicButton offer)
    {
        // Installed before the click, so that the scripted ad is there to pay out the reward.
        ScriptedAds.Install();
        game.Step();
        game.ClickAt(HeadlessGame.ScreenPointOf(offer.Transform.Position));
        game.Click("Remove");
        game.WaitForBoard();
    }
}
