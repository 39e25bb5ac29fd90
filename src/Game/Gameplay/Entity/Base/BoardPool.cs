namespace Runtime.Gameplay;

/// <summary>How board objects borrow their counters, ornaments and effects.</summary>
public static class BoardPool
{
    public static Task<SceneObject> GetAsync(string key, CancellationToken cancellationToken) =>
        PoolManager.Instance.Get(key, cancellationToken, true);

    public static async Task<T> GetAsync<T>(string key, CancellationToken cancellationToken) where T : Component =>
        (await GetAsync(key, cancellationToken)).GetComponent<T>()!;

    /// <summary>Borrows an object and hangs it under a parent, upright at a world position.</summary>
    public static async Task<T> AttachAsync<T>(
        string key, Transform parent, Vector3 position, CancellationToken cancellationToken)
        where T : Component
    {
        var part = await GetAsync<T>(key, cancellationToken);
        part.Transform.Position = position;
        part.Transform.Rotation = Quaternion.Identity;
        part.Transform.SetParent(parent);
        return part;
    }

    /// <summary>Places a one-shot effect, which returns to its pool by itself.</summary>
    public static async Task SpawnEffectAsync(string key, Vector3 position) =>
        (await GetAsync(key, CancellationToken.None)).Transform.Position = position;

    /// <summary>Places a one-shot effect at each point, lifted by an offset.</summary>
    public static async Task SpawnEffectsAsync(string key, IEnumerable<Transform> points, Vector3 lift)
    {
        // Read at once: the source may be back in its pool before the first effect has loaded. A loop rather than a
        // query, which over positions would be compiled in the frame of the first break.
        var positions = new List<Vector3>();
        foreach (var point in points) positions.Add(point.Position + lift);
        foreach (var position in positions) await SpawnEffectAsync(key, position);
    }

    public static void Return<T>(ref T? part) where T : Component
    {
        if (part is not null) PoolManager.Instance.Return(part.SceneObject);
        part = null;
    }

    public static void ReturnAll(List<SceneObject> objects)
    {
        foreach (var borrowed in objects) PoolManager.Instance.Return(borrowed);
        objects.Clear();
    }
}
