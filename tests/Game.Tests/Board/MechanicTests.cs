/*
 * Covers the rules that decide when a block may leave, with the sounds, haptics and movements that
 * go with it. Most tests add rules to the four lanes of BoardPlay.Lanes, play a string of moves
 * and compare board.State, which names the blocks left, the mechanics still on them and on the
 * gates, and then any ending. Others keep a block or cover from before the move and follow it
 * while it travels.
 */
namespace Runtime.Tests;

public sealed class MechanicTests
{
    /// <summary>
    /// A move that is not allowed leaves the block on the board and the play goes on. With "crate=2
    /// a b; ice=2 a", c takes the crate to 1 while the ice under it stays at 2. The clear of d
    /// breaks the crate and already melts one ice, b melts the second, and a can go. Clearing an
    /// outer layer counts as a clear too: a with an orange inner layer brings ice=2 on d to 1. One
    /// key opens one lock, the first in order, and a drag lets one member of a group out.
    /// </summary>
    [Theory]
    [InlineData("", "aU bU cU dU", "Won")]
    [InlineData("blue a", "aU", "a b c d")]
    [InlineData("stone d", "dU aU bU cU", "d Won")]
    [InlineData("horizontal a; vertical b", "aU bU", "a c d")]
    [InlineData("star a b 2 3", "aU bU cU", "a d")]
    [InlineData("inner=orange a; ice=2 d", "aU", "a b c d:ice1")]
    [InlineData("inner=orange a", "aU bU aR", "c d")]
    [InlineData("ice=2 a", "aU bU aU", "a:ice1 c d")]
    [InlineData("ice=2 a", "bU cU aU", "d")]
    [InlineData("lock a; key b c", "bU aU", "a:lock1 c:key d")]
    [InlineData("lock a; key b c", "bU cU aU", "d")]
    [InlineData("lock a b; key c; lock=1 4", "cU", "a b:lock1 d 4:lock1")]
    [InlineData("screws=red,blue a; screwdriver=red b; screwdriver=pink d", "dU bU aU", "a:screws1 c")]
    [InlineData("screws=red,blue a; screwdriver=red b; screwdriver=blue c", "bU cU aU", "d")]
    [InlineData("joined a b c", "cU", "b:joined c:joined d")]
    [InlineData("joined a b c; blue 1", "aU", "a c d")]
    [InlineData("joined a b; ice=1 b", "aU", "a:joined b:ice1:joined c d")]
    [InlineData("crate=2 a b; ice=2 a", "bU cU", "a:ice2 b d crate1")]
    [InlineData("crate=2 a b; ice=2 a", "cU dU bU aU", "Won")]
    [InlineData("closed 1; open 3", "aU bU cU", "a c d 3:closed")]
    [InlineData("closed 1", "bU aU", "c d 1:closed")]
    [InlineData("ice=2 1", "bU aU", "a c d 1:ice1")]
    [InlineData("ice=2 1", "bU cU aU", "d")]
    [InlineData("lock=2 1; key b c", "bU aU", "a c:key d 1:lock1")]
    [InlineData("cover 1 2", "aU dU", "a b c 2:cover 3:cover")]
    [InlineData("cover=reversed 1 2", "cU", "a b d 1:cover 4:cover")]
    [InlineData("cover 1; ice=3 2; open 3", "dU", "a b c 2:ice2 3:closed 4:cover")]
    [InlineData("then=orange,yellow 1; blue 2", "aU bLU", "c d 1:color2")]
    [InlineData("then=blue,yellow 1", "aU", "b c d 1:color2")]
    [InlineData("then=blue 1", "aU", "b c d")]
    public void Blocks_leave_as_their_mechanics_allow(string rules, string moves, string expected)
    {
        // Covers step to the next gate at a clear, or back if reversed, where gate 1 wraps round
        // to 4. They pass over gates that are shut after the same clear: from 1, past iced 2 and
        // just closed 3, to 4. A gate with further colours skips those that no block has, so
        // "then=blue,yellow" goes straight to its colour 2, and it drops out when none is left.
        using var board = new BoardPlay(BoardPlay.Lanes + rules);
        board.Play(moves);
        Assert.Equal(expected, board.State);
    }

    [Theory]
    [InlineData("", "aU", AudioConstants.CLEAR_BLOCK)]
    [InlineData("inner=orange a", "aU", AudioConstants.BLOCK_LAYER_CLEARED)]
    [InlineData("ice=1 b", "aU", AudioConstants.BLOCK_ICE_BREAK)]
    [InlineData("crate=2 a b", "cU", AudioConstants.CRATE_LIGHT_BREAK)]
    [InlineData("crate=1 a b", "cU", AudioConstants.CRATE_HARD_BREAK)]
    [InlineData("lock a; key b", "bU", AudioConstants.BLOCK_KEY_CLEARED)]
    [InlineData("lock a; key b", "bU", AudioConstants.BLOCK_LOCK_OPEN)]
    [InlineData("screws=red a; screwdriver=red b", "bU", AudioConstants.BLOCK_SCREWDRIVER_CLEARED)]
    [InlineData("open 3", "bU", AudioConstants.GRID_GATE_OPEN_CLOSE)]
    [InlineData("", "Hammer:a", AudioConstants.BOOSTER_HAMMER_HIT)]
    [InlineData("", "Magnet:a", AudioConstants.BOOSTER_MAGNET_TRIGGER)]
    public void What_happens_on_the_board_is_heard(string rules, string moves, string sound)
    {
        using var board = new BoardPlay(BoardPlay.Lanes + rules);
        // Rules out a sound from the loading of the board, which would let the later check pass
        // for nothing.
        Assert.DoesNotContain(sound, board.Game.Sounds);
        board.Play(moves);
        Assert.Contains(sound, board.Game.Sounds);
    }

    /// <summary>
    /// The magnet on red a also takes b and c once they are red, which makes three pulses.
    /// </summary>
    [Theory]
    [InlineData("", "aU", 1)]
    [InlineData("inner=orange a", "aU", 1)]
    [InlineData("", "Hammer:a", 1)]
    [InlineData("ice=2 a", "Hammer:a", 0)]
    [InlineData("red b c", "Magnet:a", 3)]
    [InlineData("crate=5 a b", "Magnet:a", 1)]
    public void A_clear_and_each_block_that_the_magnet_takes_are_felt(string rules, string moves, int pulses)
    {
        using var board = new BoardPlay(BoardPlay.Lanes + rules);
        // Leaves pulses from before the moves out of the count.
        board.Game.MarkJournal();
        board.Play(moves);
        // The magnet's pulses come one after another, so the count waits for the last.
        board.Game.Run(2);
        Assert.Equal(pulses, board.Game.Journalled("haptics", "pulse").Count);
    }

    /// <summary>
    /// The opening must span the block's whole width, in line with it: two cells under a single
    /// "1", or one column off a double one, stay. In "#aba#" the blue b lies in the notch of a and
    /// blocks its way out. A bare "a" is a touch without a step, enough for a block already at its
    /// gate, even if it may only move vertically and the gate is at its side.
    /// </summary>
    [Theory]
    [InlineData("#11#\n#..#\n#aa#\n####", "aU", "Won")]
    [InlineData("#1##\n#..#\n#aa#\n####", "aU", "a")]
    [InlineData("#11##\n#...#\n#.aa#\n#####", "aU", "a")]
    [InlineData("####\n1.a#\n1.a#\n####", "aL", "Won")]
    [InlineData("####\n#a.1\n#a.1\n####", "aR", "Won")]
    [InlineData("####\n#aa#\n#..#\n#11#", "aD", "Won")]
    [InlineData("#111#\n#aba#\n#aaa#\n#####\nblue b", "a", "a b")]
    [InlineData("#111#\n#a.a#\n#aaa#\n#####", "a", "Won")]
    [InlineData("####\n1.a#\n####\nvertical a", "aL", "a")]
    [InlineData("####\n1a.#\n####\nvertical a", "a", "Won")]
    public void A_gate_takes_a_block_that_fits_its_opening_and_has_a_clear_way(string map, string moves, string expected)
    {
        using var board = new BoardPlay(map + "\nred 1 a");
        board.Play(moves);
        Assert.Equal(expected, board.State);
    }

    [Theory]
    [InlineData("ice=9 1; cover 1 4; open 3", "bU", "a c d 1:ice8:cover 2:cover 3:closed")]
    [InlineData("cover 1; ice=9 2 3; open 4", "dU", "a b c 1:cover 2:ice8 3:ice8 4:closed FailedGate")]
    [InlineData("ice=9 1 3; cover 1 2; ice=9 3", "dU", "a b c 1:ice8 2:cover 3:ice8 4:cover FailedGate")]
    public void A_cover_with_nowhere_to_go_stays_on_its_gate_and_hops_there(string rules, string moves, string expected)
    {
        using var board = new BoardPlay(BoardPlay.Lanes + rules);
        var covers = board.Game.Board.GetMovingGates()!;
        var heights = covers.ToDictionary(cover => cover, _ => new List<float>());
        // Records heights at each step, because the hop is over and the cover back at rest by the
        // time the checks run.
        board.Game.Stepped += () =>
        {
            foreach (var cover in covers) heights[cover].Add(cover.Transform.Position.Y);
        };
        board.Play(moves);
        board.Game.Run(1);

        Assert.Equal(expected, board.State);
        foreach (var cover in covers)
        {
            // Single also fails when a cover belongs to no gate or to two.
            var gate = board.Game.Board.GridGateEntities.Single(gate =>
                gate.CurrentlyMovingOpenCloseMechanicEquippedId == cover.MovingOpenCloseGateVisualMatchedId);
            Assert.Equal(gate.Transform.Position, cover.Transform.Position);
            Assert.True(heights[cover].Max() > gate.Transform.Position.Y + 0.5f, $"cover {cover.MovingOpenCloseGateVisualMatchedId} did not hop");
        }
    }

    [Fact]
    public void A_leaving_block_cannot_be_cleared_again_and_is_in_nothings_way()
    {
        using var board = new BoardPlay(BoardPlay.Lanes + "red b; blue 2; ice=5 d");
        // Fetched before the move, since a is no longer among the board's blocks afterwards.
        var leaving = board['a'];
        board.Play("aU");
        board.Game.Tap(leaving);
        // The ice went from 5 to 4, so the tap on the leaving block did not count as a second
        // clear.
        Assert.Equal("b c d:ice4", board.State);

        // Red b passes through the cell and the gate that a has just used.
        board.Play("bLU");
        Assert.Equal("c d:ice3", board.State);
    }

    [Fact]
    public void A_member_leaves_its_group_straight_through_its_gate_and_the_rest_stay_put()
    {
        // With gates 2 and 3 blue, a is the one member that can leave, though b is the one
        // dragged.
        using var board = new BoardPlay(BoardPlay.Lanes + "joined a b c; blue 2 3");
        var leaving = board['a'];
        var column = leaving.Transform.Position.X;
        board.Play("bU");

        Assert.Equal(column, leaving.Transform.Position.X, 0.001f);
        Assert.Equal([(1, 2), (2, 2)], [board.CellOf('b'), board.CellOf('c')]);
        // Dragging c alone brings b along, which shows that the two are still one group.
        board.Play("cDL");
        Assert.Equal([(0, 1), (1, 1)], [board.CellOf('b'), board.CellOf('c')]);
        Assert.Same(board['b'].ControlledBlockDragger, GameDirector.EntitiesManager.GetBlockDragger(6 * 50 + 7));
    }
}
