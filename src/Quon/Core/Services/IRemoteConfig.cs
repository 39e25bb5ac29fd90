namespace Quon;

/// <summary>Remote configuration, as the SDK's modules see it.</summary>
public interface IRemoteConfig : IGlobalService<IRemoteConfig>
{
    bool IsDataFetched { get; }

    string GetRemoteConfigData(string key, string defaultValue);
    Task<string> GetRemoteConfigDataAsync(string key, string defaultValue, float timeoutSeconds);
}

/// <summary>Checks that a remote-configuration service is registered.</summary>
internal sealed class RemoteConfigValidator() : ServiceValidator<IRemoteConfig>(EValidatorLevel.Error);
