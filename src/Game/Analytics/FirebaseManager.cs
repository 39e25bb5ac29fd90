using System.Reflection;

namespace Analytics;

/// <summary>
/// The game's one connection to the cloud back end. What is logged before it is ready is dropped, never queued.
/// </summary>
public sealed partial class FirebaseManager : PersistentMonoSingleton<FirebaseManager>, IRemoteConfig, IFirebaseTracking
{
    private const string UnsetValue = "NONE";

    [ProcessWide] private static readonly Dictionary<Type, PropertyInfo[]> s_recordProperties = [];

    public bool firebaseIsReady { get; private set; }

    private static ICloud Cloud => Platform.Cloud;

    /// <summary>Completes once the back end is usable, or known not to be. It does not wait for the remote values.</summary>
    public async Task InitializeAsync()
    {
        firebaseIsReady = false;
        PreloadSavedRemoteConfigData();
        var status = await Cloud.CheckDependenciesAsync();
        if (status != DependencyStatus.Available)
        {
            Log.Error($"[FIREBASE CORE] Could not resolve all Firebase dependencies: {status}");
            return;
        }

        firebaseIsReady = true;
        InitializeAuth();
        InitializeCrashlytics();
        InitializeInstallationId().Forget();
        InitializeRemoteConfigAsync().Forget();
    }

    /// <summary>Sends an event record: its first property names the event, and the others are its parameters, in order.</summary>
    public void LogEvent(object eventType)
    {
        if (!firebaseIsReady) return;
        var parameters = new List<EventParameter>();
        foreach (var property in PropertiesOf(eventType.GetType()))
        {
            if (property.GetValue(eventType)?.ToString() is { } text and not UnsetValue) parameters.Add(new(property.Name, text));
        }

        Log.Guard(() =>
        {
            DataManager.Local.CheckDataOnEventFired();
            Cloud.LogEvent((string)parameters[0].Value!, parameters[1..]);
        });
    }

    public void LogEvent(string eventName, EventParameter[] parameters)
    {
        if (firebaseIsReady) Cloud.LogEvent(eventName, parameters);
    }

    public void SetUserProperties(USER_PROPERTIES eventType)
    {
        if (eventType.value is not null) SetUserProperty(eventType.user_properties.ToString(), eventType.value);
    }

    public void SetUserProperty(string propertyName, string propertyValue)
    {
        if (firebaseIsReady) Cloud.SetUserProperty(propertyName, propertyValue);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (!IsInstance)
        {
            Log.Warning("[FIREBASE] The manager is already initialised.");
            return;
        }

        game_lowest_version = game_newest_version = App.Version;
        ServiceLocator.Global.Register(typeof(IRemoteConfig), this).Register(typeof(IFirebaseTracking), this);
    }

    private static PropertyInfo[] PropertiesOf(Type record) =>
        s_recordProperties.GetValueOrDefault(record) ?? (s_recordProperties[record] =
            [.. record.GetProperties(BindingFlags.Public | BindingFlags.Instance).OrderBy(property => property.MetadataToken)]);

    private static void InitializeCrashlytics() => Cloud.EnableCrashReports(uncaughtExceptionsAreFatal: false);

    private static async Task InitializeInstallationId() =>
        DataManager.Transitioned.CurrentFirebaseId = await Cloud.GetInstallationIdAsync();
}
