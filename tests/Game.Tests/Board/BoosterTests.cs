/*
 * Checks what the hammer and the magnet do to blocks, covers, crates and gates, and when they are
 * used up. Each test appends rules to the four lanes of BoardPlay, plays moves written as text,
 * and compares the whole State, so an unwanted side effect fails it too.
 */
namespace Runtime.Tests;

public sealed class BoosterTests
{
    /// <summary>
    /// Block a is held by two screws whose screwdrivers are on b and c; the pink one on d matches
    /// neither, so it must remain.
    /// </summary>
    private const string Screws = "screws=red,blue a; screwdriver=red b; screwdriver=blue c; screwdriver=pink d";

    /// <summary>
    /// A cleared block counts towards ice and crates: in "red b c; ice=5 d" the magnet takes a, b
    /// and c, and 5 - 3 leaves ice2. Covers go before the block does: a hammer on ice=3 only leaves
    /// ice2.
    /// </summary>
    [Theory]
    [InlineData("ice=2 b; closed 3", "Hammer:a", "b:ice1 c d")]
    [InlineData("stone a", "Hammer:a", "b c d")]
    [InlineData("inner=blue a", "Hammer:a", "a b c d")]
    [InlineData("ice=3 a b", "Hammer:a", "a:ice2 b:ice3 c d")]
    [InlineData("bomb a", "Hammer:a", "a b c d")]
    [InlineData("lock a; key b", "Hammer:a", "a b c d")]
    [InlineData("lock a; key b", "Hammer:b", "a c d")]
    [InlineData(Screws, "Hammer:a Hammer:a", "a b c d:screwdriver")]
    [InlineData("joined a b c", "Hammer:b", "a c d")]
    [InlineData("crate=3 a b", "Hammer:a", "a b c d crate2")]
    [InlineData("crate=1 a b", "Hammer:a aU", "b c d")]
    [InlineData("crate=1 a b; ice=2 a", "Hammer:a Hammer:a", "a:ice1 b c d")]
    [InlineData("crate=1 a b; screws=red a; screwdriver=red c", "Hammer:a Hammer:a", "a b c d")]
    [InlineData("red b c; ice=5 d", "Magnet:a", "d:ice2")]
    [InlineData("red b c d", "Magnet:a", "Won")]
    [InlineData("stone a b", "Magnet:a", "b c d")]
    [InlineData("red b c d; ice=5 b; bomb c; inner=blue d", "Magnet:a", "b c d")]
    [InlineData("lock a; key b c; red b", "Magnet:a", "a c d")]
    [InlineData(Screws, "Magnet:a", "a b c d:screwdriver")]
    [InlineData("joined a b c", "Magnet:a", "b:joined c:joined d")]
    [InlineData("crate=5 a b", "Magnet:a", "a b c d")]
    [InlineData("crate=5 a b; red c; ice=3 b", "Magnet:c", "b:ice1 d crate3")]
    [InlineData("inner=orange a; ice=9 2", "Magnet:a cU dU", "a b 2:ice6 FailedGate")]
    [InlineData("then=orange,yellow 1", "Magnet:b aU", "c d 1:color2")]
    public void A_booster_acts_on_what_it_is_aimed_at(string rules, string moves, string expected)
    {
        using var board = new BoardPlay(BoardPlay.Lanes + rules);
        board.Play(moves);
        Assert.Equal(expected, board.State);
    }

    [Theory]
    [InlineData("Hammer", ResourceType.HammerBooster)]
    [InlineData("Magnet", ResourceType.MagnetBooster)]
    public void A_booster_is_spent_only_when_it_hits_something(string booster, ResourceType resource)
    {
        using var board = new BoardPlay(BoardPlay.Lanes);
        board.Arm(booster);
        // Read after arming, because Arm fills an empty stock first.
        var stock = DataManager.Local.GetResource(resource);

        // Cell (0, 2) is the empty one above a, so this use hits nothing.
        board.Game.ClickAt(HeadlessGame.ScreenPointOf(GameDirector.GridManager.GetGridSlotPosition(new Vector2Int(0, 2))));
        board.Game.Click("Cancel");
        board.Play("aU");
        Assert.Equal(stock, DataManager.Local.GetResource(resource));

        board.Aim(booster, 'b');
        // The tap on c comes while the booster is still at work on b, and must neither hit c nor
        // spend a second one.
        board.Game.Tap(board['c']);
        board.Game.Run(3);
        Assert.Equal(("c d", stock - 1), (board.State, DataManager.Local.GetResource(resource)));
    }

    [Fact]
    public void A_bomb_that_the_magnet_took_from_under_a_crate_stays_gone()
    {
        using var board = new BoardPlay(BoardPlay.Lanes + "crate=2 a b; bomb a; red c");
        // The magnet takes c and the bomb on a, then d leaves. These two clearances lift the
        // crate, and 15 seconds outlast the bomb's 10.
        board.Play("Magnet:c dU");
        board.Game.RunFast(15);
        Assert.Equal("a b", board.State);
    }
}
