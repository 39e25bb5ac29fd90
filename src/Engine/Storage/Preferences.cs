using System.Globalization;
using Newtonsoft.Json;

namespace Huegate.Engine.Storage;

/// <summary>The key-value store. Changes reach the disk within a second, and at once on pause and quit.</summary>
public static class Preferences
{
    public const string FileName = "preferences.json";

    private const float SaveInterval = 1f;

    private static SortedDictionary<string, string> s_values = new(StringComparer.Ordinal);
    private static bool s_isChanged;
    private static bool s_isFileUnreadable;
    private static bool s_isFailing;
    private static float s_nextSave;

    public static IEnumerable<string> Keys => s_values.Keys;

    private static string FilePath => Path.Combine(App.DataFolder, FileName);

    public static bool HasKey(string key) => s_values.ContainsKey(key);

    public static string GetString(string key, string fallback = "") => s_values.GetValueOrDefault(key) ?? fallback;

    public static int GetInt(string key, int fallback = 0) =>
        int.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public static float GetFloat(string key, float fallback = 0f) =>
        float.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public static void SetString(string key, string value)
    {
        s_isChanged |= s_values.GetValueOrDefault(key) != value;
        s_values[key] = value;
    }

    public static void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static void SetFloat(string key, float value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static void DeleteKey(string key) => s_isChanged |= s_values.Remove(key);

    public static void DeleteAll()
    {
        s_values.Clear();
        s_isChanged = true;
    }

    public static void Save()
    {
        if (!s_isChanged || s_isFileUnreadable) return;
        s_nextSave = Time.Realtime + SaveInterval;
        try
        {
            SafeFile.WriteAllText(FilePath, JsonConvert.SerializeObject(s_values, Formatting.Indented));
            s_isChanged = s_isFailing = false;
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            if (!s_isFailing) Log.Error($"[Preferences] Cannot write '{FilePath}': {exception.Message}");
            s_isFailing = true;
        }
    }

    internal static void SaveIfDue()
    {
        if (Time.Realtime >= s_nextSave) Save();
    }

    internal static void Load()
    {
        s_values = new(StringComparer.Ordinal);
        try
        {
            if (File.Exists(FilePath)) Read();
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            s_isFileUnreadable = true;
            Log.Error($"[Preferences] Cannot read '{FilePath}', so it is left as it is: {exception.Message}");
        }
    }

    private static void Read()
    {
        try
        {
            var stored = JsonConvert.DeserializeObject<Dictionary<string, string>>(File.ReadAllText(FilePath));
            s_values = new(stored ?? [], StringComparer.Ordinal);
        }
        catch (JsonException exception)
        {
            var copy = SafeFile.KeepCorruptCopy(FilePath);
            s_isChanged = true;
            Log.Error($"[Preferences] '{FilePath}' is corrupt, so defaults apply. A copy is kept as '{copy}'. {exception.Message}");
        }
    }
}
