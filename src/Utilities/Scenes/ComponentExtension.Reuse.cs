namespace Kestil;

// Reuse of the objects, or components, in a caller's own list. An element is free while its object is switched off;
// nothing here switches one on.
public static partial class ComponentExtension
{
    public static T Obtain<T>(List<T> pool, T template, Transform? parent) where T : SceneElement =>
        Reuse(pool, parent) ?? AddCopy(pool, template.Owner, parent, template.Owner.Name);

    /// <summary>The element comes at local position zero.</summary>
    public static T Obtain<T>(List<T> pool, SceneObject template, Transform? parent, string? name) where T : SceneElement
    {
        var element = Reuse(pool, parent) ?? AddCopy(pool, template, parent, name ?? template.Name);
        element.Owner.Transform.LocalPosition = Vector3.Zero;
        return element;
    }

    /// <summary>The first element is the template.</summary>
    public static T Obtain<T>(List<T> pool, Transform? parent, string? name = null) where T : SceneElement =>
        Obtain(pool, pool[0].Owner, parent, name ?? $"{pool[0].Owner.Name}_{pool.Count + 1}");

    /// <summary>Keeps the list in order of use. When it may not grow, the newest element is handed out though in use.</summary>
    public static T Obtain<T>(List<T> pool, Transform? pParent, int max, string? pName = null) where T : SceneElement
    {
        if (pool.FindLast(IsFree) is { } element)
        {
            pool.Remove(element);
            pool.Add(element);
            element.Owner.Transform.SetParent(pParent);
        }
        else if (max < 2 || pool.Count >= max) return pool[^1];
        else element = AddCopy(pool, pool[0].Owner, pParent, NullIfEmpty(pName));

        (element.Owner.Transform.LocalPosition, element.Owner.Transform.LocalScale) = (Vector3.Zero, Vector3.One);
        return element;
    }

    public static void Free<T>(List<T> pool) where T : SceneElement => pool.ForEach(element => Log.Guard(() => element.Owner.SetActive(false)));

    public static void Free<T>(List<T> pool, Transform? pParent) where T : SceneElement
    {
        pool.ForEach(element => element.Owner.Transform.SetParent(pParent));
        Free(pool);
    }

    public static void Prepare<T>(List<T> pool, SceneElement template, Transform? parent, int count, string? name = null)
        where T : SceneElement
    {
        for (var i = 0; i < count; i++) AddCopy(pool, template.Owner, parent, NullIfEmpty(name)).Owner.SetActive(false);
    }

    private static bool IsFree(SceneElement element) => !element.Owner.ActiveSelf;

    private static string? NullIfEmpty(string? text) => text is "" ? null : text;

    private static T? Reuse<T>(List<T> pool, Transform? parent) where T : SceneElement
    {
        var element = pool.Find(IsFree);
        element?.Owner.Transform.SetParent(parent);
        return element;
    }

    private static T AddCopy<T>(List<T> pool, SceneObject template, Transform? parent, string? name) where T : SceneElement
    {
        var copy = template.Instantiate(parent);
        if (name is not null) copy.Name = name;
        pool.Add(copy as T ?? copy.RequireComponent<T>());
        return pool[^1];
    }
}
