/*
 * Builds the game that a run starts with, drawing the date, time zone, save, event records and
 * remote settings from the dice. The event records are written into the options' files first,
 * since the game is started with those options. The draws favour edges: levels where something
 * changes, empty and full balances, and moments just before a day or month ends.
 */
using Newtonsoft.Json;

namespace Huegate.Playtest.Soak;

/// <summary>The save and the date that a seed starts from.</summary>
internal static class Scenario
{
    // The tutorial, the unlocking of boosters, events and mechanics, and the end of the level files.
    private static readonly int[] s_landmarks = [2, 8, 11, 15, 21, 27, 31, 35, 44, 52, 61, 70, 85, 120, 170, 220, 270, 403, 488, 571];

    public static HeadlessGame Start(Dice dice)
    {
        var options = new HeadlessOptions
        {
            Seed = dice.Next(),
            UtcNow = DrawDate(dice),
            Zone = TimeZoneInfo.CreateCustomTimeZone("Soak", TimeSpan.FromHours(dice.Next(-11, 14)), null, null),
        };
        // One run in ten launches with the date and zone alone, without any of the save set up
        // below.
        if (dice.Chance(0.1)) return HeadlessGame.Launch(options);

        var now = TimeManager.ConverToSeconds(options.UtcNow);
        if (dice.Chance(0.6)) Store(options, DrawPass(dice, options.UtcNow));
        if (dice.Chance(0.4)) Store(options, DrawRace(dice, now));
        // A landmark is approached from up to a few levels before it, so 8 may give 5, and the
        // floor of 1 catches 2 less 3. Otherwise any level is drawn, at times from a range that
        // goes past the last landmark.
        return HeadlessGame.Start(
            level: dice.Chance(0.6) ? Math.Max(dice.OneOf(s_landmarks) - dice.Next(4), 1) : dice.Next(1, dice.OneOf(570, 1500)),
            lives: dice.Next(6),
            coins: dice.OneOf(0, 90, 900, 2_000, 50_000),
            introductions: dice.Chance(0.5),
            liveEvents: true,
            remote: new
            {
                banner_enable = dice.Next(2),
                enable_push_notification = dice.Next(2),
                game_newest_version = dice.Chance(0.1) ? "99.0" : "",
            },
            save: record =>
            {
                foreach (var booster in (ResourceType[])[ResourceType.FreezerBooster, ResourceType.HammerBooster, ResourceType.MagnetBooster])
                    record.ResourcesDictionary[booster] = dice.OneOf(0, 1, 5, 40);
                // The end lies from ten minutes ago to a quarter of an hour ahead, so unlimited
                // lives may have run out, be running, or run out during play; 0 stands for none.
                record.UnlimitedLivesEndTime = dice.Chance(0.25) ? now + dice.Next(-600, 900) : 0;
                record.HasBoughtRemoveAds = dice.Chance(0.15);
                record.PlayerName = dice.Chance(0.5) ? "Soak" : null;
            },
            options: options);
    }

    /// <summary>
    /// Goes back to the first of the month before adding one, so the length of the month does not
    /// matter: 31 January becomes 1 January, then 1 February.
    /// </summary>
    public static DateTime NextMonth(DateTime time) => time.Date.AddDays(1 - time.Day).AddMonths(1);

    private static DateTime DrawDate(Dice dice)
    {
        // Some moment in the three years after the default time; the product, 94,608,000 seconds,
        // fits an int.
        var any = HeadlessOptions.DefaultTime.AddSeconds(dice.Next(3 * 365 * (int)TimeSpan.SecondsPerDay));
        var rollover = dice.OneOf(any, any.Date, NextMonth(any), new DateTime(2028, 3, 1, 0, 0, 0, DateTimeKind.Utc));
        // Starts up to ten minutes early, so that a midnight or a new month falls within the run.
        // Just before the fixed date it is 29 February of a leap year.
        return rollover.AddSeconds(-dice.Next(600));
    }

    private static PlayerBattlePassData DrawPass(Dice dice, DateTime now)
    {
        const int Stages = 31;
        // Favours both ends of the scale; bonus points are given only at 152, the highest value
        // drawn.
        var points = dice.OneOf(0, 1, 2, dice.Next(152), 151, 152);
        // The second count trails the first by 0, 1 or 20 but never drops below 0. An end moved
        // back by one month is the start of the present month, so that pass is already over.
        return new PlayerBattlePassData
        {
            BattlePassCachePoint = points,
            BattlePassPoint = Math.Max(points - dice.OneOf(0, 1, 20), 0),
            BattlePassBonusPoint = points == 152 ? dice.Next(100) : 0,
            HasDeluxe = dice.Chance(0.4),
            TimeStampEndEvent = TimeManager.ConverToSeconds(NextMonth(now).AddMonths(dice.OneOf(0, 0, -1, -3))),
            BattlePassRewardClaimed = [.. new bool[Stages]],
            BattlePassDeluxeClaimed = [.. new bool[Stages]],
            HasShownBattlePassStart = dice.Chance(0.7),
            HasDirectedBattleBassFirstReward = dice.Chance(0.7),
        };
    }

    /// <summary>
    /// The race ended over a day ago or a minute ago, or ends in 2 or 15 minutes. The bots' maximum
    /// points run from 9 to 81, so 40 lies among them and 500 above them all.
    /// </summary>
    private static PlayerEventData DrawRace(Dice dice, long now) => new()
    {
        PlayerTurboRaceEventData = new()
        {
            TodayEndDate = now + dice.OneOf(-90_000, -60, 120, 900),
            IsClaimRewardToday = false,
            PlayerPoint = dice.OneOf(0, 40, 500),
            RaceIdx = dice.Next(3),
            Bots = [.. Enumerable.Range(1, 9).Select(i => new PlayerTurboRaceEventData.BotData { botName = $"Bot{i}", maxPoint = i * 9 })],
        },
    };

    /// <summary>
    /// The type alone decides the path, so a second record of the same type would replace the
    /// first.
    /// </summary>
    private static void Store<T>(HeadlessOptions options, T record) where T : PlayerBaseData =>
        options.Files[HeadlessGame.SavePath<T>()] = JsonConvert.SerializeObject(record);
}
