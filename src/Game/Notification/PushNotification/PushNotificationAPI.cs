/*
 * Connects the registered reminder kinds to the platform's notification service. OnStart sets the
 * service up, restores the stored permission and, if it is not granted, starts waiting to ask for
 * it. From then on focus changes drive everything through OnPause: leaving schedules the reminders
 * anew, and coming back notes a tap and clears them. Subclasses register kinds and decide through
 * CanRequestNotification when the player may be asked.
 */
using Newtonsoft.Json;

namespace Runtime.Notification.PushNotification;

/// <summary>
/// Schedules the reminders when the app loses focus and cancels them when it is back, so they count from the last visit.
/// </summary>
public abstract class PushNotificationAPI : PersistentMonoSingleton<PushNotificationAPI>
{
    public const string AndroidChannelId = "default";

    private const string PermissionKey = "isRequestNotification";

    private static readonly List<INotification> notificationScheduleList = [];

    /// <summary>
    /// Set as the last step of OnStart; until then OnPause does nothing.
    /// </summary>
    public static bool Initialized { get; private set; }

    /// <summary>The permission is known to be granted. A refusal is not remembered, so the next start asks again.</summary>
    public static bool isRequestNotification { get; private set; }

    /// <summary>
    /// With this default RequestPermission waits on and never asks, so a subclass has to override
    /// it.
    /// </summary>
    protected virtual bool CanRequestNotification => false;

    private static INotifications Service => Platform.Notifications;

    [OnLoad(LoadPhase.ResetStatics)]
    private static void ResetStatics()
    {
        notificationScheduleList.Clear();
        (Initialized, isRequestNotification) = (false, false);
    }

    /// <summary>
    /// Schedules one notification. Without daily the repeat interval is null and it fires once;
    /// data, when given, travels as JSON.
    /// </summary>
    public static void PushNotification(
        string title, string body, DateTime fireTime, bool daily, string group, NotificationIntentData? data = null) =>
        Service.Schedule(new LocalNotification(title, body, fireTime)
        {
            Channel = AndroidChannelId,
            Group = group,
            IntentData = data is null ? null : JsonConvert.SerializeObject(data),
            SmallIcon = "small_icon",
            LargeIcon = "large_icon",
            RepeatInterval = daily ? TimeSpan.FromDays(1) : null,
        });

    public static void Register(INotification notification)
    {
        // The reminder classes define no equality of their own, so this refuses the same object
        // twice but not two objects of one class.
        if (!notificationScheduleList.Contains(notification)) notificationScheduleList.Add(notification);
    }

    /// <summary>
    /// Runs in order of registration, and each kind chooses how many notifications it schedules.
    /// </summary>
    public static void PushAllNotifications() => notificationScheduleList.ForEach(kind => kind.PushNotification());

    /// <summary>
    /// Covers both the reminders still pending and those already delivered.
    /// </summary>
    public static void CancelAllNotifications()
    {
        Service.CancelScheduled();
        Service.RemoveDelivered();
    }

    public static void PushTestNotification() => PushNotification("Test", "", Clock.LocalNow.AddMinutes(1), daily: false, "Test");

    public static void OnPause(bool pause)
    {
        // Initialized is tested first, so the other managers are not touched before start. Focus
        // changes during an advertisement are ignored, as they do not mean that the player has
        // left or returned.
        if (!Initialized || !FirebaseManager.Instance.EnablePushNotification || AdsManager.instance.isAdsShowing) return;
        if (pause)
        {
            // The last run's reminders may still be pending.
            Service.CancelScheduled();
            PushAllNotifications();
        }
        else
        {
            // The tap is read before the delivered notifications are removed.
            NotificationTracking.CLICK();
            CancelAllNotifications();
        }
    }

    public async Task RequestPermission()
    {
        // Polls until the subclass allows the question; destroying the object ends the wait.
        await Wait.Until(() => CanRequestNotification, DestroyToken);
        isRequestNotification = await Service.RequestPermissionAsync();
        Preferences.SetInt(PermissionKey, isRequestNotification ? 1 : 0);
    }

    protected override void OnStart()
    {
        // A surplus instance must stop here, or Received would get its handler twice.
        if (!IsInstance) return;
        Service.Initialize(AndroidChannelId, "Notifications", "Main notifications");
        isRequestNotification = Preferences.GetInt(PermissionKey) == 1;
        if (!isRequestNotification) RequestPermission().Forget();
        Service.Received += NotificationTracking.IMPRESSION;
        // Catches a tap made before this point, such as one that opened the app.
        NotificationTracking.CLICK();
        Initialized = true;
    }

    protected override void OnAppFocus(bool hasFocus) => OnPause(!hasFocus);
}
