using Microsoft.Data.Sqlite;

namespace Huegate.Backend;

public sealed partial class ProfileStore
{
    /// <summary>
    /// Earlier servers kept every profile in one JSON file. Its profiles move into a database under the same name, and
    /// the file itself is kept beside it, renamed, so that nothing is lost if the move is cut short.
    /// </summary>
    private static void ImportOldFile(string file)
    {
        if (!File.Exists(file) || !HoldsJson(file)) return;
        var profiles = JsonNode.Parse(File.ReadAllText(file)) as JsonObject ?? throw new JsonException($"{file} holds no profiles.");

        var converted = file + ".new";
        File.Delete(converted);
        using (var database = Open(converted))
        {
            using var transaction = database.BeginTransaction();
            foreach (var (userId, profile) in profiles)
            {
                if (profile is JsonObject data && data.Text("DeviceId") is { } deviceId)
                    Store(transaction, userId, deviceId, data);
            }

            transaction.Commit();
        }

        SqliteConnection.ClearAllPools();
#pragma warning disable RS0030 // The database file is swapped in whole once written.
        File.Move(file, OldFileOf(file));
        File.Move(converted, file);
#pragma warning restore RS0030
    }

    /// <summary>Where an earlier server's file is kept once its profiles have moved.</summary>
    public static string OldFileOf(string file) => file + ".old";

    private static bool HoldsJson(string file)
    {
        using var stream = File.OpenRead(file);
        int first;
        do first = stream.ReadByte();
        while (first is ' ' or '\t' or '\r' or '\n');
        return first == '{';
    }
}
