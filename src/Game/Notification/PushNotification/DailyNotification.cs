/*
 * Plans seven single reminders, all different in text, at 8:00 and 19:00 local time.
 * PushNotification starts at a random text, works out the next allowed morning and evening with
 * NextSlot, and then alternates between them over the following days. It replaces the interface's
 * default, which would schedule a single notification.
 */
namespace Runtime.Notification.PushNotification;

/// <summary>Seven reminders over the next days, morning and evening in turn, each with another text.</summary>
public sealed class DailyNotification : INotification
{
    private const int MorningHour = 8;
    private const int EveningHour = 19;
    /// <summary>
    /// A slot this close or closer to now moves to the next day, so a player who has just left is
    /// not reminded at once.
    /// </summary>
    private const int QuietHours = 8;
    private const int FirstAfternoonHour = 13;

    private static readonly Content[] context_pool =
    [
        new("🌟 Play Time Is ON! 🧩",
            "(⌒‿⌒) ✨ 🎁 Win rewards and enjoy puzzles! 🎮 Let’s go have fun! 🚀💖"),
        new("🧠 Ready to Solve? 🪛",
            "💡 Daily challenges are waiting! (ﾉ◕ヮ◕)ﾉ*:･ﾟ✧ Tap now to WIN BIG! 💎🎉"),
        new("🌟 Fun Awaits You! 💖",
            "(っ＾ω＾)っ 🎁 Play now to twist puzzles and win BIG rewards! 🧩✨ Don’t miss it!"),
        new("🎁 Your Daily Fun is Here! 💡",
            "🧩 Ready for some FUN? (≧◡≦) 🎮 Solve, win, and unlock rewards! 💎🔥"),
        new("🚨 Puzzle Time! 🧩",
            "💡 Move + Match + WIN! 🎁✨ (づ｡◕‿‿◕｡)づ Don’t miss today’s fun! 🎮🚀"),
        new("💥 Today’s Brain Boost! 🎮",
            "🧠🧩 Solve puzzles, unlock rewards, and WIN! 💎🚀 ( •̀ ω •́ )✧ Let’s go!"),
        new("🎉 FUN is Calling You! 🧩",
            "✨ (っ◔◡◔)っ 🧩 Solve and WIN rewards today! 💎🎮 Don’t miss the fun! 🚀"),
    ];

    public bool NeedPushNotification() => true;

    /// <summary>
    /// Wraps round the pool: a start of 5 plus step 4 is 9, which gives text 2. The index must not
    /// be negative.
    /// </summary>
    public Content GetContent(int index) => context_pool[index % context_pool.Length];

    public DateTime GetPushTime(int index) => Clock.LocalNow;

    public bool GetIsDaily() => false;

    public string GetGroupID() => nameof(NotificationID._daily);

    public void PushNotification()
    {
        // Seven steps in a row from any start use each text once.
        var start = Rng.Range(0, context_pool.Length);
        var now = Clock.LocalNow;
        var (morning, evening) = (NextSlot(now, MorningHour), NextSlot(now, EveningHour));
        // Leaving at 10:00 gives today 19:00, then tomorrow 8:00. Leaving at 15:00 moves both
        // slots to tomorrow, so the morning goes first.
        DateTime[] slots = now.Hour >= FirstAfternoonHour ? [morning, evening] : [evening, morning];
        // The remainder picks the slot and the half counts the days: steps 0 to 6 fall on days 0,
        // 0, 1, 1, 2, 2 and 3 after their slot.
        for (var i = 0; i < context_pool.Length; i++) this.Schedule(GetContent(start + i), slots[i % 2].AddDays(i / 2));
    }

    private static DateTime NextSlot(DateTime now, int hour)
    {
        var slot = now.Date.AddHours(hour);
        // At 10:00 the limit is 18:00, so 19:00 stays today; at 11:00 it is exactly 19:00, and the
        // slot moves to tomorrow.
        return now.AddHours(QuietHours) >= slot ? slot.AddDays(1) : slot;
    }
}
