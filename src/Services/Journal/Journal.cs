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

    private readonly Lock _order = new();
    private Task _written = Task.CompletedTask;
    private Exception? _failure;
    private bool _hasReportedFailure;

    /// <summary>
    /// Records a call. Turning it into JSON and appending it to the file happen on another thread, one entry after
    /// another in the order of the calls, so that the frame that made the call does not wait for them; the data must
    /// not change afterwards.
    /// </summary>
    public void Write(string service, string call, object? data = null)
    {
        var entry = new { time = Clock.UtcNow, service, call, data = data ?? new { } };
        lock (_order) _written = _written.ContinueWith(_ => Append(entry), TaskScheduler.Default);
        ReportFailure();
    }

    /// <summary>Waits until every call recorded so far is in the file.</summary>
    public void Flush()
    {
        Task written;
        lock (_order) written = _written;
        written.GetAwaiter().GetResult();
        ReportFailure();
    }

    private void Append(object entry)
    {
        try
        {
            var line = JsonConvert.SerializeObject(entry, _format);
#pragma warning disable RS0030 // An append-only log: a killed process leaves at most half a line, which reading skips.
            if (new FileInfo(_path) is { Exists: true } file && file.Length >= maxFileBytes)
                File.Move(_path, _previousPath, overwrite: true);
            File.AppendAllText(_path, line + "\n");
#pragma warning restore RS0030
        }
        catch (Exception error) when (SafeFile.IsFileError(error) || error is JsonException)
        {
            Interlocked.CompareExchange(ref _failure, error, null);
        }
    }

    // On the caller's thread, where the log is written.
    private void ReportFailure()
    {
        if (_hasReportedFailure || Volatile.Read(ref _failure) is not { } error) return;

        Log.Warning($"[Journal] Could not write {_path}: {error.Message}", error);
        _hasReportedFailure = true;
    }

    /// <summary>The entries still on disk, oldest first, earlier runs included.</summary>
    public List<JournalEntry> Read()
    {
        Flush();
        return [.. new[] { _previousPath, _path }.Where(File.Exists).SelectMany(File.ReadLines).Select(Parse).OfType<JournalEntry>()];
    }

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
