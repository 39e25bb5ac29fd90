namespace Runtime.Manager;

/// <summary>What an in-game notification is about.</summary>
public enum NotificationType
{
    General = 0,
    WebShopReward = 1,
    Achievement = 2,
    Event = 3,
    System = 4,
}

/// <summary>For listeners to weigh; it does not change the order of the queue.</summary>
public enum NotificationPriority
{
    Low = 0,
    Normal = 1,
    High = 2,
    Critical = 3,
}

/// <summary>One in-game notification.</summary>
public sealed record NotificationData(
    string Title, string Message, NotificationType Type, NotificationPriority Priority, object? Data = null)
{
    public string Id { get; init; } = Guid.NewGuid().ToString();
    public DateTime CreatedAt { get; init; } = Clock.UtcNow;
}
