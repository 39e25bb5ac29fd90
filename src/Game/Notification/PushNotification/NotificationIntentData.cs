namespace Runtime.Notification.PushNotification;

/// <summary>Where a tapped notification leads.</summary>
public enum PushNotificationOpenType
{
    Default,
}

/// <summary>What a notification carries back to the game when it is tapped.</summary>
public sealed record NotificationIntentData(PushNotificationOpenType openType);
