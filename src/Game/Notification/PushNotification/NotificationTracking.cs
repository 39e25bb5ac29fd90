namespace Runtime.Notification.PushNotification;

/// <summary>Notes which notifications reached the player.</summary>
public static class NotificationTracking
{
    public static List<int> notificationPressed { get; } = [];

    /// <summary>The group of the last notification that arrived while the app was running.</summary>
    public static NotificationID LastImpression { get; private set; }

    [OnLoad(LoadPhase.ResetStatics)]
    private static void ResetStatics()
    {
        notificationPressed.Clear();
        LastImpression = default;
    }

    public static void IMPRESSION(LocalNotification notification) =>
        LastImpression = Enum.TryParse<NotificationID>(notification.Group, out var group) ? group : NotificationID._none;

    public static void CLICK()
    {
        if (Platform.Notifications.LastTapped is { } tapped && !notificationPressed.Contains(tapped.Id))
            notificationPressed.Add(tapped.Id);
    }
}
