namespace Runtime.Gameplay;

/// <summary>A board object that is borrowed from a pool.</summary>
public abstract class DisposableEntity : Component, IDisposable
{
    private int _timesReturned;

    /// <summary>The object leaves the board during play.</summary>
    public abstract void Dispose();

    /// <summary>The object goes with the rest of the board.</summary>
    public abstract void Destroy();

    protected void ReturnToPool()
    {
        _timesReturned++;
        PoolManager.Instance.Return(SceneObject);
    }

    /// <summary>Wraps a late callback so that it cannot act on the object's next use.</summary>
    protected Action WhileOnBoard(Action action)
    {
        var use = _timesReturned;
        return () =>
        {
            if (use == _timesReturned) action();
        };
    }
}
