using Newtonsoft.Json;

namespace Quon.GameServer;

/// <summary>Where the game server is and how to speak to it. Without an address nothing is sent.</summary>
public sealed class GameServerSetting : ScriptableSetting<GameServerSetting>
{
    [JsonProperty("serverUrl")] public string ServerUrl { get; private set; } = "";
    [JsonProperty("packageName")] public string PackageName { get; private set; } = "";
    [JsonProperty("apiVersion")] public string ApiVersion { get; private set; } = "3.0";
    [JsonProperty("requestTimeoutSeconds")] public int RequestTimeoutSeconds { get; private set; } = 20;

    /// <summary>
    /// Must stay the same for the life of an installation, as must the vector: stored tokens are read with them.
    /// </summary>
    [JsonProperty("tokenStoreKey")] internal string TokenStoreKey { get; private set; } = "";

    [JsonProperty("tokenStoreIv")] internal string TokenStoreIv { get; private set; } = "";
}
