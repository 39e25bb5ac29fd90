namespace Huegate.Engine.Scenes;

public partial class Transform
{
    public Transform? Parent { get; private set; }
    public Transform Root => Parent?.Root ?? this;
    public IReadOnlyList<Transform> Children => ChildList;
    public int ChildCount => ChildList.Count;

    /// <summary>Later siblings are drawn over earlier ones. An index out of range means first or last.</summary>
    public int SiblingIndex
    {
        get => Parent?.ChildList.IndexOf(this) ?? 0;
        set
        {
            if (Parent?.ChildList is not { } siblings) return;
            siblings.Remove(this);
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
            Parent.OnChildrenChanged();
            Scene.Version++;
        }
    }

    internal List<Transform> ChildList { get; } = [];

    public Transform GetChild(int index) => ChildList[index];

    /// <summary>The direct child of that name.</summary>
    public Transform? Find(string name) => ChildList.Find(child => child.Name == name);

    /// <summary>True for the node itself too.</summary>
    public bool IsChildOf(Transform ancestor) => this == ancestor || (Parent?.IsChildOf(ancestor) ?? false);

    public void SetAsFirstSibling() => SiblingIndex = 0;

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    public void SetParent(Transform? parent, bool keepWorldPlacement = true)
    {
        if (parent == Parent || IsDestroyed || parent is { IsDestroyed: true }) return;
        if (parent?.IsChildOf(this) == true) throw new InvalidOperationException($"'{Name}' cannot become its own descendant.");

        if (keepWorldPlacement) MoveKeepingPlacement(parent);
        else MoveTo(parent);
        SceneObject.RefreshActivity();
    }

    internal void Detach()
    {
        if (Parent is null && !SceneObject.IsTemplate) Scene.RemoveRoot(SceneObject);
        Parent?.ChildList.Remove(this);
        Parent?.OnChildrenChanged();
        Parent = null;
        Scene.Version++;
    }

    /// <summary>A child has come, gone, moved among its siblings or been switched on or off.</summary>
    internal virtual void OnChildrenChanged() { }

    private protected virtual void OnParentChanged() { }

    private protected virtual void MoveKeepingPlacement(Transform? parent)
    {
        var (position, rotation, scale) = (Position, Rotation, WorldScale);

        // A parent scaled to nothing says nothing about this node's own size.
        if (Parent?.WorldScale is { } old && old.X * old.Y * old.Z == 0f) scale = LocalScale;
        MoveTo(parent);
        Position = position;
        Rotation = rotation;
        LocalScale = parent is null ? scale : Divide(scale, parent.WorldScale, LocalScale);
    }

    private void MoveTo(Transform? parent)
    {
        Detach();
        Parent = parent;
        parent?.ChildList.Add(this);
        if (parent is null && !SceneObject.IsTemplate) Scene.AddRoot(SceneObject);
        Invalidate();
        parent?.OnChildrenChanged();
        OnParentChanged();
    }
}
