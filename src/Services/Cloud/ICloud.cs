namespace Huegate.Services;

/// <summary>Whether the cloud back end can be used on this device.</summary>
public enum DependencyStatus
{
    Available,
    Unavailable,
}

/// <summary>The back end for analytics, crash reports, remote configuration and sign-in.</summary>
public interface ICloud
{
    IRemoteValues RemoteValues { get; }
    IAuthentication Authentication { get; }

    Task<DependencyStatus> CheckDependenciesAsync();
    Task<string> GetInstallationIdAsync();

    void LogEvent(string name, IReadOnlyList<EventParameter> parameters);
    void SetUserProperty(string name, string value);

    /// <summary>Names the player in both analytics and crash reports.</summary>
    void SetUserId(string id);

    void EnableCrashReports(bool uncaughtExceptionsAreFatal);
    void ReportException(Exception error);
}

/// <summary>Remote configuration. A key reads as its activated value, else its default, else empty or zero.</summary>
public interface IRemoteValues
{
    Task SetDefaultsAsync(IReadOnlyDictionary<string, object> defaults);
    Task FetchAsync(TimeSpan cacheLifetime);
    Task ActivateAsync();
    string GetText(string key);
    double GetNumber(string key);
}

/// <summary>Signs the player in to the cloud back end.</summary>
public interface IAuthentication
{
    event EventHandler? StateChanged;

    CloudUser? CurrentUser { get; }

    /// <exception cref="SignInException">The back end refused.</exception>
    Task<CloudUser> SignInAnonymouslyAsync();
}

/// <summary>A signed-in account and the identity providers linked to it.</summary>
public sealed record CloudUser(string Id, string DisplayName, IReadOnlyList<string> ProviderIds)
{
    public bool IsValid => Id.Length > 0;
}

/// <summary>A refusal to sign in or to link an account, with the back end's code for it.</summary>
public sealed class SignInException(int errorCode) : Exception($"Sign-in failed with code {errorCode}.")
{
    public int ErrorCode { get; } = errorCode;
}
