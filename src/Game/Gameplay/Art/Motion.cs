namespace Runtime.Gameplay;

/// <summary>Decoration that is a plain function of the time since its object was shown.</summary>
public sealed class Motion : Component
{
    private float _age;

    public Action? OnShown { get; set; }

    public Action<float>? Pose { get; set; }

    protected override void OnEnable()
    {
        OnShown?.Invoke();
        Pose?.Invoke(_age = 0);
    }

    protected override void OnLateUpdate() => Pose?.Invoke(_age += Time.DeltaTime);
}
