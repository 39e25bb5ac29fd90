using System.Text;
using Newtonsoft.Json;

namespace Runtime.Tool;

/// <summary>Turns records into the JSON text of save files, and back.</summary>
public sealed class JsonService
{
    private readonly JsonSerializerSettings _settings = new()
    {
        ObjectCreationHandling = ObjectCreationHandling.Replace,
        DefaultValueHandling = DefaultValueHandling.Include,
        NullValueHandling = NullValueHandling.Include,
    };

    private readonly StringBuilder _text = new();
    private readonly StringWriter _textWriter;
    private readonly JsonSerializer _serializer;

    public JsonService()
    {
        _textWriter = new StringWriter(_text, System.Globalization.CultureInfo.InvariantCulture);
        _serializer = JsonSerializer.CreateDefault(_settings);
    }

    public string Serialize(object? value) => JsonConvert.SerializeObject(value, _settings);

    /// <summary>
    /// The same text as <see cref="Serialize"/>, in a buffer that the next call overwrites: the save loop writes every
    /// flagged record each pass, most of them unchanged.
    /// </summary>
    public StringBuilder SerializeToBuffer(object? value)
    {
        _text.Clear();
        using var writer = new JsonTextWriter(_textWriter) { CloseOutput = false, Formatting = _serializer.Formatting };
        _serializer.Serialize(writer, value);
        return _text;
    }

    public T? Deserialize<T>(string value) => JsonConvert.DeserializeObject<T>(value, _settings);

    /// <summary>A reader that reads a save file field by field, with these settings.</summary>
    public LenientJson Lenient() => new(JsonSerializer.Create(_settings));
}
