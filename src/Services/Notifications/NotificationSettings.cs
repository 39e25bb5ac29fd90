namespace Huegate.Services;

/// <summary>How the notification stand-in behaves.</summary>
public sealed class NotificationSettings
{
    public bool GrantPermission { get; set; } = true;
}
