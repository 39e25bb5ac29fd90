/*
 * Tests the local notifications that bring a player back, by driving a headless game through focus
 * changes, restarts and level progress. Each test starts its own game with remote settings, acts
 * on it, and then looks either at the stored schedule, read through Scheduled, or at the journal
 * of calls to the notification service. The stored file shows what is still pending, while the
 * journal also keeps calls whose effect is gone by now.
 */
using Newtonsoft.Json.Linq;

namespace Runtime.Tests.Services;

public sealed class ReminderTests
{
    /// <summary>
    /// Seven daily and five return reminders make the twelve. At 09:30 the first daily one is today
    /// at 19:00, at 12:00 it is tomorrow at 19:00, and at 15:00 it is tomorrow at 08:00. The 12:00
    /// row lists 19 before 8 because the times are compared in stored order, unsorted.
    /// </summary>
    [Theory]
    [InlineData("00:10", "0/19 1/8 1/19 2/8 2/19 3/8 3/19")]
    [InlineData("09:30", "0/19 1/8 1/19 2/8 2/19 3/8 3/19")]
    [InlineData("12:00", "1/19 1/8 2/19 2/8 3/19 3/8 4/19")]
    [InlineData("15:00", "1/8 1/19 2/8 2/19 3/8 3/19 4/8")]
    public void Leaving_schedules_twelve_by_local_time_and_coming_back_cancels_them(string localTime, string daysAndHours)
    {
        var offset = TimeSpan.FromHours(9);
        var today = HeadlessOptions.DefaultTime.Date;
        // The clock takes UTC, so the offset is subtracted from the wanted local time: 00:10 in a
        // zone nine hours ahead is 15:10 UTC on the day before. Code that took the day from UTC
        // would then miss the expected days.
        using var game = HeadlessGame.Start(remote: new { enable_push_notification = 1 }, options: new()
        {
            UtcNow = today + TimeSpan.Parse(localTime) - offset,
            Zone = TimeZoneInfo.CreateCustomTimeZone("East", offset, "East", "East"),
        });

        game.SetFocus(false);
        var scheduled = Scheduled(game);
        Assert.Equal(daysAndHours, Times("_daily"));
        Assert.Equal("4/20 7/20 14/20 21/20 30/20", Times("_return"));
        Assert.Equal(12, scheduled.DistinctBy(reminder => reminder.Title).Count());

        game.SetFocus(true);
        Assert.Empty(Scheduled(game));

        string Times(string group) => string.Join(' ', scheduled
            .Where(reminder => reminder.Group == group)
            .Select(reminder => $"{(reminder.FireTime.Date - today).Days}/{reminder.FireTime.Hour}"));
    }

    /// <summary>
    /// The game is never sent to the background here, so the count covers what the starts
    /// themselves leave stored. A run that added to the old schedule instead of replacing it would
    /// give more than twelve.
    /// </summary>
    [Fact]
    public void Reminders_do_not_pile_up_over_runs()
    {
        using var game = HeadlessGame.Start(remote: new { enable_push_notification = 1 });
        game.Restart();
        game.Restart();
        Assert.Equal(12, Scheduled(game).Count);
    }

    /// <summary>
    /// The second row keeps notifications enabled, so the advertisement alone must hold the
    /// reminders back. Checking the journal also catches a reminder that was scheduled and then
    /// cancelled.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void Nothing_is_scheduled_while_switched_off_or_behind_an_advertisement(int isEnabled, bool showsAd)
    {
        using var game = HeadlessGame.Start(remote: new { enable_push_notification = isEnabled });
        ScriptedAds.Install();
        if (showsAd) AdsManager.instance.TestReward();
        game.SetFocus(false);
        Assert.Empty(game.Journalled("notifications", "schedule"));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 2)]
    public void Permission_is_asked_from_level_three_and_again_only_after_a_refusal(bool isGranted, int requests)
    {
        // The answer is written out as a lower-case word because C# would format the bool as True,
        // which is not JSON.
        using var game = HeadlessGame.Start(level: 2,
            settings: $$"""{ "notifications": { "grantPermission": {{(isGranted ? "true" : "false")}} } }""");
        Assert.Empty(game.Journalled("notifications", "requestPermission"));

        DataManager.Local.SetCurrentLevel(3);
        game.Run(1);
        game.Restart();
        // The count spans the run that reached level three and the one after the restart, so a
        // refusal gives two requests and a grant one.
        Assert.Equal(requests, game.Journalled("notifications", "requestPermission").Count);
    }

    private static List<LocalNotification> Scheduled(HeadlessGame game) =>
        JObject.Parse(game.ReadFile("services/notifications.json"))["Scheduled"]!.ToObject<List<LocalNotification>>()!;
}
