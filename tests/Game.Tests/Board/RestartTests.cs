/*
 * Checks that a restart, at whatever awkward moment, brings back the board as it was first shown.
 * Look writes down what can be seen, hit or clicked as a sorted list of text; most tests take it
 * once on the fresh board, disturb the play, replay and compare. Because objects are pooled and
 * reused, traces of the previous attempt are what these tests look for. Others check that a late
 * touch, flight or win does not carry over into the new attempt.
 */
namespace Runtime.Tests;

public sealed class RestartTests
{
    private const int LevelWithOffers = 301;

    /// <summary>
    /// Puts nearly every mechanic on one board, so that a single comparison covers them together.
    /// The blank last line ends the text with a line break.
    /// </summary>
    private const string Mixed = """
        #12345678#
        #P.......#
        #abcdefgh#
        #abcdefgh#
        #........#
        #ij#.klm.#
        #ij..kl.n#
        ##9#######
        red 1 a P; orange 2 b; yellow 3 c; lime 4 d; green 5 e; cyan 6 f; blue 7 g; purple 8 h; pink 9 i j k l m n
        key b; screwdriver=red c; inner=red d; bomb e; joined f g h; crate=9 i j; lock k; screws=red l; ice=2 m; star n
        then=pink 1; closed 9; ice=3 7; cover 8

        """;

    /// <summary>
    /// With a booster the moves are empty, and the delay sets how far its action has got when it is
    /// stopped.
    /// </summary>
    [Theory]
    [InlineData("aU", "", 0)]
    [InlineData("aU cU dU fU", "", 1)]
    [InlineData("bU", "", 0)]
    [InlineData("Hammer:e Hammer:i Magnet:k Magnet:g", "", 0)]
    [InlineData("", "Hammer", 0.1)]
    [InlineData("", "Magnet", 0.7)]
    public void A_restart_in_mid_play_brings_back_the_board_exactly_as_it_first_looked(string moves, string booster, double delay)
    {
        using var board = new BoardPlay(Mixed, LevelWithOffers);
        var fresh = Look(board);

        // Pools hand their objects out in turn, so a used one may take several levels to come round again.
        for (var round = 0; round < 3; round++)
        {
            board.Play(moves);
            if (booster != "") board.Aim(booster, 'g');
            board.Game.Run(delay);
            // The name is put together at run time, so renaming a Stopped...Booster action breaks
            // this line without a compile error.
            if (booster != "") GameDirector.Raise(Enum.Parse<GameActionType>($"Stopped{booster}Booster"));
            board.Replay();
            Assert.Equal(fresh, Look(board));
        }
    }

    [Fact]
    public void A_key_that_is_still_flying_opens_nothing_on_the_next_board()
    {
        using var board = new BoardPlay(BoardPlay.Lanes + "lock a; key b");
        board.Game.Drag(board['b'], Vector2Int.Up);
        // Freezes the key in mid-air across the replay. Once time runs again it finishes its
        // flight over the new board, where a must keep its lock and b its key.
        Time.Scale = 0;
        board.Replay();
        Time.Scale = 1;
        board.Game.WaitForFlights();
        Assert.Equal("a:lock1 b:key c d", board.State);
    }

    [Theory]
    [InlineData("")]
    [InlineData("U")]
    public void A_restart_while_a_block_is_held_or_just_left_from_the_hand_brings_back_the_board(string steps)
    {
        using var board = new BoardPlay(Mixed, LevelWithOffers);
        var fresh = Look(board);

        // The held block fades the colour path of its colour; going up, it leaves while still held.
        var held = board.Game.Grab(board['a']);
        // Steps count in cells and are scaled to world units. They are added to the grab point,
        // not to one another, which is enough for a single step.
        foreach (var step in BoardPlay.Steps(steps))
            board.Game.MovePointer(HeadlessGame.ScreenPointOf(held + new Vector3(step.X, step.Y, 0) * Constant.GRID_SLOT_SCALE));
        board.Game.Step();
        board.Replay();
        // Released only after the replay, so the hold itself spans the restart.
        board.Game.ReleasePointer();

        Assert.Equal(fresh, Look(board));
    }

    [Fact]
    public void No_button_of_an_earlier_attempt_shows_once_the_offers_stop()
    {
        using var board = new BoardPlay(Mixed, LevelWithOffers);
        var offers = FirebaseManager.Instance.AdsMechanic;
        // Raised so that blocks and crates get buttons at the same time.
        offers.maxAds = 20;
        board.Replay();
        board.Game.Run(1);
        // The button's owner is sought among its parents, and one without a parent gives null,
        // which matches neither check.
        var owners = Scene.FindAll<AdsMechanicButton>().Select(offer => offer.Transform.Parent?.GetComponentInParent<DisposableEntity>());
        // Proves that pooled blocks and crates did carry buttons; without that, the empty scene
        // below would show nothing.
        Assert.Contains(owners, owner => owner is CrateEntity);
        Assert.Contains(owners, owner => owner is BlockEntity);

        // No level is offered anything from here on, so a button that still shows must be left
        // over on a reused object.
        offers.levelUnlock = -1;
        for (var round = 0; round < 3; round++)
        {
            board.Replay();
            board.Game.Run(1);
            Assert.Empty(Scene.FindAll<AdsMechanicButton>());
        }
    }

    [Fact]
    public void A_restart_while_the_magnet_pulls_a_member_of_a_group_brings_back_the_board()
    {
        using var board = new BoardPlay(BoardPlay.Lanes + "joined a b c; blue 2 3");
        var fresh = Look(board);
        var pulled = board['a'];
        board.Aim("Magnet", 'a');
        // Three blocks left means that a has been taken off the board while its object is still
        // being pulled.
        board.Game.RunUntil(() => board.Game.Blocks.Count == 3);
        board.Game.Step();
        Assert.Equal((false, "b:joined c:joined d"), (pulled.IsControlledInGroup, board.State));
        board.Replay();

        Assert.Equal(fresh, Look(board));
        // The group must be whole again: a leaves by its own gate, and b and c stay joined.
        board.Play("aU");
        Assert.Equal("b:joined c:joined d", board.State);
    }

    [Fact]
    public void A_last_block_pushed_out_while_the_replay_begins_wins_nothing()
    {
        using var board = new BoardPlay(BoardPlay.Lanes);
        // Makes sure that a lack of lives cannot stand in the way of the replay.
        board.Game.GiveUnlimitedLives();
        board.Play("aU bU cU");
        var level = DataManager.Local.RealCurrentLevel;

        // The button acts a moment after the click, by when the player has already taken hold of the last block.
        board.Game.ClickAt(board.Game.PointOf("Replay"));
        var held = board.Game.Grab(board['d']);
        // The push must come once the restart is under way; earlier it would be an ordinary win.
        board.Game.RunUntil(() => SceneManager.IsInTransition);
        board.Game.MovePointer(HeadlessGame.ScreenPointOf(held + new Vector3(0, Constant.GRID_SLOT_SCALE, 0)));
        board.Game.ReleasePointer();

        board.Game.WaitForBoard();
        // Leaves time for a late win to show its popup or raise the level.
        board.Game.Run(3);
        Assert.Equal((level, false, "a b c d"),
            (DataManager.Local.RealCurrentLevel, board.Game.Shows(Constant.MODAL_RESULT_WIN), board.State));
    }

    [Fact]
    public void A_touch_on_the_board_while_the_cover_fades_starts_no_timer()
    {
        using var board = new BoardPlay(BoardPlay.Lanes);
        board.Play("aU");
        GameDirector.Raise(GameActionType.ReplayLevel);
        // Four blocks mean that the new board stands, as a had left the old one. The last
        // condition waits until the fading cover no longer hides b, so the click can reach it.
        board.Game.RunUntil(() => SceneManager.IsInTransition && board.Game.Blocks.Count == 4
            && HeadlessGame.IsUncovered(board['b'].Transform.Position));

        board.Game.ClickAt(HeadlessGame.ScreenPointOf(board['b'].Transform.Position));
        board.Game.WaitForBoard();
        board.Game.Run(2);
        Assert.Equal((false, "a b c d"), (GameDirector.IsGameCountDownStarted, board.State));
    }

    // Everything that is drawn, stops a block or can be clicked, whichever pooled object happens to provide it.
    private static List<string> Look(BoardPlay board)
    {
        // Lets entry animations settle, since poses are part of the comparison.
        board.Game.Run(2);
        int[] inputs =
            [.. new[] { "_Color", "_HasStar", "_SelectionColor", "_SelectionGuide", "_Disappear" }.Select(Shader.PropertyId)];
        var drawn =
            Scene.FindAll<Renderer>().Where(renderer => renderer.Enabled && renderer is not ParticleSystem).Select(renderer =>
        {
            // Something in constant motion has no fixed pose, so its position and scale are left
            // out and the rest is still compared.
            var isAnimated = renderer.GetComponentInParent<Motion>() is not null;
            var pose = isAnimated ? "" : $"{Round(renderer.Transform.Position)} {Round(renderer.Transform.WorldScale)}";
            var values = string.Join(' ', inputs.Select(renderer.Properties.GetColor));
            return $"{renderer.Name} {pose} {(renderer as WorldText)?.Text} {renderer.Material?.GetHashCode()} {values}";
        });
        var solid =
            Scene.FindAll<BoxCollider2D>().Where(box => box.Enabled).Select(box => $"{box.Name} {Round(box.Transform.Position)}");
        var offers = Scene.FindAll<AdsMechanicButton>().Select(offer => $"offer {Round(offer.Transform.Position)}");
        // Sorted because the pools may return objects in another order. Repeats are kept, so an
        // object drawn twice shows up as a difference.
        return [board.State, .. drawn.Concat(solid).Concat(offers).Order(StringComparer.Ordinal)];
    }

    /// <summary>
    /// Compares in steps of 0.005 units, so that 1.234 becomes 247 and tiny float errors vanish.
    /// </summary>
    private static (int, int, int) Round(Vector3 v) =>
        ((int)MathF.Round(v.X * 200), (int)MathF.Round(v.Y * 200), (int)MathF.Round(v.Z * 200));
}
