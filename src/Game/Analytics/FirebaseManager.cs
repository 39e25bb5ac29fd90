using System.Collections.Concurrent;
using System.Reflection;
using Runtime.Manager.Initialization;

namespace Analytics;

/// <summary>
/// The game's one connection to the cloud back end. What is logged before it is ready is dropped, never queued.
/// </summary>
public sealed partial class FirebaseManager : PersistentMonoSingleton<FirebaseManager>, IRemoteConfig, IFirebaseTracking
{
    private const string UnsetValue = "NONE";

    [ProcessWide] private static readonly ConcurrentDictionary<Type, PropertyInfo[]> s_recordProperties = [];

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
        ReadEveryRecordAheadAsync().Forget();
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

    private static PropertyInfo[] PropertiesOf(Type record) => s_recordProperties.GetOrAdd(record, static record =>
        [.. record.GetProperties(BindingFlags.Public | BindingFlags.Instance).OrderBy(DeclarationOrder.Of)]);

    // A record's first few reads by reflection cost milliseconds, in the frame that logs it: the win logs three kinds.
    // The start logs none that a player waits on, so they are read once it is over, off its processor time.
    private static async Task ReadEveryRecordAheadAsync()
    {
        await Wait.Until(() => GameInitializer.InitState == GameInitState.Finish);
        await Task.Run(ReadEveryRecordAhead);
    }

    // Reflection gets quick only after a few calls of each getter, so each is called a few times.
    private static void ReadEveryRecordAhead()
    {
        const int Reads = 3;
        var records = typeof(FirebaseManager).Assembly.GetTypes().Where(type =>
            type.Namespace == typeof(FirebaseManager).Namespace && type is { IsEnum: false, IsAbstract: false }
            && type.GetProperty("eventName") is not null && (type.IsValueType || type.GetConstructor(Type.EmptyTypes) is not null));
        foreach (var record in records)
        {
            var sample = Activator.CreateInstance(record);
            for (var read = 0; read < Reads; read++)
            {
                foreach (var property in PropertiesOf(record)) _ = property.GetValue(sample)?.ToString();
            }
        }
    }

    private static void InitializeCrashlytics() => Cloud.EnableCrashReports(uncaughtExceptionsAreFatal: false);

    private static async Task InitializeInstallationId() =>
        DataManager.Transitioned.CurrentFirebaseId = await Cloud.GetInstallationIdAsync();
}
