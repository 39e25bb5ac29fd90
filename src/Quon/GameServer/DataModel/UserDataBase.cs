using Newtonsoft.Json;

namespace Quon.GameServer;

/// <summary>The profile that the game server keeps for a player.</summary>
public class UserDataBase
{
    [JsonProperty] public string DeviceId { get; internal set; } = "";
    [JsonProperty] public string AdjustId { get; internal set; } = "";
    [JsonProperty] public int Level { get; internal set; } = 1;
    [JsonProperty] public PlayerInfo PlayerInfo { get; internal set; } = new();
    [JsonProperty] public Dictionary<string, string> AdditionalData { get; internal set; } = [];

    /// <summary>The game's saved records by key: live objects before a push, parsed JSON after a fetch.</summary>
    [JsonProperty] public Dictionary<string, object?> GameDatas { get; internal set; } = [];

    public void SetGameDatas(Dictionary<string, object?> gameDatas) => GameDatas = gameDatas;

    public void SeSocialData(object? data) => PlayerInfo.SocialData = data;

    public void AddCustomData(string? key, string value)
    {
        if (string.IsNullOrEmpty(key)) throw new ArgumentException("Custom data key cannot be null or empty", nameof(key));
        AdditionalData[key] = value;
    }

    public bool HasCustomData(string? key) => !string.IsNullOrEmpty(key) && AdditionalData.ContainsKey(key);

    public string GetCustomData(string? key, string defaultValue) =>
        string.IsNullOrEmpty(key) ? defaultValue : AdditionalData.GetValueOrDefault(key, defaultValue);

    public IReadOnlyCollection<string> GetCustomDataKeys() => AdditionalData.Keys;

    public Dictionary<string, string> GetAdditionalData() => AdditionalData;

    public bool RemoveCustomData(string? key) => !string.IsNullOrEmpty(key) && AdditionalData.Remove(key);

    public void ClearCustomData() => AdditionalData.Clear();

    public virtual void OnBeforeSerialization() { }

    public virtual void OnAfterDeserialization() { }
}

/// <summary>A profile for games that add nothing of their own.</summary>
public sealed class SimpleUserData : UserDataBase;
