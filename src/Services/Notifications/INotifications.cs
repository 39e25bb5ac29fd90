namespace Huegate.Services;

/// <summary>The device's local notifications.</summary>
public interface INotifications
{
    /// <summary>A notification fell due while the app was running.</summary>
    event Action<LocalNotification>? Received;

    /// <summary>The notification whose tap opened the app, if one did.</summary>
    LocalNotification? LastTapped { get; }

    void Initialize(string channelId, string channelName, string channelDescription);
    Task<bool> RequestPermissionAsync();
    void Schedule(LocalNotification notification);
    void CancelScheduled();
    void RemoveDelivered();
}

/// <summary>One notification; its fire time is local.</summary>
public sealed record LocalNotification(string Title, string Text, DateTime FireTime)
{
    /// <summary>Given by the service when the notification is scheduled.</summary>
    public int Id { get; init; }

    public string? Channel { get; init; }
    public string? Group { get; init; }
    public string? IntentData { get; init; }
    public string? SmallIcon { get; init; }
    public string? LargeIcon { get; init; }
    public TimeSpan? RepeatInterval { get; init; }
}
