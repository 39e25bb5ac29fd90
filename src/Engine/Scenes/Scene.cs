namespace Huegate.Engine.Scenes;

/// <summary>The live objects.</summary>
public static class Scene
{
    /// <summary>Raised after a new scene's creation and enable hooks, before its start hooks.</summary>
    public static event Action? Changed
    {
        add => State.SceneChanged += value;
        remove => State.SceneChanged -= value;
    }

    public static string Name
    {
        get => State.SceneName;
        private set => State.SceneName = value;
    }

    public static IReadOnlyList<SceneObject> Roots => State.Roots;

    /// <summary>Rises whenever activity, parentage, order or components change; caches of the hierarchy compare it.</summary>
    public static int Version
    {
        get => State.SceneVersion;
        internal set => State.SceneVersion = value;
    }

    /// <summary>
    /// How many of the objects made since <see cref="CountYoungFromNow"/> was last called are not destroyed. A collector of
    /// the managed heap's young generation asks it to tell a heap of garbage, cheap to collect, from a window just built,
    /// which it would have to copy out.
    /// </summary>
    public static int YoungObjects => State.YoungObjects;

    /// <summary>Counts every object made so far as old.</summary>
    public static void CountYoungFromNow() => (State.LastOldObjectId, State.YoungObjects) = (State.LastObjectId, 0);

    /// <summary>Replaces every root that is not kept. An unknown name changes nothing.</summary>
    public static void Load(string name)
    {
        var definition = DefinitionOf(name);
        foreach (var root in State.Roots.Where(root => !root.IsKept).ToArray()) root.DestroyImmediate();
        Name = name;
        Populate(definition);
        Log.Guard(State.SceneChanged);
    }

    /// <summary>Adds a scene's objects to the live ones and returns its roots.</summary>
    public static IReadOnlyList<SceneObject> LoadAdditive(string name) => Populate(DefinitionOf(name));

    public static T? Find<T>(bool includeInactive = false) where T : class
    {
        foreach (var root in State.Roots)
        {
            if ((includeInactive || root.ActiveSelf) && root.GetComponentInChildren<T>(includeInactive) is { } found) return found;
        }

        return null;
    }

    public static List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        foreach (var root in State.Roots)
        {
            if (includeInactive || root.ActiveSelf) root.CollectComponentsInChildren(results, includeInactive);
        }

        return results;
    }

    /// <summary>The first active object of that name.</summary>
    public static SceneObject? Find(string name) => FindAll<Transform>().Find(node => node.Name == name)?.SceneObject;

    internal static void AddRoot(SceneObject root) => State.Roots.Add(root);

    internal static void RemoveRoot(SceneObject root)
    {
        // Most roots are young objects on their way to a parent.
        var index = State.Roots.LastIndexOf(root);
        if (index >= 0) State.Roots.RemoveAt(index);
    }

    internal static void DestroyLater(SceneElement element) => State.Doomed.Enqueue(element);

    internal static void DestroyPending()
    {
        while (State.Doomed.TryDequeue(out var element))
        {
            if (element is Component component) component.RemoveImmediate();
            else element.Owner.DestroyImmediate();
        }
    }

    internal static void Broadcast(ComponentHook hook)
    {
        foreach (var component in FindAll<Component>())
        {
            if (!component.IsDestroyed) component.Send(hook);
        }
    }

    private static EngineState State => EngineState.Current;

    private static SceneDefinition DefinitionOf(string name) =>
        App.Definition.Scenes.FirstOrDefault(scene => scene.Name == name) ?? throw new AssetException($"There is no scene '{name}'.");

    private static SceneObject[] Populate(SceneDefinition definition)
    {
        var roots = SceneObject.Author(() => definition.BuildRoots().ToArray());
        var components = new List<Component>();
        foreach (var root in roots)
        {
            root.EnterScene();
            root.UpdateActiveFlags(components);
        }

        foreach (var component in components) component.RefreshActivity();
        return roots;
    }
}
