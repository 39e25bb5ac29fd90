namespace Runtime.Audio;

/// <summary>Lends audio sources by the name of their template.</summary>
public sealed class AudioPoolManager : MonoSingleton<AudioPoolManager>
{
    public Dictionary<string, AudioPoolObjectHolder> AudioPoolObjectsDictionary { get; } = [];

    public void CreatePool(SceneObject template, Transform parent, int poolSize)
    {
        if (poolSize > 0 && !AudioPoolObjectsDictionary.ContainsKey(template.Name))
            AudioPoolObjectsDictionary[template.Name] = new AudioPoolObjectHolder(template, parent, poolSize);
    }

    public SceneObject? GetObject(string templateName, bool isActive) =>
        AudioPoolObjectsDictionary.GetValueOrDefault(templateName)?.GetObject(isActive);

    public void ReturnObject(SceneObject instance) => AudioPoolObjectsDictionary.GetValueOrDefault(instance.Name)?.Return(instance);

    protected override void OnCreate()
    {
        base.OnCreate();
        foreach (var creator in GetComponentsInChildren<AudioPoolObjectCreator>()) creator.Init(this);
    }
}

/// <summary>Asks the pool above it for a batch of one template.</summary>
public sealed class AudioPoolObjectCreator : Component
{
    public SceneObject ObjectTemplate { get; set; } = null!;
    public int Size { get; set; }

    public void Init(AudioPoolManager manager) => manager.CreatePool(ObjectTemplate, Transform, Size);
}

/// <summary>The idle sources of one template.</summary>
public sealed class AudioPoolObjectHolder(SceneObject template, Transform parent, int poolSize) : PoolObjectHolder(template, parent, poolSize)
{
    private readonly AudioSource _defaults = template.RequireComponent<AudioSource>();

    /// <summary>The source comes as new: its last borrower may have left it muted, fading or detuned.</summary>
    public SceneObject GetObject(bool isActive)
    {
        var source = Get(isActive).RequireComponent<AudioSource>();
        (source.Volume, source.Pitch, source.MixerGroup) = (_defaults.Volume, _defaults.Pitch, _defaults.MixerGroup);
        return source.SceneObject;
    }
}
