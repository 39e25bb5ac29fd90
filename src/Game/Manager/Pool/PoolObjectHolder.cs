namespace Runtime.Manager.Pool;

/// <summary>A pooled object that prepares itself once, right after it is created.</summary>
public interface IPrebuildPoolObject
{
    void Prebuild();
}

/// <summary>
/// The idle instances of one template, longest idle first. It grows in batches, and between levels gives up what the
/// last few boards did not need: all of them when none of those boards borrowed one, unless the pool is standing.
/// </summary>
public class PoolObjectHolder
{
    /// <summary>How many boards back the most lent at once still counts.</summary>
    public const int BoardsRemembered = 3;

    private readonly int _poolSize;
    private readonly bool _isStanding;
    private readonly SceneObject _objectTemplate;
    private readonly Transform _parentTransform;
    private readonly Queue<SceneObject> _pooledObjectsQueue = [];
    private readonly Queue<int> _mostLentOnRecentBoards = [];
    private int _made;
    private int _mostLent;

    /// <param name="isStanding">Keeps a batch even when no recent board borrowed one.</param>
    public PoolObjectHolder(SceneObject template, Transform parent, int poolSize, bool isStanding = false)
    {
        (_objectTemplate, _parentTransform, _poolSize, _isStanding) = (template, parent, Math.Max(poolSize, 1), isStanding);
        CreatePool();
    }

    public int IdleCount => _pooledObjectsQueue.Count;

    /// <summary>No instance is left, idle or lent.</summary>
    public bool IsEmpty => _made == 0;

    public SceneObject Get(bool isActive)
    {
        if (_pooledObjectsQueue.Count == 0) CreatePool();
        var instance = _pooledObjectsQueue.Dequeue();
        _mostLent = Math.Max(_mostLent, Lent);
        instance.SetActive(isActive);
        return instance;
    }

    public void Return(SceneObject instance)
    {
        instance.SetActive(false);
        if (instance.IsAlive() && !_pooledObjectsQueue.Contains(instance)) _pooledObjectsQueue.Enqueue(instance);
    }

    // Instances destroyed by their borrowers count as lent for good, which only keeps more idle.
    private int Lent => _made - _pooledObjectsQueue.Count;

    /// <summary>
    /// Call between boards: destroys the idle instances past the most that any of the last few boards had at once
    /// (at least one batch, while one of them borrowed any), so that one large board of a kind does not hold its
    /// instances for the rest of the game, nor a kind met once.
    /// </summary>
    public void ShedIdle()
    {
        _mostLentOnRecentBoards.Enqueue(_mostLent);
        if (_mostLentOnRecentBoards.Count > BoardsRemembered) _mostLentOnRecentBoards.Dequeue();
        var mostLent = _mostLentOnRecentBoards.Max();
        var isForgotten = mostLent == 0 && _mostLentOnRecentBoards.Count == BoardsRemembered && !_isStanding;
        var kept = isForgotten ? 0 : Math.Max(_poolSize, mostLent);
        while (_made > kept && _pooledObjectsQueue.TryDequeue(out var instance))
        {
            instance.Destroy();
            _made--;
        }

        _mostLent = Lent;
    }

    public void CreatePool()
    {
        for (var i = 0; i < _poolSize; i++)
        {
            _made++;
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
        while (_pooledObjectsQueue.TryDequeue(out var instance))
        {
            instance.Destroy();
            _made--;
        }
    }
}
