/*
 * Checks the turbo race against a controlled clock: when the event runs, how the opponents gain
 * points, when a win scores, and how the next race is chosen. Three of the tests start a race
 * through the local data manager, move the clock and then read points, rank or race index. The
 * running game is shared through static managers, so the start of a headless game has to come
 * before any read of them.
 */
using Newtonsoft.Json.Linq;

namespace Runtime.Tests.Data;

public sealed class RaceStateTests
{
    private const string ConfigKey = "Runtime.Data.PlayerEvent.TurboRace";

    private static LocalDataManager Local => DataManager.Local;

    /// <summary>
    /// Days count from Sunday as 0, so Wednesday is 3. With days 1 to 5 the first day off is
    /// Saturday the 14th, and the end is its midnight. With 4 and 5 Wednesday itself is off, so the
    /// end is that same day, and a full week ends seven days on.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 2, 3, 4, 5 }, true, "2026-03-14")]
    [InlineData(new[] { 4, 5 }, false, "2026-03-11")]
    [InlineData(new[] { 0, 1, 2, 3, 4, 5, 6 }, true, "2026-03-18")]
    public void On_a_Wednesday_the_event_days_run_to_the_first_day_off(int[] days, bool isRunning, string end)
    {
        var race = new { botMaxPoint = Array.Empty<int>(), rewards = Array.Empty<ResourceData>() };
        var config = JObject.FromObject(new { turboRaceData = new { eventDays = days, racesMinow = new[] { race, race } } });
        using var game = HeadlessGame.Start(options: new() { Assets = { [ConfigKey] = config.ToString() } });

        Assert.Equal(isRunning, DataManager.Config.IsTurboRaceRunning());
        Assert.Equal(Dates.Utc(end), DataManager.Config.GetTurboRaceTotalEndTime());
    }

    [Fact]
    public void Opponents_follow_the_clock_and_a_tie_goes_to_the_player()
    {
        using var game = HeadlessGame.Start(level: 30, liveEvents: true);
        Local.StartTurboRace();
        var bots = Local.GetTurboRaceBotData();
        Assert.All(bots, bot => Assert.Matches(@"^\w+ \w+$", bot.botName));
        Assert.Equal(1, Local.GetPlayerRankTurboRace(0));

        game.Clock.Advance(TimeSpan.FromMinutes(30));
        Local.UpdateTurboRaceBot();
        // Half of the hour has passed, so an opponent should hold about half of its final points,
        // give or take 3.
        Assert.InRange(bots[0].currentPoint, bots[0].maxPoint / 2 - 3, bots[0].maxPoint / 2 + 3);

        game.Clock.Advance(TimeSpan.FromMinutes(31));
        var best = bots.Max(bot => bot.maxPoint);
        // After 61 minutes the opponents are at their final points. Equalling the best still ranks
        // first, and one point less ranks second.
        Assert.Equal((1, 2), (Local.GetPlayerRankTurboRace(best), Local.GetPlayerRankTurboRace(best - 1)));
    }

    /// <summary>
    /// The second case is a minute past the one-hour race. The third is 31 minutes in, but 23:30
    /// plus 31 minutes is 00:01 on the next day, which ends the race early.
    /// </summary>
    [Theory]
    [InlineData("2026-03-11 12:00", 55, true)]
    [InlineData("2026-03-11 12:00", 61, false)]
    [InlineData("2026-03-11 23:30", 31, false)]
    public void A_win_scores_its_gates_only_within_the_race_and_its_day(string start, int minutesLater, bool scores)
    {
        using var game = HeadlessGame.Start(
            remote: new { turbo_race_event_unlocked_level = 6 }, options: new() { UtcNow = Dates.Utc(start) });
        Local.StartTurboRace();
        game.Click("Play");
        game.Clock.Advance(TimeSpan.FromMinutes(minutesLater));
        game.DragSolution();
        Assert.Equal(scores ? DataManager.Config.CurrentLoadedLevelData.gatesData.Count : 0, Local.TurboRacePoint);
    }

    [Fact]
    public void Winners_meet_harder_fields_and_losers_easier_ones()
    {
        using var game = HeadlessGame.Start(level: 30, liveEvents: true);
        List<int> races = [];
        foreach (var points in new[] { 999, 999, 0, 0, 0, 0 })
        {
            Local.StartTurboRace();
            races.Add(Local.PlayerTurboRaceEventData.RaceIdx);
            Local.AddTurboRacePoint(points);
            game.Clock.Advance(TimeSpan.FromDays(1));
        }

        // Each index is noted before that race's points are added, so a result shows in the entry
        // after it. The first win moves 1 to 0 and the second stays at 0; the losses then climb to
        // 1 and 2 and stop there.
        Assert.Equal([1, 0, 0, 1, 2, 2], races);
    }
}
