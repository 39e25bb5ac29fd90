namespace Runtime.Notification.PushNotification;

/// <summary>The pattern for a kind with a single notification. It is switched off and not registered.</summary>
public sealed class ExampleNotification : INotification
{
    private static readonly Content[] s_pool =
    [
        new("Your next milestone is within reach! Check out this week’s quests! 🎯📋", ""),
        new("Double the quests, double the rewards! Start your weekly journey today! 🔥🏆", ""),
    ];

    public bool NeedPushNotification() => false;

    public Content GetContent(int index) => s_pool.GetRandomFromList();

    public DateTime GetPushTime(int index) => Clock.LocalNow;

    public bool GetIsDaily() => false;

    public string GetGroupID() => nameof(NotificationID._none);
}
