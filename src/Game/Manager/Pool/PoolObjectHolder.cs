namespace Runtime.Manager.Pool;

/// <summary>A pooled object that prepares itself once, right after it is created.</summary>
public interface IPrebuildPoolObject
{
    void Prebuild();
}

/// <summary>The idle instances of one template, longest idle first. It grows in batches and never shrinks.</summary>
public class PoolObjectHolder
{
    private readonly int _poolSize;
    private readonly SceneObject _objectTemplate;
    private readonly Transform _parentTransform;
    private readonly Queue<SceneObject> _pooledObjectsQueue = [];

    public PoolObjectHolder(SceneObject template, Transform parent, int poolSize)
    {
        (_objectTemplate, _parentTransform, _poolSize) = (template, parent, Math.Max(poolSize, 1));
        CreatePool();
    }

    public int IdleCount => _pooledObjectsQueue.Count;

    public SceneObject Get(bool isActive)
    {
        if (_pooledObjectsQueue.Count == 0) CreatePool();
        var instance = _pooledObjectsQueue.Dequeue();
        instance.SetActive(isActive);
        return instance;
    }

    public void Return(SceneObject instance)
    {
        instance.SetActive(false);
        if (instance.IsAlive() && !_pooledObjectsQueue.Contains(instance)) _pooledObjectsQueue.Enqueue(instance);
    }

    public void CreatePool()
    {
        for (var i = 0; i < _poolSize; i++)
        {
            var instance = _objectTemplate.Instantiate(_parentTransform);
            instance.Name = _objectTemplate.Name;
            instance.SetActive(false);
            _pooledObjectsQueue.Enqueue(instance);
            instance.GetComponent<IPrebuildPoolObject>()?.Prebuild();
        }
    }

    /// <summary>Destroys the idle instances.</summary>
    public void CleanPool()
    {
        while (_pooledObjectsQueue.TryDequeue(out var instance)) instance.Destroy();
    }
}
