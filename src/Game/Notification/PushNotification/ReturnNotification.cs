/*
 * Plans five reminders at 20:00 local time, 4, 7, 14, 21 and 30 days from now. The day number
 * serves as the index everywhere: PushNotification passes it to GetContent, which picks a text
 * from that day's pool, and to GetPushTime, which adds it to today's date. Since the schedule is
 * rebuilt when the player leaves the app, a return visit starts the count afresh.
 */
namespace Runtime.Notification.PushNotification;

/// <summary>Five evening reminders for a player who stays away; their index is the number of days away.</summary>
public sealed class ReturnNotification : INotification
{
    private const int EveningHour = 20;

    /// <summary>
    /// Each day here should have a pool below, or it borrows that of the first entry.
    /// </summary>
    private static readonly int[] push_days = [4, 7, 14, 21, 30];

    /// <summary>
    /// Keyed by days away, not by position in push_days.
    /// </summary>
    private static readonly Dictionary<int, Content[]> s_poolsByDay = new()
    {
        [4] =
        [
            new("💥 Let’s Celebrate! 🎂",
                "🎉 New event! 🎁 More fun + rewards 🏆! (╯✧▽✧)╯ Get in NOW!"),
            new("🚨 Daily Reward! 💎",
                "🎁💥 It’s time! (≧◡≦) Tap now to claim your FREE daily bonus! 🎮💖"),
        ],
        [7] =
        [
            new("💖 It’s Event Time! 🧩",
                "🎁✨ Play NOW and collect rewards! (⌒‿⌒) Don’t miss the fun! 🏆🎮"),
            new("💖 A Surprise for You! 🎉",
                "🎁🎮 FREE rewards are waiting for you! (≧◡≦) Come grab them NOW!"),
        ],
        [14] =
        [
            new("🎊 Big Event Alert! 💥",
                "🧩🔥 Solve event puzzles and WIN! (っ＾▿＾)۶ Don’t wait, play NOW! 🎮🎉"),
            new("🏆 Bonus Time! 🎁",
                "🎉 Your bonus is ready to claim! (´∩｡• ᵕ •｡∩`) 🎁💎 Tap to get your reward!"),
        ],
        [21] =
        [
            new("⚙️ New Changes Are Here! 🔧",
                "🎉🧩 More puzzles, more fun! (っ＾▿＾)۶ Update now and enjoy the new stuff! 💎💥"),
            new("🎉 Surprise Gift! 💖",
                "(｡♥‿♥｡) Your gift is ready! 🎁 Tap NOW and collect your awesome reward! 💎🚀"),
        ],
        [30] =
        [
            new("✨ Big Game Update! 🎁",
                "🛠️ New tools, new puzzles! 🧠💡 (≧◡≦) Play now and discover the fun! 🎮🚀"),
            new("🎁 Your Gift Is Here! 💎",
                "🎉 (づ｡◕‿‿◕｡)づ Tap to collect your FREE rewards! 🧩✨ Get them now!"),
        ],
    };

    public bool NeedPushNotification() => true;

    /// <summary>
    /// The fallback argument is evaluated on every call, even when the index is found. The first
    /// entry of push_days must therefore have a pool, or every call throws.
    /// </summary>
    public Content GetContent(int index) => s_poolsByDay.GetValueOrDefault(index, s_poolsByDay[push_days[0]]).GetRandomFromList();

    /// <summary>
    /// Counts calendar days, not hours: leaving on Monday at 9:00 or at 23:00 both give Friday
    /// 20:00 for index 4.
    /// </summary>
    public DateTime GetPushTime(int index) => Clock.LocalNow.Date.AddDays(index).AddHours(EveningHour);

    /// <summary>
    /// Each reminder fires once; a daily repeat would go on after its day.
    /// </summary>
    public bool GetIsDaily() => false;

    public string GetGroupID() => nameof(NotificationID._return);

    /// <summary>
    /// Replaces the interface's default, which would schedule index 0 alone.
    /// </summary>
    public void PushNotification()
    {
        foreach (var day in push_days) this.Schedule(GetContent(day), GetPushTime(day));
    }
}
