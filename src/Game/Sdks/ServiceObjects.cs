using Quon.Adjust;
using Quon.Advertisement.Max;
using Runtime.Notification.PushNotification;

namespace Runtime.Sdks;

/// <summary>The scene's objects that speak to outside services.</summary>
public static class ServiceObjects
{
    /// <summary>They all outlive the scene, so a reload builds none.</summary>
    public static IEnumerable<SceneObject> Build() => Manager.instance.IsAlive() ? [] :
    [
        new SceneObject(nameof(FirebaseManager)).With<FirebaseManager>(),
        new SceneObject(nameof(Manager)).With<Manager>().With<QuonAdjust>().With<CheckTimePush>().With<DaysAndSessionsCounter>(),
        IAPControl.BuildTemplate(),
        AdsManager.BuildTemplate(),
        new SceneObject(nameof(QuonAd_MaxMaster)).With<QuonAd_MaxMaster>(),
        new SceneObject(nameof(PushNotificationManager)).With<PushNotificationManager>(),
    ];
}
