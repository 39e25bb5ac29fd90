/*
 * Starts a game on a small fixed board and checks which ad offers it carries and what removes one.
 * Enter puts the limits into the remote settings, enters the level and lets half a second pass,
 * and only then do the tests read the offers from GameDirector.AdsMechanicManager.
 */
namespace Runtime.Tests;

public sealed class ObstacleOfferTests
{
    private const string Board = """
        #111###
        #.....#
        #.....#
        #..#..#
        #aaa.d#
        #bb.cc#
        #######
        red 1 a b c d
        ice=2 a b c
        """;

    /// <summary>
    /// The cap limits mechanics, not the obstacle: at level 27 a cap of 0 still leaves one obstacle
    /// offer, a cap of 2 leaves room for one mechanic beside it, and a cap of 9 yields three
    /// mechanics, one for each block on the ice line. An unlock level of -1 turns all offers off.
    /// </summary>
    [Theory]
    [InlineData(10, 11, 2, 0, 0)]
    [InlineData(11, 11, 2, 1, 0)]
    [InlineData(26, 11, 2, 1, 0)] // ice is still too new
    [InlineData(27, 11, 2, 1, 1)]
    [InlineData(27, 11, 9, 1, 3)]
    [InlineData(27, 11, 0, 1, 0)]
    [InlineData(27, -1, 2, 0, 0)]
    public void Obstacles_get_their_buttons_first_and_known_mechanics_the_rest(
        int level, int unlock, int max, int obstacles, int mechanics)
    {
        using var game = Enter(level, unlock, max);
        var offers = GameDirector.AdsMechanicManager;
        Assert.Equal((obstacles, mechanics), (offers.AdsObstacleObjects.Count, offers.AdsMechanicAttached.Count));
        if (mechanics > 0) Assert.Equal(3, offers.AdsMechanicAttached[0].RequireComponent<BlockEntity>().BlockEntitySlots.Count);
    }

    [Fact]
    public void Only_a_watched_video_takes_the_obstacle_and_its_button_away()
    {
        using var game = Enter(11, 11, 2);
        ScriptedAds.Install();
        var offer = GameDirector.AdsMechanicManager.AdsObstacleObjects.Values.Single();
        // Kept from before the removal, so that the last click hits the same spot and shows that
        // no button is left to open a window.
        var button = HeadlessGame.ScreenPointOf(offer.Transform.Position);
        game.ClickAt(button);
        game.Click("Close");
        game.WaitForBoard();
        Assert.NotEmpty(game.Board.OwnerModel.GridAdsZonesCoordinates);

        game.ClickAt(button);
        game.Click("Remove");
        game.WaitForBoard();
        game.ClickAt(button);
        game.Run(1);
        Assert.Empty(game.Board.OwnerModel.GridAdsZonesCoordinates);
        Assert.False(ScreenNavigator.Instance.IsOpeningAModal);
    }

    private static HeadlessGame Enter(int level, int unlock, int max)
    {
        var settings = $$"""{"levelUnlock":{{unlock}},"maxAds":{{max}},"levelOffset":1}""";
        var game = HeadlessGame.Start(
            level, remote: new { ads_mechanic = settings }, options: LevelPlay.OptionsFor(Board, level));
        game.EnterLevel();
        game.Run(0.5);
        return game;
    }
}
