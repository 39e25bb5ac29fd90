namespace Runtime.Gameplay;

/// <summary>The mesh on its object is outlined while this is enabled.</summary>
public sealed class OutlinePicker : Component
{
    public MeshRenderer Renderer { get; private set; } = null!;

    public bool IsVisible => Renderer.IsActiveAndEnabled;

    protected override void OnCreate() => Renderer = RequireComponent<MeshRenderer>();

    protected override void OnEnable() => OutlineSettings.Instance?.AddOutline(this);

    protected override void OnDisable() => OutlineSettings.Instance?.RemoveOutline(this);
}
