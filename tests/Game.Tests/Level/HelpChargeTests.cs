namespace Runtime.Tests;

public sealed class HelpChargeTests
{
    // Each help lowers what the next win adds to the rating by its weight, and counts its coin value towards the
    // player's segment.
    [Theory]
    [InlineData("Freezer", 0, 1f, 150)]
    [InlineData("Hammer", 0, 3f, 233)]
    [InlineData("Magnet", 0, 6f, 316)]
    [InlineData("Play On", 0, 1f, 450)]
    [InlineData("Play On", 1, 2f, 450)]
    public void Every_help_in_a_level_is_charged_once_to_the_players_record(
        string help, int megaRevive, float penalty, long cycleValue)
    {
        using var game = LevelPlay.Enter(coins: 450);
        DataManager.Local.UserSegmentScript.is_mega_revive = megaRevive;
        game.StartTimer();
        game.Run(0.5);
        var before = game.SavedRecord<PlayerUserSegmentData>();
        Assert.False(before.IsUsedHelpStuck);

        if (help == "Play On") game.IdleUntilLost();
        game.Click(help);
        if (help is "Hammer" or "Magnet") game.Tap(game.Blocks[0]);
        game.Run(3);

        var after = game.SavedRecord<PlayerUserSegmentData>();
        Assert.Equal(
            (true, penalty, cycleValue),
            (after.IsUsedHelpStuck, after.Penalty - before.Penalty, after.CycleValue - before.CycleValue));
    }
}
