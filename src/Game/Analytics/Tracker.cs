/*
 * Passes event records to FirebaseManager and follows each one with a fresh set of user
 * properties, read from DataManager at that moment. The segment manager, if there is one, hears of
 * the event last. The Track methods can also be called alone to refresh one group of properties,
 * as the remote config does after a fetch.
 */
namespace Analytics;

/// <summary>The one entry for game analytics. Every name in an event record is wire vocabulary, misspellings included.</summary>
public static class Tracker
{
    public static void LogEvent(object eventType)
    {
        // Logging runs DataManager.Local.CheckDataOnEventFired, so the properties below are read
        // after it. When the back end is not ready the event is dropped, yet the segment manager
        // is still told.
        FirebaseManager.Instance.LogEvent(eventType);
        TrackUserProperties();
        GameDirector.UserSegmentManager?.OnAnyTrackingPush();
    }

    public static void SetUserProperties(USER_PROPERTIES eventType) => FirebaseManager.Instance.SetUserProperties(eventType);

    public static void TrackUserProperties()
    {
        TrackUserUnlockLevelProperty();
        TrackUserSegmentedTypeProperty();
        TrackUserIAPProperty();
        TrackUserSegmentIndexProperty();
    }

    public static void TrackUserUnlockLevelProperty() =>
        Set(USER_PROPERTIES_TYPE.unlock_level, DataManager.Local.RealCurrentLevel);

    public static void TrackUserSegmentedTypeProperty()
    {
        Set(USER_PROPERTIES_TYPE.user_segmented_type, DataManager.Local.UserSegmentedType);
        Set(USER_PROPERTIES_TYPE.user_segmented_sub_type, DataManager.Local.UserSegmentedSubType);
        Set(USER_PROPERTIES_TYPE.user_segmented_group, DataManager.Local.UserSegmentedGroup);
    }

    public static void TrackUserIAPProperty()
    {
        Set(USER_PROPERTIES_TYPE.monet_iap, DataManager.Local.IAPBoughtTimes);
        Set(USER_PROPERTIES_TYPE.monet_iap_value, DataManager.Local.IAPBoughtTotalValue);
        Set(USER_PROPERTIES_TYPE.monet_iap_unique, DataManager.Local.UniqueIAPBoughtTimes);
    }

    public static void TrackUserSegmentIndexProperty()
    {
        var index = DataManager.Local.UserSegmentIndex;
        Set(USER_PROPERTIES_TYPE.user_profile,
            string.IsNullOrEmpty(index) ? "None" : DataManager.Config.ConvertUserSegmentIndexToDefine(index));
    }

    /// <summary>
    /// A null value stays null, and FirebaseManager then sends nothing, so the property keeps what
    /// was last sent.
    /// </summary>
    private static void Set(USER_PROPERTIES_TYPE property, object? value) => SetUserProperties(new(property, value?.ToString()));
}
