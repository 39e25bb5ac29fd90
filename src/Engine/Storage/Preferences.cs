/*
 * Keeps string values in memory and mirrors them to one JSON file. Load fills the shared
 * PreferenceState, the getters read from it, and the setters only change it and raise IsChanged.
 * SaveIfDue limits how often Save runs, while a direct call to Save ignores the interval. Numbers
 * are stored as invariant text, so the file reads the same under any culture.
 */
using System.Globalization;
using Newtonsoft.Json;

namespace Huegate.Engine.Storage;

/// <summary>The key-value store. Changes reach the disk within a second, and at once on pause and quit.</summary>
public static class Preferences
{
    public const string FileName = "preferences.json";

    private const float SaveInterval = 1f;

    private static PreferenceState S => EngineState.Current.Preferences;

    public static IEnumerable<string> Keys => S.Values.Keys;

    private static string FilePath => Path.Combine(App.DataFolder, FileName);

    public static bool HasKey(string key) => S.Values.ContainsKey(key);

    /// <summary>
    /// A missing key and a value stored as null both give the fallback.
    /// </summary>
    public static string GetString(string key, string fallback = "") => S.Values.GetValueOrDefault(key) ?? fallback;

    /// <summary>
    /// Text that is not a whole number, such as "1.5", gives the fallback.
    /// </summary>
    public static int GetInt(string key, int fallback = 0) =>
        int.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public static float GetFloat(string key, float fallback = 0f) =>
        float.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public static void SetString(string key, string value)
    {
        S.IsChanged |= S.Values.GetValueOrDefault(key) != value;
        S.Values[key] = value;
    }

    public static void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static void SetFloat(string key, float value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// The |= operator does not short-circuit, so Remove runs even when IsChanged is already true;
    /// || would skip it.
    /// </summary>
    public static void DeleteKey(string key) => S.IsChanged |= S.Values.Remove(key);

    public static void DeleteAll()
    {
        S.Values.Clear();
        S.IsChanged = true;
    }

    public static void Save()
    {
        // After a failed read the values in memory lack what the file holds, so writing them would
        // destroy it.
        if (!S.IsChanged || S.IsFileUnreadable) return;
        // Set before the write, so a failed one also waits: an attempt at 12.0 makes the next due
        // at 13.0. IsChanged stays true until a write succeeds.
        S.NextSave = Time.Realtime + SaveInterval;
        try
        {
            SafeFile.WriteAllText(FilePath, JsonConvert.SerializeObject(S.Values, Formatting.Indented));
            S.IsChanged = S.IsFailing = false;
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            // Logs only the first of a run of failures; a successful write rearms it.
            if (!S.IsFailing) Log.Error($"[Preferences] Cannot write '{FilePath}': {exception.Message}", exception);
            S.IsFailing = true;
        }
    }

    internal static void SaveIfDue()
    {
        if (Time.Realtime >= S.NextSave) Save();
    }

    internal static void Load()
    {
        // Starts empty, so a missing file leaves a usable store.
        S.Values = new(StringComparer.Ordinal);
        try
        {
            if (File.Exists(FilePath)) Read();
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            S.IsFileUnreadable = true;
            Log.Error($"[Preferences] Cannot read '{FilePath}', so it is left as it is: {exception.Message}", exception);
        }
    }

    // A value that cannot be read must not take the others with it.
    private static void Read()
    {
        var reader = new LenientJson();
        S.Values = new(reader.Read<Dictionary<string, string>>(File.ReadAllText(FilePath)) ?? [], StringComparer.Ordinal);
        if (reader.Replaced.Count == 0) return;

        // The copy comes before IsChanged, which lets Save overwrite the file. If copying fails
        // with a file error, Load catches it and blocks saving.
        var copy = SafeFile.KeepCorruptCopy(FilePath);
        S.IsChanged = true;
        reader.LogError(
            $"[Preferences] '{FilePath}' is corrupt; every value but these is kept, and a copy is kept as '{copy}': {reader.Describe()}");
    }
}

internal sealed class PreferenceState
{
    internal SortedDictionary<string, string> Values = new(StringComparer.Ordinal);
    internal bool IsChanged;
    internal bool IsFileUnreadable;
    internal bool IsFailing;
    internal float NextSave;
}
