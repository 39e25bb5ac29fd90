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

    // A value that cannot be read takes its default, and the rest of what the stand-in remembers stays.
    private T Read()
    {
        try
        {
            if (!File.Exists(_path)) return new();

            var reader = new LenientJson(new JsonSerializer { NullValueHandling = NullValueHandling.Ignore });
            var value = reader.Read<T>(File.ReadAllText(_path));
            if (reader.Replaced.Count > 0)
            {
                var copy = SafeFile.KeepCorruptCopy(_path);
                var message =
                    $"[Services] {_path} is damaged; every value but these is kept, and a copy is kept as {copy}: {reader.Describe()}";
                if (reader.Failure is { } failure) Log.Warning(message, failure);
                else Log.Warning(message);
            }
            return value ?? new();
        }
        catch (Exception error) when (SafeFile.IsFileError(error))
        {
            Log.Warning($"[Services] Could not read {_path}, starting afresh: {error.Message}", error);
            return new();
        }
    }
}
