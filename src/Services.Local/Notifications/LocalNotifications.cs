/*
 * Keeps notifications in two saved lists and moves each from scheduled to delivered when its time
 * comes. Schedule saves the entry and starts DeliverWhenDueAsync unless that is already running;
 * the loop checks every 30 seconds and ends once nothing is scheduled. Deliver saves the lists
 * before it raises Received, so the delivery is on record when handlers run.
 */
namespace Huegate.Services;

/// <summary>Keeps the scheduled and the delivered notifications in a file. It shows none, so none is ever tapped.</summary>
internal sealed class LocalNotifications(NotificationSettings settings, Journal journal) : INotifications
{
    private const string Service = "notifications";
    private const float DeliveryCheckSeconds = 30;

    private readonly StateFile<State> _state = new(Service);
    private bool _isDelivering;

    public event Action<LocalNotification>? Received;

    public LocalNotification? LastTapped => null;

    public void Initialize(string channelId, string channelName, string channelDescription) =>
        journal.Write(Service, "initialize", new { channelId, channelName, channelDescription });

    public async Task<bool> RequestPermissionAsync()
    {
        journal.Write(Service, "requestPermission");
        await Wait.NextFrame();
        return settings.GrantPermission;
    }

    public void Schedule(LocalNotification notification)
    {
        // Replaces any id the caller set. The counter is saved with the lists, so ids go on from
        // the last run: after 4 comes 5.
        notification = notification with { Id = ++_state.Value.LastId };
        journal.Write(Service, "schedule", notification);
        _state.Value.Scheduled.Add(notification);
        _state.Save();
        if (!_isDelivering) DeliverWhenDueAsync().Forget();
    }

    public void CancelScheduled() => Clear(_state.Value.Scheduled, "cancelScheduled");

    public void RemoveDelivered() => Clear(_state.Value.Delivered, "removeDelivered");

    private void Clear(List<LocalNotification> notifications, string call)
    {
        journal.Write(Service, call);
        if (notifications.Count == 0) return;
        // Empties the list in place, because the delivery loop holds a reference to the same list
        // and ends when it finds it empty.
        notifications.Clear();
        _state.Save();
    }

    private async Task DeliverWhenDueAsync()
    {
        _isDelivering = true;
        var scheduled = _state.Value.Scheduled;
        while (scheduled.Count > 0)
        {
            await Wait.Seconds(DeliveryCheckSeconds, unscaled: true);
            // FindAll returns a new list, so Deliver can change the scheduled one during the loop.
            foreach (var due in scheduled.FindAll(notification => notification.FireTime <= Clock.LocalNow)) Deliver(due);
        }
        _isDelivering = false;
    }

    private void Deliver(LocalNotification due)
    {
        _state.Value.Scheduled.Remove(due);
        // Counts from the planned time, not from now, so missed repeats catch up one per check. An
        // hourly one due at 9:00 and checked at 11:10 is delivered and scheduled for 10:00, which
        // goes out at the next check.
        if (due.RepeatInterval is { } interval) _state.Value.Scheduled.Add(due with { FireTime = due.FireTime + interval });
        _state.Value.Delivered.Add(due);
        _state.Save();
        Received?.Invoke(due);
    }

    private sealed class State
    {
        public int LastId { get; set; }
        public List<LocalNotification> Scheduled { get; } = [];
        public List<LocalNotification> Delivered { get; } = [];
    }
}
