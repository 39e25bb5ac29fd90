namespace Quon.Tests;

/// <summary>Remote configuration that a test fills by key; it reports fetched from the start.</summary>
internal sealed class RemoteValuesStub : IRemoteConfig
{
    public RemoteValuesStub() => IRemoteConfig.Register(this);

    public Dictionary<string, string> Values { get; } = [];

    public bool IsDataFetched { get; set; } = true;

    public string this[string key] { set => Values[key] = value; }

    public string GetRemoteConfigData(string key, string defaultValue) => Values.GetValueOrDefault(key, defaultValue);

    public Task<string> GetRemoteConfigDataAsync(string key, string defaultValue, float timeoutSeconds) =>
        Task.FromResult(GetRemoteConfigData(key, defaultValue));
}
