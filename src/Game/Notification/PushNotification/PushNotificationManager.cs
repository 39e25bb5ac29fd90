namespace Runtime.Notification.PushNotification;

/// <summary>The game's reminders. Permission is asked for only once the player has had a taste of the game.</summary>
public sealed class PushNotificationManager : PushNotificationAPI
{
    private const int unlockLevel = 3;

    // The level number needs the level tables, which are there once the data has loaded.
    protected override bool CanRequestNotification =>
        GameInitializer.InitState != GameInitState.DataLoading && DataManager.Local.GetDataCurrentLevel() >= unlockLevel;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (!IsInstance) return;
        Register(new DailyNotification());
        Register(new ReturnNotification());
    }
}
