namespace Runtime.Notification.PushNotification;

/// <summary>The words of one notification.</summary>
public readonly record struct Content(string title, string body);

/// <summary>The groups of notifications; a group's id is its name.</summary>
public enum NotificationID
{
    _none,
    _daily,
    _return,
}

/// <summary>One kind of reminder.</summary>
public interface INotification
{
    bool NeedPushNotification();
    Content GetContent(int index);

    /// <summary>In local time.</summary>
    DateTime GetPushTime(int index);

    bool GetIsDaily();
    string GetGroupID();

    void PushNotification()
    {
        if (NeedPushNotification()) this.Schedule(GetContent(0), GetPushTime(0));
    }
}

/// <summary>Schedules a notification with its kind's group and repeat.</summary>
public static class NotificationScheduling
{
    public static void Schedule(this INotification kind, Content content, DateTime fireTime) =>
        PushNotificationAPI.PushNotification(content.title, content.body, fireTime, kind.GetIsDaily(), kind.GetGroupID());
}
