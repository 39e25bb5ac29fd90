namespace Runtime.Manager.Pool;

/// <summary>
/// Lends scene objects by asset key. A borrowed object is found again by its name, so it must keep it. The pool of a kind
/// that recent boards did not borrow goes, with its template, and comes back when a board asks for the kind again.
/// </summary>
public sealed class PoolManager : MonoSingleton<PoolManager>
{
    private readonly Dictionary<string, PoolObjectHolder> _poolObjectHoldersDictionary = [];

    public async Task InitializeAsync(CancellationToken cancellationToken)
    {
        foreach (var key in Enum.GetNames<BlockType>())
            await GetHolderAsync(key, Constant.BLOCK_PRE_CREATED_POOL_SIZE, cancellationToken, isStanding: true);
    }

    /// <summary>The object stays under the pool until the borrower re-parents it.</summary>
    public async Task<SceneObject> Get(string key, CancellationToken cancellationToken = default, bool isActive = true)
    {
        var holder = await GetHolderAsync(key, Constant.OBJECT_CREATED_POOL_SIZE, cancellationToken);
        return holder.Get(isActive);
    }

    /// <summary>An object that no pool knows is only deactivated.</summary>
    public void Return(SceneObject borrowed)
    {
        if (!_poolObjectHoldersDictionary.TryGetValue(borrowed.Name, out var holder))
        {
            borrowed.SetActive(false);
            return;
        }

        borrowed.Transform.SetParent(Transform);
        holder.Return(borrowed);
    }

    /// <summary>Call between boards, when the last one has given its objects back.</summary>
    public void ShedIdle()
    {
        foreach (var (key, holder) in _poolObjectHoldersDictionary)
        {
            holder.ShedIdle();
            if (!holder.IsEmpty) continue;
            _poolObjectHoldersDictionary.Remove(key);
            AssetLibrary.ForgetTemplate(key);
        }
    }

    private async ValueTask<PoolObjectHolder> GetHolderAsync(
        string key, int poolSize, CancellationToken cancellationToken, bool isStanding = false)
    {
        if (_poolObjectHoldersDictionary.TryGetValue(key, out var holder)) return holder;
        var template = await AssetLibrary.LoadAsync<SceneObject>(key, cancellationToken);

        // Another request may have finished the same load meanwhile.
        return _poolObjectHoldersDictionary.GetValueOrDefault(key)
            ?? (_poolObjectHoldersDictionary[key] = new PoolObjectHolder(template, Transform, poolSize, isStanding));
    }
}
