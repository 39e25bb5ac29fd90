namespace Quon;

/// <summary>Base of the SDK's settings assets: each is the section of the settings that bears its type's name.</summary>
public abstract class ScriptableSetting<T> where T : ScriptableSetting<T>
{
    private static T? _instance;

    static ScriptableSetting() => Statics.OnReset(() => _instance = null);

    public static bool IsExist => Platform.Settings.HasSection(typeof(T).Name);

    public static T? Instance
    {
        get
        {
            _instance ??= Platform.Settings.Section<T>(typeof(T).Name);
            if (_instance is null) Log.Info($"Failed to get instance of {typeof(T).Name}");
            return _instance;
        }
    }
}
