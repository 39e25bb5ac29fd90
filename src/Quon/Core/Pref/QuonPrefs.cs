using Newtonsoft.Json;

namespace Quon;

/// <summary>One typed value in the preference store, kept there as the JSON text of the bare value.</summary>
public sealed class QuonPrefs<T>(string key, T defaultValue)
{
    private readonly string _defaultValue = Serialize(defaultValue);
    private bool _initCache;
    private T _cacheValue = defaultValue;
    private Action<T>? _onValueChange;

    public bool HasKey => Preferences.HasKey(key);

    public T Value
    {
        get
        {
            if (!HasKey) return CreateDefault();
            if (_initCache) return _cacheValue;
            _initCache = true;
            return _cacheValue = Deserialize(Preferences.GetString(key));
        }
        set
        {
            Preferences.SetString(key, Serialize(value));
            _cacheValue = value;
            _onValueChange?.Invoke(value);
        }
    }

    public void Delete() => Preferences.DeleteKey(key);

    /// <summary>Drops the held value and the listeners, for a new game on other preferences.</summary>
    public void Forget() => (_initCache, _cacheValue, _onValueChange) = (false, CreateDefault(), null);

    public void RegisterOnValueChange(Action<T> action) => _onValueChange += action;

    public void UnregisterOnValueChange(Action<T> action) => _onValueChange -= action;

    private static string Serialize(T value) => JsonConvert.SerializeObject(value);

    // Read anew each time, so that a caller cannot alter the default of a reference type.
    private T CreateDefault() => JsonConvert.DeserializeObject<T>(_defaultValue)!;

    private T Deserialize(string serializedValue)
    {
        try
        {
            return JsonConvert.DeserializeObject<T>(serializedValue)!;
        }
        catch (Exception error)
        {
            Log.Info($"Failed to read preference {key} as {typeof(T).Name}. Using default value.", error);
            return CreateDefault();
        }
    }
}
