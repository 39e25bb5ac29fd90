namespace Quon;

/// <summary>The analytics service, as the SDK's modules see it.</summary>
public interface IFirebaseTracking : IGlobalService<IFirebaseTracking>
{
    void LogEvent(string eventName, EventParameter[] parameters);

    void LogEvent(ITrackingScript trackingElement) => LogEvent(trackingElement.EventName, trackingElement.Parameters);

    void SetUserProperty(string propertyName, string propertyValue);
}

/// <summary>Reaches the analytics service, and logs an error when there is none.</summary>
internal static class FirebaseTrackingUtility
{
    public static bool Exist
    {
        get
        {
            if (IFirebaseTracking.Exist) return true;
            Debugger.LogError("FirebaseTracking is not initialized");
            return false;
        }
    }

    public static void LogEvent(ITrackingScript trackingElement)
    {
        if (Exist) IFirebaseTracking.Global!.LogEvent(trackingElement);
    }

    public static void SetUserProperty(string propertyName, string propertyValue)
    {
        if (Exist) IFirebaseTracking.Global!.SetUserProperty(propertyName, propertyValue);
    }
}

/// <summary>Checks that an analytics service is registered.</summary>
internal sealed class FirebaseTrackingValidator() : ServiceValidator<IFirebaseTracking>(EValidatorLevel.Error);
