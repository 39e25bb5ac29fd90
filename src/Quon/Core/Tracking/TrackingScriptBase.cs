namespace Quon;

/// <summary>An analytics event that knows its own name and parameters.</summary>
public interface ITrackingScript
{
    string EventName { get; }
    EventParameter[] Parameters { get; }
}

/// <summary>An analytics event that can send itself; without an analytics service it is dropped silently.</summary>
public abstract class TrackingScriptBase : ITrackingScript
{
    public abstract string EventName { get; }
    public abstract EventParameter[] Parameters { get; }

    internal void Track() => IFirebaseTracking.Optional?.LogEvent(this);
}
