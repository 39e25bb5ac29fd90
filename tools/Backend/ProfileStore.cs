using System.Security.Cryptography;
using Microsoft.Data.Sqlite;

namespace Huegate.Backend;

/// <summary>
/// One profile per device, a row each in a database file. What goes in and what comes out are copies; a profile that
/// cannot be written whole is not stored at all.
/// </summary>
public sealed partial class ProfileStore : IDisposable
{
    /// <summary>
    /// Seven times the fullest profile that the game makes (4.6 KB with its every list full), which leaves room for the
    /// web-shop payments that it keeps, a third of a kilobyte each.
    /// </summary>
    public const int LargestProfile = 32 << 10;

    private const int UserIdLength = 24;

    private const string Schema = """
        CREATE TABLE IF NOT EXISTS profiles (
            user_id TEXT PRIMARY KEY,
            device_id TEXT NOT NULL UNIQUE,
            alias TEXT NOT NULL,
            level INTEGER NOT NULL,
            profile TEXT NOT NULL
        ) STRICT;
        CREATE INDEX IF NOT EXISTS profiles_by_alias ON profiles (alias);
        """;

    private readonly Lock _lock = new();
    private readonly SqliteConnection _database;

    /// <param name="file">Null keeps the profiles in memory for as long as the server runs.</param>
    internal ProfileStore(string? file)
    {
        if (file is not null)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
            ImportOldFile(file);
        }

        _database = Open(file);
    }

    public JsonObject? FindByUserId(string userId) => FindBy("user_id", userId);

    public JsonObject? FindByDeviceId(string deviceId) => FindBy("device_id", deviceId);

    public JsonObject? FindByAlias(string alias) => FindBy("alias", alias);

    /// <summary>Stores the data under an identity, which the data cannot change.</summary>
    public void Replace(string userId, JsonObject data) => Change(transaction =>
    {
        if (Select(transaction, "device_id", "user_id", userId) is { } deviceId) Store(transaction, userId, deviceId, data);
    });

    public void Dispose() => _database.Dispose();

    public static string UserIdOf(JsonObject profile) => profile["_id"].Text("$oid") ?? "";

    internal static JsonObject IdentityOf(string userId, string deviceId) => new()
    {
        ["_id"] = new JsonObject { ["$oid"] = userId },
        ["Alias"] = LookupServices.AliasFor(deviceId),
        ["FbId"] = "",
        ["AppleId"] = "",
    };

    internal (JsonObject Profile, bool IsNew) FindOrCreate(string deviceId, JsonObject data) => Change(transaction =>
    {
        if (Select(transaction, "profile", "device_id", deviceId) is { } known) return (Parse(known), false);
        var userId = RandomNumberGenerator.GetHexString(UserIdLength, lowercase: true);
        return (Parse(Store(transaction, userId, deviceId, data)), true);
    });

    /// <summary>A game that could not fetch its profile still uploads its own, which must not undo further progress.</summary>
    internal void Advance(string userId, JsonObject data) => Change(transaction =>
    {
        if (Select(transaction, "device_id", "user_id", userId) is { } deviceId
            && LevelOf(data) >= long.Parse(Select(transaction, "level", "user_id", userId)!))
            Store(transaction, userId, deviceId, data);
    });

    internal void Delete(string userId) => Change(transaction =>
        Execute(transaction, "DELETE FROM profiles WHERE user_id = $key", ("$key", userId)));

    private static SqliteConnection Open(string? file)
    {
        var database = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = file ?? ":memory:",
            Pooling = false,
        }.ToString());
        database.Open();
        // One journal write per change instead of a rewrite of the file.
        Execute(database, null, "PRAGMA journal_mode = WAL");
        Execute(database, null, Schema);
        return database;
    }

    private static int LevelOf(JsonNode? profile) =>
        profile?["Level"] is JsonValue value && value.TryGetValue(out int level) ? level : 0;

    private static JsonObject Parse(string profile) => JsonNode.Parse(profile)!.AsObject();

    /// <summary>Writes the whole profile and returns it as stored.</summary>
    private static string Store(SqliteTransaction transaction, string userId, string deviceId, JsonObject data)
    {
        var profile = IdentityOf(userId, deviceId);
        profile["DeviceId"] = deviceId;
        foreach (var (member, value) in data) profile.TryAdd(member, value?.DeepClone());

        // Turned into text before anything is written, so that a profile that cannot be written changes nothing.
        var text = profile.ToJsonString();
        Execute(transaction, """
            INSERT INTO profiles (user_id, device_id, alias, level, profile) VALUES ($user, $device, $alias, $level, $profile)
            ON CONFLICT (user_id) DO UPDATE SET level = excluded.level, profile = excluded.profile
            """,
            ("$user", userId), ("$device", deviceId), ("$alias", profile.Text("Alias")!), ("$level", LevelOf(profile)),
            ("$profile", text));
        return text;
    }

    private static string? Select(SqliteTransaction transaction, string column, string keyColumn, string key)
    {
        using var command = Command(transaction.Connection!, transaction,
            $"SELECT {column} FROM profiles WHERE {keyColumn} = $key LIMIT 1", ("$key", key));
        return command.ExecuteScalar()?.ToString();
    }

    private static void Execute(SqliteTransaction transaction, string sql, params (string Name, object Value)[] values) =>
        Execute(transaction.Connection!, transaction, sql, values);

    private static void Execute(
        SqliteConnection database, SqliteTransaction? transaction, string sql, params (string Name, object Value)[] values)
    {
        using var command = Command(database, transaction, sql, values);
        command.ExecuteNonQuery();
    }

    private static SqliteCommand Command(
        SqliteConnection database, SqliteTransaction? transaction, string sql, params (string Name, object Value)[] values)
    {
        var command = database.CreateCommand();
        (command.CommandText, command.Transaction) = (sql, transaction);
        foreach (var (name, value) in values) command.Parameters.AddWithValue(name, value);
        return command;
    }

    // The column names come from this class only; the key is always a parameter.
    private JsonObject? FindBy(string keyColumn, string key)
    {
        lock (_lock)
        {
            using var transaction = _database.BeginTransaction(deferred: true);
            return Select(transaction, "profile", keyColumn, key) is { } profile ? Parse(profile) : null;
        }
    }

    private void Change(Action<SqliteTransaction> change) => Change<object?>(transaction =>
    {
        change(transaction);
        return null;
    });

    /// <summary>Runs the change in one transaction, which is rolled back unless the change completes.</summary>
    private T Change<T>(Func<SqliteTransaction, T> change)
    {
        lock (_lock)
        {
            using var transaction = _database.BeginTransaction();
            var result = change(transaction);
            transaction.Commit();
            return result;
        }
    }
}
