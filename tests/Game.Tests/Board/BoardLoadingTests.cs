/*
 * Checks what is on the board once a level has loaded: the first level's hint and its moving hand,
 * and the board made ahead of time behind the menu.
 */
namespace Runtime.Tests;

public sealed class BoardLoadingTests
{
    [Fact]
    public void The_first_level_shows_its_hint_on_one_block_until_that_block_is_dragged()
    {
        using var game = HeadlessGame.Launch();
        game.WaitForBoard();
        var hinted = Assert.Single(game.Blocks.OfType<TutorialBlockEntity>());
        Assert.NotNull(Scene.Find("Hint"));

        // A tap is enough to end the hint, and the block stays for the solution to move.
        game.Tap(hinted);
        Assert.Null(Scene.Find("Hint"));
        game.DragSolution();
    }

    [Fact]
    public void The_hints_swipe_comes_round_to_the_very_same_poses()
    {
        // The renderer puts a pose it showed before again from what it kept, which needs the pose to the last bit.
        const double Swipe = 1.7;
        using var game = HeadlessGame.Launch();
        game.WaitForBoard();
        var hand = Scene.Find("Hand")!.GetComponent<SpriteRenderer>()!;
        HashSet<(Vector3, Vector3, float)> first = [], second = [];
        var poses = first;
        // The handler captures the variable and not the set, so assigning poses below sends later
        // frames to the second set.
        game.Stepped += () => poses.Add((hand.Transform.Position, hand.Transform.LocalScale, hand.Alpha));
        game.Run(Swipe);
        poses = second;
        game.Run(Swipe);

        Assert.InRange(first.Count, 30, 60);
        // The first argument is the superset: each pose of the second swipe must equal one of the
        // first exactly, without tolerance.
        Assert.Subset(first, second);
    }

    [Fact]
    public void A_level_that_changes_behind_the_menu_replaces_the_preloaded_board()
    {
        using var game = HeadlessGame.Start(level: 5);
        DataManager.Local.SetCurrentLevel(7);
        game.Click("Play");
        game.DragSolution();
        game.Run(2);

        Assert.Equal(7, DataManager.Config.LevelIndex);
        // A block of the preloaded board left in the scene would not be among the game's own
        // blocks.
        Assert.All(Scene.FindAll<BlockEntity>(), block => Assert.Contains(block, game.Blocks));
    }
}
