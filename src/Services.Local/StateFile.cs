using Newtonsoft.Json;

namespace Huegate.Services;

/// <summary>What a stand-in remembers between runs: one JSON file under "services" in the data folder.</summary>
internal sealed class StateFile<T>(string name) where T : class, new()
{
    private readonly string _path = Path.Combine(App.DataFolder, "services", name + ".json");

    public T Value => field ??= Read();

    public void Save()
    {
        try
        {
            SafeFile.WriteAllText(_path, JsonConvert.SerializeObject(Value, Formatting.Indented));
        }
        catch (Exception error) when (SafeFile.IsFileError(error))
        {
            Log.Error($"[Services] Could not write {_path}: {error.Message}", error);
        }
    }

    private T Read()
    {
        try
        {
            var lenient = new JsonSerializerSettings { NullValueHandling = NullValueHandling.Ignore };
            return File.Exists(_path) ? JsonConvert.DeserializeObject<T>(File.ReadAllText(_path), lenient) ?? new() : new();
        }
        catch (Exception error) when (error is JsonException || SafeFile.IsFileError(error))
        {
            Log.Warning($"[Services] Could not read {_path}, starting afresh: {error.Message}", error);
            return new();
        }
    }
}
