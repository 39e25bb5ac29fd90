using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Huegate.Engine.Storage;

/// <summary>
/// Reads a stored file as far as it can be read. A field that cannot be read is left out, so that it takes its
/// default, a number out of range is clamped, and every other field keeps its value; each such field is named in
/// <see cref="Replaced"/>. One bad field must not cost the player the whole record.
/// </summary>
public sealed partial class LenientJson
{
    /// <summary>Deeper than this, a field is not read: the reader of the typed value would refuse it.</summary>
    public const int MaxDepth = 64;

    private readonly JsonSerializer _serializer;
    private readonly List<string> _replaced = [];

    public LenientJson(JsonSerializer? serializer = null) => _serializer = serializer ?? JsonSerializer.CreateDefault();

    /// <summary>The first error met while reading, for the log's stack; none when nothing failed outright.</summary>
    public Exception? Failure { get; private set; }

    /// <summary>The fields that were left out or changed, with what was done to them.</summary>
    public IReadOnlyList<string> Replaced => _replaced;

    /// <summary>The value, or none when not even its outermost shape can be read; <see cref="Replaced"/> says why.</summary>
    public T? Read<T>(string text)
    {
        Failure = null;
        _replaced.Clear();
        var token = Clean(Load(text), typeof(T), "");
        if (token is null) return default;

        try
        {
            return token.ToObject<T>(_serializer);
        }
        catch (Exception error) when (error is JsonException or ArgumentException or InvalidCastException or OverflowException)
        {
            _replaced.Add($"the whole ({error.Message})");
            Failure ??= error;
            return default;
        }
    }

    /// <summary>The text as a token cleaned for this type, or none when it has no part of that shape.</summary>
    public JToken? ReadToken(string text, Type type)
    {
        Failure = null;
        _replaced.Clear();
        return Clean(Load(text), type, "");
    }

    /// <summary>A copy of the token cleaned for this type, or none when it has no part of that shape.</summary>
    public JToken? ReadToken(JToken token, Type type)
    {
        Failure = null;
        _replaced.Clear();
        return Clean(token.DeepClone(), type, "");
    }

    /// <summary>What was replaced, for a log line; empty when nothing was.</summary>
    public string Describe() => string.Join("; ", _replaced);

    /// <summary>Logs a line about the file, with the stack of the first error met, when there was one.</summary>
    public void LogError(string message)
    {
        if (Failure is { } failure) Log.Error(message, failure);
        else Log.Error(message);
    }

    private void Note(string path, string what) => _replaced.Add(path.Length == 0 ? what : $"{path} {what}");

    private static string Join(string path, string name) => path.Length == 0 ? name : $"{path}.{name}";
}
