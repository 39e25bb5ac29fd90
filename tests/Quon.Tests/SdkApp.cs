using Huegate.Services;

namespace Quon.Tests;

/// <summary>Starts the engine with the SDK and the stand-ins, and no game.</summary>
internal static class SdkApp
{
    public static HeadlessApp Start(string? settings = null, params string[] expectedErrors) => HeadlessApp.Empty(
        new HeadlessOptions
        {
            Files = settings is null ? [] : new() { [ServiceSettings.OverlayFileName] = settings },
            ExpectedErrors = expectedErrors,
        },
        typeof(Platform), typeof(LocalServices), typeof(ServiceLocator));
}

/// <summary>Keeps what the SDK sends to analytics, each event as "name=value" pairs in order.</summary>
internal sealed class RecordedTracking : IFirebaseTracking
{
    public RecordedTracking() => IFirebaseTracking.Register(this);

    public List<string> Sent { get; } = [];

    public void LogEvent(string eventName, EventParameter[] parameters) =>
        Sent.Add($"{eventName} {string.Join(' ', parameters.Select(parameter => $"{parameter.Name}={parameter.Value}"))}");

    public void SetUserProperty(string propertyName, string propertyValue) => Sent.Add($"{propertyName}={propertyValue}");
}
