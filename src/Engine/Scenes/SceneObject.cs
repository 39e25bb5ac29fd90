namespace Huegate.Engine.Scenes;

/// <summary>A named node of the scene that carries components.</summary>
public sealed partial class SceneObject : SceneElement
{

    public SceneObject(string name = "SceneObject") : this(name, new Transform()) { }

    /// <summary>Pass a new <see cref="Scenes.RectTransform"/> for an object of the user interface.</summary>
    public SceneObject(string name, Transform transform)
    {
        EngineState.Current.YoungObjects++;
        Name = name;
        Transform = transform;
        transform.SceneObject = this;
        IsTemplate = IsAuthoring;
        if (IsTemplate) return;
        ActiveInHierarchy = true;
        Scene.AddRoot(this);
    }

    public int Id { get; } = ++EngineState.Current.LastObjectId;
    public string Name { get; set; }
    public string Tag { get; set; } = "";

    /// <summary>From 0 to 31; queries select layers by bit mask.</summary>
    public int Layer { get; set; }

    public Transform Transform { get; }
    public RectTransform RectTransform => (RectTransform)Transform;
    public bool ActiveSelf { get; private set; } = true;
    public bool ActiveInHierarchy { get; private set; }
    public IReadOnlyList<Component> Components => ComponentList;

    internal List<Component> ComponentList { get; } = [];

    /// <summary>Rises whenever a component is added or taken away, so that what was found among them can be kept until then.</summary>
    internal int ComponentChanges { get; set; }

    /// <summary>What drawing asks of this object, as last found.</summary>
    internal UI.DrawnParts Drawn;
    internal bool IsKept { get; private set; }
    public override SceneObject Owner => this;

    public void SetActive(bool isActive)
    {
        if (ActiveSelf == isActive || IsDestroyed) return;
        ActiveSelf = isActive;
        CanvasChanges.Note();
        Transform.Parent?.OnChildrenChanged();
        RefreshActivity();
    }

    /// <param name="setUp">Sets fields before the component's hooks run.</param>
    public T AddComponent<T>(Action<T>? setUp = null) where T : Component, new()
    {
        var component = new T();
        Attach(component);
        setUp?.Invoke(component);
        component.RefreshActivity();
        return component;
    }

    public Component AddComponent(Type type)
    {
        var component = (Component)Activator.CreateInstance(type, nonPublic: true)!;
        Attach(component);
        component.RefreshActivity();
        return component;
    }

    /// <summary>Adds a component and returns the object, for layouts.</summary>
    public SceneObject With<T>(Action<T>? setUp = null) where T : Component, new()
    {
        AddComponent(setUp);
        return this;
    }

    /// <summary>Adopts objects as they are placed locally and returns this one, for layouts.</summary>
    public SceneObject WithChildren(params IEnumerable<SceneElement> children)
    {
        foreach (var child in children) child.Owner.Transform.SetParent(Transform, keepWorldPlacement: false);
        return this;
    }

    /// <summary>This root survives scene loads.</summary>
    public void KeepAcrossScenes() => IsKept = true;

    /// <summary>Takes effect at the end of the frame.</summary>
    public void Destroy() => Scene.DestroyLater(this);

    public void DestroyImmediate()
    {
        if (IsDestroyed) return;
        SetActive(false);
        DestroyBranch();
        Transform.Detach();
    }

    public override string ToString() => Name;

    /// <summary>Settles the whole branch's flags first, so that every hook sees the final state.</summary>
    internal void RefreshActivity()
    {
        var affected = EngineState.Current.SpareComponentLists.TryPop(out var spare) ? spare : [];
        UpdateActiveFlags(affected);
        foreach (var component in affected) component.RefreshActivity();
        affected.Clear();
        EngineState.Current.SpareComponentLists.Push(affected);
    }

    internal void UpdateActiveFlags(List<Component> affected)
    {
        var isActive = ActiveSelf && !IsTemplate && !IsDestroyed && (Transform.Parent?.SceneObject.ActiveInHierarchy ?? true);
        if (isActive == ActiveInHierarchy) return;
        ActiveInHierarchy = isActive;
        Scene.Version++;
        affected.AddRange(ComponentList);
        foreach (var child in Transform.ChildList) child.SceneObject.UpdateActiveFlags(affected);
    }

    private void Attach(Component component)
    {
        component.AttachTo(this);
        ComponentList.Add(component);
        ComponentChanges++;
        Scene.Version++;
    }

    private void DestroyBranch()
    {
        if (IsDestroyed) return;
        MarkDestroyed();
        if (Id > EngineState.Current.LastOldObjectId) EngineState.Current.YoungObjects--;
        foreach (var component in ComponentList.ToArray()) component.Finish();
        foreach (var child in Transform.ChildList.ToArray()) child.SceneObject.DestroyBranch();
        Transform.Finish();
    }
}
