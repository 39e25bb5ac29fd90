using System.Reflection;
using Newtonsoft.Json;

namespace Huegate.Engine.Assets;

/// <summary>Marks a static method that builds the template of a key.</summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class TemplateAttribute(string key) : Attribute
{
    public string Key { get; } = key;
}

/// <summary>An asset is missing or unreadable.</summary>
public sealed class AssetException(string message, Exception? inner = null) : Exception(message, inner);

/// <summary>Loads templates, pictures, sounds and data by key.</summary>
public static class AssetLibrary
{
    [ProcessWide]
    private static readonly JsonSerializerSettings s_json = new()
    {
        ObjectCreationHandling = ObjectCreationHandling.Replace,
        ConstructorHandling = ConstructorHandling.AllowNonPublicDefaultConstructor,
    };

    private static EngineState State => EngineState.Current;

    public static IReadOnlyCollection<string> TemplateKeys => State.Builders.Keys;

    public static void RegisterTemplate(string key, Func<SceneObject> builder)
    {
        State.Builders[key] = builder;
        State.Templates.Remove(key);
    }

    /// <summary>Lets go of the key's built template; the next load builds it again.</summary>
    public static void ForgetTemplate(string key) => State.Templates.Remove(key);

    /// <summary>Serves this text in place of the key's JSON file.</summary>
    public static void RegisterText(string key, string text) => State.Texts[key] = text;

    /// <summary>True when a template or a JSON asset has this key.</summary>
    public static bool Exists(string key) =>
        State.Builders.ContainsKey(key) || State.Texts.ContainsKey(key) || ContentFolder.Find(key + ".json") is not null;

    /// <summary>
    /// By <typeparamref name="T"/>: a template or one of its components, a sprite, a sound, the text of a JSON file,
    /// or that file read afresh into a record.
    /// </summary>
    public static T Load<T>(string key) where T : class
    {
        if (typeof(T) == typeof(SceneObject)) return (T)(object)TemplateOf(key);
        if (typeof(T).IsAssignableTo(typeof(Component))) return TemplateOf(key).RequireComponent<T>();
        if (typeof(T) == typeof(Sprite)) return (T)(object)Sprite.Load(key);
        if (typeof(T) == typeof(AudioClip)) return (T)(object)AudioClip.Load(key);
        if (typeof(T) == typeof(string)) return (T)(object)TextOf(key);
        try
        {
            return JsonConvert.DeserializeObject<T>(TextOf(key), s_json) ?? throw new AssetException($"The asset '{key}' is empty.");
        }
        catch (JsonException exception)
        {
            throw new AssetException($"The asset '{key}' is malformed: {exception.Message}", exception);
        }
    }

    /// <summary>A missing key fails the task. Content is local, so the task is already complete.</summary>
    public static Task<T> LoadAsync<T>(string key, CancellationToken token = default) where T : class => AsTask(() => Load<T>(key), token);

    public static SceneObject Instantiate(string key, Transform? parent = null) => SceneObject.Instantiate(key, BuilderOf(key), parent);

    /// <inheritdoc cref="LoadAsync"/>
    public static Task<SceneObject> InstantiateAsync(string key, Transform? parent = null, CancellationToken token = default) =>
        AsTask(() => Instantiate(key, parent), token);

    internal static void RegisterTemplates(IEnumerable<MethodInfo> methods)
    {
        foreach (var method in methods)
        {
            foreach (var template in method.GetCustomAttributes<TemplateAttribute>())
                RegisterTemplate(template.Key, () => method.CreateDelegate<Func<SceneElement>>()().Owner);
        }
    }

    internal static string PathOf(string key, string extension) => ContentFolder.Find(key + extension) ?? throw Missing(key);

    private static Func<SceneObject> BuilderOf(string key) => State.Builders.GetValueOrDefault(key) ?? throw Missing(key);

    private static SceneObject TemplateOf(string key)
    {
        if (State.Templates.TryGetValue(key, out var template)) return template;
        template = State.Templates[key] = SceneObject.Template(BuilderOf(key));
        template.Name = key;
        return template;
    }

    private static string TextOf(string key) => State.Texts.GetValueOrDefault(key) ?? TextFile.Read(PathOf(key, ".json"));

    private static AssetException Missing(string key) => new($"There is no asset '{key}'.");

    private static Task<T> AsTask<T>(Func<T> load, CancellationToken token)
    {
        if (token.IsCancellationRequested) return Task.FromCanceled<T>(token);
        try
        {
            return Task.FromResult(load());
        }
        catch (Exception exception)
        {
            return Task.FromException<T>(exception);
        }
    }
}
