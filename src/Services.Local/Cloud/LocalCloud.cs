/*
 * Answers cloud calls from the settings and from ids derived from the device, and turns what is
 * reported to it into journal entries under one service name. The two sub-services are built once
 * and share its settings and device, so handlers added to Authentication stay attached for the
 * life of this object. Of the two, only sign-in writes to the journal.
 */
namespace Huegate.Services;

/// <summary>A cloud back end that journals what it is told.</summary>
internal sealed class LocalCloud(CloudSettings settings, IDevice device, Journal journal) : ICloud
{
    private const string Service = "cloud";

    public IRemoteValues RemoteValues { get; } = new LocalRemoteValues(settings, device);
    public IAuthentication Authentication { get; } = new LocalAuthentication(settings, device, journal);

    public async Task<DependencyStatus> CheckDependenciesAsync()
    {
        await Wait.NextFrame();
        return settings.Available ? DependencyStatus.Available : DependencyStatus.Unavailable;
    }

    public async Task<string> GetInstallationIdAsync()
    {
        await Wait.NextFrame();
        return device.DeriveId("installation");
    }

    public void LogEvent(string name, IReadOnlyList<EventParameter> parameters) =>
        journal.Write(Service, "event", new { name, parameters = Journal.ToJson(parameters) });

    public void SetUserProperty(string name, string value) => journal.Write(Service, "userProperty", new { name, value });

    public void SetUserId(string id) => journal.Write(Service, "userId", new { id });

    public void EnableCrashReports(bool uncaughtExceptionsAreFatal) =>
        journal.Write(Service, "crashReports", new { uncaughtExceptionsAreFatal });

    /// <summary>
    /// Keeps the type's short name and the message, not the stack trace or inner exceptions.
    /// </summary>
    public void ReportException(Exception error) =>
        journal.Write(Service, "crash", new { name = error.GetType().Name, error.Message });
}
