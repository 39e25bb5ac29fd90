/*
 * Plays the turbo race through its windows in a headless game: starting it, scoring by a win,
 * settling it, and looking at the ranking and its chest tooltips. Start builds the game with a
 * race whose rival scores are fixed by the test, which decides whether the player comes first.
 * Time is moved by advancing the game's clock, and the outcome is read from the saved boosters,
 * the local data and what the screen shows. Balances are noted only after the win has come home,
 * so that the difference is the race prize alone.
 */
using Runtime.Definition;
using Runtime.Manager.Data;

namespace Runtime.Tests;

public sealed class TurboRaceWindowTests
{
    private const string Race = Constant.MODAL_TURBO_RACE;
    /// <summary>
    /// An amount that is easy to recognise, both as a change in the balance and as the text x77 in
    /// the tooltip.
    /// </summary>
    private const int Prize = 77;

    /// <summary>
    /// Against two rivals on 0 the player is first and claims 77. Against two on 500 the player,
    /// with 20 points at most, is third and gets nothing.
    /// </summary>
    [Theory]
    [InlineData(0, "#1", "Claim", Prize)]
    [InlineData(500, "#3", "Continue", 0)]
    public void A_race_is_scored_by_wins_ends_in_the_open_window_and_is_settled_once(
        int rivals, string place, string button, int won)
    {
        using var game = Start(rivals);
        game.StartRace();
        game.Click("Close", within: Race);
        Assert.True(DataManager.Local.IsInUnlimitedLivesStatus);

        game.WinAndComeHome();
        // Taken after the win and before the race ends, so that rewards of the level do not count
        // as part of the prize.
        var before = game.Saved[ResourceType.MagnetBooster];
        game.Run(2);
        game.Click("TurboRaceButton");
        game.WaitToSee($"{DataManager.Local.TurboRacePoint}", within: "Player");
        Assert.InRange(DataManager.Local.TurboRacePoint, 2, 20);

        // The window is left open while the hour passes, so the result has to appear without the
        // player opening it again.
        game.Clock.Advance(TimeSpan.FromHours(1));
        game.WaitToSee(place);
        game.Click(button, within: "Result");
        if (won > 0) game.OpenChest();
        // A race settled a second time on the next start would pay again and leave before + 154
        // instead of before + 77.
        game.Restart();
        game.Run(3);

        Assert.Equal(before + won, game.Saved[ResourceType.MagnetBooster]);
        Assert.Equal((true, false), (game.CanClick("Play"), game.Shows("TurboRaceButton")));
    }

    [Theory]
    [InlineData(0, Prize)]
    [InlineData(500, 0)]
    public void Starting_a_race_after_midnight_on_the_home_screen_settles_yesterdays_first(int rivals, int won)
    {
        using var game = Start(rivals);
        game.StartRace();
        game.Click("Close", within: Race);
        game.WinAndComeHome();
        game.Run(2);
        var before = game.Saved[ResourceType.MagnetBooster];

        // Thirteen hours carry the clock past midnight into the second of the two event days, so a
        // new race can start once the old one is settled.
        game.Clock.Advance(TimeSpan.FromHours(13));
        game.Click("TurboRaceButton");
        if (won > 0) game.OpenChest();
        game.StartRace();

        // Zero points show that the new race did not inherit yesterday's score, and the balance
        // shows that yesterday's prize was still paid.
        Assert.Equal((before + won, 0), (game.Saved[ResourceType.MagnetBooster], DataManager.Local.TurboRacePoint));
    }

    [Fact]
    public void The_ranking_puts_the_player_above_equal_rivals_and_its_chest_shows_the_prize_in_every_opening()
    {
        // No level is won, so the player and the rivals all stand at 0. The race lists a single
        // prize, so finding it on the player's row means that the tie went to the player.
        using var game = Start(rivals: 0);
        game.StartRace();
        // The second round uses the window that the last click of the first round reopened, which
        // catches a chest that works only once.
        for (var opening = 0; opening < 2; opening++)
        {
            game.Click("Chest", within: "Player");
            game.WaitToSee($"x{Prize}");
            game.Click("Close", within: Race);
            game.Click("TurboRaceButton");
        }
    }

    [Fact]
    public void A_chest_tooltip_that_failed_to_load_is_tried_again_at_the_next_tap_and_scrolling_hides_it()
    {
        // Twelve rivals make the ranking long enough to scroll.
        using var game = Start(rivals: 0, count: 12);
        // Announced before the failure is provoked, since the error logged for the missing tooltip
        // is part of the test.
        game.ExpectError("Not found tooltip TooltipSimple");
        game.StartRace();
        AssetLibrary.RegisterTemplate(nameof(TooltipSimple), () => throw new AssetException("Missing"));
        game.Click("Chest", within: "Player");
        game.Run(1);
        Assert.False(game.Sees($"x{Prize}"));

        // Puts the real builder back while the same window stays open, so the second tap succeeds
        // only if the first failure was not remembered.
        AssetLibrary.RegisterTemplate(nameof(TooltipSimple), TooltipSimple.BuildTemplate);
        game.Click("Chest", within: "Player");
        game.WaitToSee($"x{Prize}");

        game.ScrollAt(game.PointOf("Chest", within: "Player"), -3);
        game.Step(3);
        Assert.False(game.Sees($"x{Prize}"));
    }

    [Fact]
    public void A_player_without_a_name_is_asked_for_one_and_races_even_after_declining()
    {
        // Clicks Start directly because the rename window comes between the click and the race.
        // Closing that window is the refusal, and the race must begin all the same.
        using var game = Start(rivals: 0, name: null);
        game.Click("Start");
        game.Click("Close", within: Constant.MODAL_RENAME);
        game.WaitToSee("Unlimited lives");

        Assert.True(DataManager.Local.IsHaveTurboRaceRace);
    }

    private static HeadlessGame Start(int rivals, string? name = "Ada", int count = 2)
    {
        // With two dollar signs only doubled braces are filled in, so the single ones stay as
        // JSON. For rivals 500 and count 2 the scores become [500, 500].
        var race = $$"""
            { "botMaxPoint": [{{string.Join(", ", Enumerable.Repeat(rivals, count))}}],
                "rewards": [{ "resource_type": "MagnetBooster", "resource_amount": {{Prize}} }] }
            """;
        // Both entries hold the same race, so the outcome does not depend on which one the game
        // takes.
        var config = $$"""
            { "turboRaceData": { "eventDays": ["Wednesday", "Thursday"], "minIncrease": 0, "racesMinow": [{{race}}, {{race}}] } }
            """;
        return HeadlessGame.Start(
            level: 44,
            remote: new { turbo_race_event_pre_unlocked_level = 1, turbo_race_event_unlocked_level = 1 },
            save: record => record.PlayerName = name,
            options: new HeadlessOptions
            {
                Assets = { [Constant.ADDRESSABLE_PLAYER_EVENT_TURBO_RACE_SCRIPTABLE_OBJECT_KEY] = config },
            });
    }
}
