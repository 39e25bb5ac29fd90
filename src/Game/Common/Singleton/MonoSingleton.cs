namespace Runtime.Common;

/// <summary>The one component of its type. It is found or created on first access, and a duplicate destroys its object.</summary>
public abstract class SingletonComponent<T> : Component where T : Component
{
    private static T? s_instance;

    static SingletonComponent() => Statics.OnReset(() => s_instance = null);

    private protected SingletonComponent() { }

    private protected static T? Existing => s_instance.IsAlive() ? s_instance : s_instance = Scene.Find<T>();

    /// <summary>False for a duplicate, which lives to the end of the frame.</summary>
    protected bool IsInstance => ReferenceEquals(s_instance, this);

    protected override void OnCreate()
    {
        if (!s_instance.IsAlive()) s_instance = this as T;
        if (!IsInstance) SceneObject.Destroy();
    }

    private protected static T Create(string name)
    {
        var created = (T)new SceneObject().AddComponent(typeof(T));
        created.Name = name;
        return s_instance = created;
    }
}

/// <summary>A singleton that belongs to its scene.</summary>
public abstract class MonoSingleton<T> : SingletonComponent<T>, IDisposable where T : Component
{
    public static T Instance => Existing ?? Create("[Singleton]" + typeof(T).Name);

    public virtual void Dispose() { }
}

/// <summary>A singleton that survives scene loads.</summary>
public abstract class PersistentMonoSingleton<T> : SingletonComponent<T> where T : Component
{
    public static T Instance => Existing ?? Create(typeof(T).Name);

    protected override void OnCreate()
    {
        base.OnCreate();
        if (!IsInstance) return;
        SceneObject.KeepAcrossScenes();
        Name = "[PersistentSingleton] " + typeof(T).Name;
    }
}
