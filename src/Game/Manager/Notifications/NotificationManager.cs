/*
 * Keeps one current notification and a first-in, first-out queue behind it. ProcessNotification
 * hands a notification over at once when none is current and queues it otherwise. Handle raises
 * OnNewNotification and sets a timer for CompleteCurrentNotification, which raises
 * OnNotificationProcessed and starts the next. Being busy is read from _currentNotification alone,
 * so the points at which it is set and cleared around the events matter.
 */
namespace Runtime.Manager;

/// <summary>Hands in-game notifications to its listeners one at a time, a second apart, in the order they came.</summary>
public sealed class NotificationManager : PersistentMonoSingleton<NotificationManager>
{
    private const float DisplaySeconds = 1;

    private readonly Queue<NotificationData> _notificationQueue = new();
    private NotificationData? _currentNotification;

    public event Action<NotificationData>? OnNewNotification;

    /// <summary>Raised with the id of a notification that has been completed.</summary>
    public event Action<string>? OnNotificationProcessed;

    public bool EnableConsoleLogging { get; set; } = true;
    public bool IsProcessingNotification => _currentNotification is not null;
    public int PendingNotificationCount => _notificationQueue.Count;

    public void ProcessNotification(NotificationData? notification)
    {
        if (notification is null) return;

        if (!IsProcessingNotification)
        {
            Handle(notification);
            return;
        }

        _notificationQueue.Enqueue(notification);
        Report($"Added notification to queue: {notification.Title}");
    }

    public void ProcessNotification(string title, string message, NotificationType type, NotificationPriority priority) =>
        ProcessNotification(new NotificationData(title, message, type, priority));

    public void ProcessWebShopPaymentNotification(List<PlayerProfileData.PaymentData>? payments)
    {
        if (payments is null or []) return;

        // A single payment is named by its product; several are only counted. Listeners get the
        // caller's own list as Data, not a copy.
        var message = payments is [var only]
            ? $"Bạn có 1 phần thưởng mới từ giao dịch: {only.GetPrimaryProductName()}"
            : $"Bạn có {payments.Count} phần thưởng mới từ các giao dịch web shop";
        ProcessNotification(
            new("Phần thưởng mới!", message, NotificationType.WebShopReward, NotificationPriority.High, payments));
    }

    public void CompleteCurrentNotification()
    {
        if (_currentNotification is not { } completed) return;

        Report($"Completed processing notification: {completed.Title}");
        // Cleared before the event, so a listener that submits a notification from it has that one
        // handled at once. With A current and B queued, a C sent while A completes becomes
        // current, and the check below then leaves B queued until C is done.
        _currentNotification = null;
        OnNotificationProcessed?.Invoke(completed.Id);
        if (!IsProcessingNotification && _notificationQueue.TryDequeue(out var next)) Handle(next);
    }

    public void ClearAllPendingNotifications()
    {
        // The current notification is left alone, and its timer still completes it.
        _notificationQueue.Clear();
        Report("Cleared all pending notifications");
    }

    public string GetNotificationStats() =>
        $"Processing: {IsProcessingNotification}, Pending: {PendingNotificationCount}, "
        + $"Current: {_currentNotification?.Title ?? "None"}";

    private void Handle(NotificationData notification)
    {
        // Set before the event, so a notification submitted by a listener during it is queued
        // instead of being handled inside this call.
        _currentNotification = notification;
        Report($"Processing notification: {notification.Title} - {notification.Message}");
        OnNewNotification?.Invoke(notification);
        Wait.Call(DisplaySeconds, CompleteCurrentNotification);
    }

    private void Report(string message)
    {
        if (EnableConsoleLogging) Log.Info($"[NOTIFICATION MANAGER] {message}");
    }
}
