using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Newtonsoft.Json.Serialization;

namespace Huegate.Services;

/// <summary>One call that a stand-in received.</summary>
public sealed record JournalEntry(DateTime Time, string Service, string Call, JObject Data);

/// <summary>Everything the stand-ins are sent, in order, as JSON lines. Secrets must never be passed to it.</summary>
public sealed class Journal(string folder, long maxFileBytes = 2 << 20)
{
    private readonly string _path = Path.Combine(folder, "journal.jsonl");
    private readonly string _previousPath = Path.Combine(folder, "journal.old.jsonl");
    private readonly JsonSerializerSettings _format = new()
    {
        ContractResolver = new DefaultContractResolver { NamingStrategy = new CamelCaseNamingStrategy() },
        NullValueHandling = NullValueHandling.Ignore,
    };

    private bool _hasReportedFailure;

    public void Write(string service, string call, object? data = null)
    {
        var line = JsonConvert.SerializeObject(new { time = Clock.UtcNow, service, call, data = data ?? new { } }, _format);
        try
        {
#pragma warning disable RS0030 // An append-only log: a killed process leaves at most half a line, which reading skips.
            if (new FileInfo(_path) is { Exists: true } file && file.Length >= maxFileBytes)
                File.Move(_path, _previousPath, overwrite: true);
            File.AppendAllText(_path, line + "\n");
#pragma warning restore RS0030
        }
        catch (Exception error) when (SafeFile.IsFileError(error))
        {
            if (!_hasReportedFailure) Log.Warning($"[Journal] Could not write {_path}: {error.Message}", error);
            _hasReportedFailure = true;
        }
    }

    /// <summary>The entries still on disk, oldest first, earlier runs included.</summary>
    public List<JournalEntry> Read() =>
        [.. new[] { _previousPath, _path }.Where(File.Exists).SelectMany(File.ReadLines).Select(Parse).OfType<JournalEntry>()];

    internal static JObject ToJson(IEnumerable<EventParameter> parameters)
    {
        var json = new JObject();
        foreach (var (name, value) in parameters) json[name] = new JValue(value);
        return json;
    }

    private static JournalEntry? Parse(string line)
    {
        try
        {
            return JsonConvert.DeserializeObject<JournalEntry>(line);
        }
        catch (JsonException)
        {
            // A killed process can leave half a line.
            return null;
        }
    }
}
