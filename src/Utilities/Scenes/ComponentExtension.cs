/*
 * Extends components and scene objects with switches, tag tests and searches by name, type or
 * position. The searches by name and the one-per-object component lists are built on Branch, which
 * yields the root first and then its descendants. Matches decides about names, and its callers
 * choose whether case counts and whether a part of the name is enough. Results come back as new
 * lists, except where a caller's list is filled.
 */
namespace Kestil;

/// <summary>Activation, and searches of the hierarchy in pre-order, inactive objects included.</summary>
public static partial class ComponentExtension
{
    /// <summary>A missing component is logged, not thrown.</summary>
    public static void SetActive(this Component? target, bool value) => Log.Guard(() => target!.SceneObject.SetActive(value));

    /// <inheritdoc cref="SetActive"/>
    public static bool IsActive(this Component? target)
    {
        // Stays false when the guarded read fails, so a missing component counts as inactive. The
        // dereference has to happen inside the lambda for the guard to catch it.
        var isActive = false;
        Log.Guard(() => isActive = target!.SceneObject.ActiveSelf);
        return isActive;
    }

    public static void SetParent(this Component target, Transform? parent) => target.Transform.SetParent(parent);

    public static int SceneObjectId(this Component target) => target.SceneObject.Id;

    public static bool IsTemplateObject(this SceneObject target) => target.IsTemplate;

    public static T GetOrAddComponent<T>(SceneObject sceneObject) where T : Component, new() =>
        sceneObject.GetComponent<T>() ?? sceneObject.AddComponent<T>();

    /// <summary>
    /// Skips the first node because Branch begins with the root itself. Despite the name, deeper
    /// descendants are included.
    /// </summary>
    public static List<SceneObject> GetAllChildren(this Transform pParent) => [.. Branch(pParent.SceneObject).Skip(1)];

    /// <summary>Ignores case.</summary>
    public static SceneObject? FindChildObject(this SceneObject objRoot, string pName, bool pContain = false) =>
        Branch(objRoot).FirstOrDefault(node => Matches(node.Name, pName, pContain, StringComparison.OrdinalIgnoreCase));

    /// <summary>Heeds case.</summary>
    public static void FindChildObjects(this SceneObject objRoot, string pName, List<SceneObject> pOutput, bool pContain = false) =>
        pOutput.AddRange(Branch(objRoot).Where(node => Matches(node.Name, pName, pContain, StringComparison.Ordinal)));

    /// <summary>
    /// True when the object's tag equals one of those given, case included; with no tags given it
    /// is false.
    /// </summary>
    public static bool CompareTags(this SceneObject sceneObject, params string[] tags) => Array.IndexOf(tags, sceneObject.Tag) >= 0;

    public static bool CompareTags(this Collider3D collider, params string[] tags) => collider.SceneObject.CompareTags(tags);

    public static T? Find<T>(this IEnumerable<T> pList, string pName) where T : Component => pList.FirstOrDefault(item => item.Name == pName);

    /// <summary>
    /// Returns a new list and leaves the source unsorted. Equal names keep their relative order,
    /// and the invariant culture makes the order independent of the user's language settings.
    /// </summary>
    public static List<T> SortByName<T>(this IEnumerable<T> objects) where T : SceneElement =>
        [.. objects.OrderBy(item => item.Owner.Name, StringComparer.InvariantCulture)];

    public static T? FindComponentInParent<T>(this SceneObject objRoot) where T : Component => objRoot.GetComponentInParent<T>();

    public static T? FindComponentInChildren<T>(this SceneObject objRoot) where T : Component => objRoot.GetComponentInChildren<T>(true);

    public static void FindComponentInChildren<T>(this SceneObject objRoot, out T? pOutput) where T : Component =>
        pOutput = objRoot.FindComponentInChildren<T>();

    /// <summary>Ignores case.</summary>
    public static T? FindComponentInChildren<T>(this SceneObject objRoot, string pChildName, bool pContainChildName = false)
        where T : Component =>
        objRoot.FindComponentsInChildren<T>().Find(item => Matches(item.Name, pChildName, pContainChildName, StringComparison.OrdinalIgnoreCase));

    /// <summary>At most one for each object.</summary>
    public static List<T> FindComponentsInChildren<T>(this SceneObject objRoot) where T : Component =>
        [.. Branch(objRoot).Select(node => node.GetComponent<T>()).OfType<T>()];

    /// <inheritdoc cref="FindComponentsInChildren{T}(SceneObject)"/>
    public static void FindComponentsInChildren<T>(this SceneObject objRoot, out List<T> pOutput) where T : Component =>
        pOutput = objRoot.FindComponentsInChildren<T>();

    /// <summary>
    /// Unlike FindComponentsInChildren, takes several components from one object: with 2, 0 and 1
    /// images on three objects this gives three, the other two.
    /// </summary>
    public static List<T> FindAllComponentsInChildren<T>(this SceneObject objRoot) where T : Component => objRoot.GetComponentsInChildren<T>(true);

    /// <summary>
    /// The index counts only objects that have the component, starting at 0 with the root if it has
    /// one. An index outside the list, negative ones included, gives null.
    /// </summary>
    public static T? FindComponentInChildrenWithIndex<T>(this SceneObject objRoot, int pIndex) where T : Component =>
        objRoot.FindComponentsInChildren<T>().ElementAtOrDefault(pIndex);

    /// <summary>
    /// Goes through the transforms to reach the objects; true asks for the inactive ones as well.
    /// </summary>
    private static IEnumerable<SceneObject> Branch(SceneObject root) => root.GetComponentsInChildren<Transform>(true).Select(node => node.SceneObject);

    /// <summary>
    /// With inPart set, an empty wanted text matches every name, because every string contains the
    /// empty one.
    /// </summary>
    private static bool Matches(string name, string wanted, bool inPart, StringComparison comparison) =>
        inPart ? name.Contains(wanted, comparison) : name.Equals(wanted, comparison);
}
