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

    public string Serialize(object? value) => JsonConvert.SerializeObject(value, _settings);

    public T? Deserialize<T>(string value) => JsonConvert.DeserializeObject<T>(value, _settings);

    /// <summary>A reader that reads a save file field by field, with these settings.</summary>
    public LenientJson Lenient() => new(JsonSerializer.Create(_settings));
}
