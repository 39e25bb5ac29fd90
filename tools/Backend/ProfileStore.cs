using System.Security.Cryptography;

namespace Huegate.Backend;

/// <summary>One profile per device. What goes in and what comes out are copies.</summary>
public sealed class ProfileStore
{
    private const int UserIdLength = 24;

    private readonly Lock _lock = new();
    private readonly string? _file;
    private readonly JsonObject _byUserId;

    internal ProfileStore(string? file)
    {
        _file = file;
        _byUserId = !File.Exists(file) ? []
            : JsonNode.Parse(File.ReadAllText(file)) as JsonObject ?? throw new JsonException($"{file} holds no profiles.");
    }

    public JsonObject? FindByUserId(string userId)
    {
        lock (_lock) return _byUserId[userId]?.DeepClone() as JsonObject;
    }

    public JsonObject? FindByDeviceId(string deviceId) => FindBy("DeviceId", deviceId);

    public JsonObject? FindByAlias(string alias) => FindBy("Alias", alias);

    /// <summary>Stores the data under an identity, which the data cannot change.</summary>
    public void Replace(string userId, JsonObject data)
    {
        lock (_lock)
        {
            if (_byUserId[userId].Text("DeviceId") is { } deviceId) Store(userId, deviceId, data);
        }
    }

    internal static string UserIdOf(JsonObject profile) => profile["_id"].Text("$oid") ?? "";

    internal static JsonObject IdentityOf(string userId, string deviceId) => new()
    {
        ["_id"] = new JsonObject { ["$oid"] = userId },
        ["Alias"] = LookupServices.AliasFor(deviceId),
        ["FbId"] = "",
        ["AppleId"] = "",
    };

    internal (JsonObject Profile, bool IsNew) FindOrCreate(string deviceId, JsonObject data)
    {
        lock (_lock)
        {
            if (FindByDeviceId(deviceId) is { } known) return (known, false);
            Store(RandomNumberGenerator.GetHexString(UserIdLength, lowercase: true), deviceId, data);
            return (FindByDeviceId(deviceId)!, true);
        }
    }

    /// <summary>A game that could not fetch its profile still uploads its own, which must not undo further progress.</summary>
    internal void Advance(string userId, JsonObject data)
    {
        lock (_lock)
        {
            if (LevelOf(data) >= LevelOf(_byUserId[userId])) Replace(userId, data);
        }
    }

    internal void Delete(string userId)
    {
        lock (_lock)
        {
            _byUserId.Remove(userId);
            Save();
        }
    }

    private static int LevelOf(JsonNode? profile) =>
        profile?["Level"] is JsonValue value && value.TryGetValue(out int level) ? level : 0;

    private JsonObject? FindBy(string member, string value)
    {
        lock (_lock) return _byUserId.FirstOrDefault(entry => entry.Value.Text(member) == value).Value?.DeepClone().AsObject();
    }

    private void Store(string userId, string deviceId, JsonObject data)
    {
        var profile = IdentityOf(userId, deviceId);
        profile["DeviceId"] = deviceId;
        foreach (var (member, value) in data) profile.TryAdd(member, value?.DeepClone());
        _byUserId[userId] = profile;
        Save();
    }

    private void Save()
    {
        if (_file is null) return;
        File.WriteAllText(_file + ".tmp", _byUserId.ToJsonString(new JsonSerializerOptions { WriteIndented = true }));
        File.Move(_file + ".tmp", _file, overwrite: true);
    }
}
