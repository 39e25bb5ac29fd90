namespace Huegate.Engine.Scenes;

public sealed partial class SceneObject
{
    private const string InstanceSuffix = "(Clone)";

    private static int s_authoringDepth;

    private Func<SceneObject>? _builder;

    /// <summary>A template stands outside the scene and runs no hooks.</summary>
    public bool IsTemplate { get; private set; }

    /// <summary>True while a builder runs: new objects hold their hooks back until the whole branch is made.</summary>
    internal static bool IsAuthoring => s_authoringDepth > 0;

    /// <summary>A template whose instances each come from a fresh run of the builder.</summary>
    public static SceneObject Template(Func<SceneObject> builder)
    {
        var template = Author(builder);
        template._builder = builder;
        return template;
    }

    /// <inheritdoc cref="Template(Func{SceneObject})"/>
    public static T Template<T>(Func<T> builder) where T : Component => Template(() => builder().SceneObject).RequireComponent<T>();

    /// <summary>Runs a builder and brings its result to life, all fields set before any hook runs.</summary>
    public static SceneObject Build(Func<SceneObject> builder, Transform? parent = null) => Author(builder).Place(parent);

    /// <summary>A new object from this template, or a copy of this live object, placed locally under the parent.</summary>
    public SceneObject Instantiate(Transform? parent = null) => Instantiate(Name, _builder ?? (() => BranchCopier.Copy(this)), parent);

    internal static SceneObject Instantiate(string name, Func<SceneObject> builder, Transform? parent)
    {
        var instance = Author(builder);
        instance.Name = name + InstanceSuffix;
        return instance.Place(parent);
    }

    internal static T Author<T>(Func<T> builder)
    {
        s_authoringDepth++;
        try
        {
            return builder();
        }
        finally
        {
            s_authoringDepth--;
        }
    }

    /// <summary>Joins the scene without running any hook yet.</summary>
    internal void EnterScene()
    {
        IsTemplate = false;
        if (Transform.Parent is null) Scene.AddRoot(this);
        foreach (var child in Transform.ChildList) child.SceneObject.EnterScene();
    }

    private SceneObject Place(Transform? parent)
    {
        if (parent is not null) Transform.SetParent(parent, keepWorldPlacement: false);

        // Inside another builder, the outermost one wakes the lot.
        if (IsAuthoring) return this;
        EnterScene();
        RefreshActivity();
        return this;
    }
}
