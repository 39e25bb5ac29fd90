namespace Runtime.Gameplay;

/// <summary>Decoration that is a plain function of the time since its object was shown.</summary>
public sealed class Motion : Component
{
    private float _age;

    public Action? OnShown { get; set; }

    public Action? OnHidden { get; set; }

    public Action<float>? Pose { get; set; }

    /// <summary>How many times a second the pose changes, for decoration that needs fewer than every frame; 0 for every frame.</summary>
    public int StepsPerSecond { get; set; }

    protected override void OnEnable()
    {
        OnShown?.Invoke();
        Pose?.Invoke(_age = 0);
    }

    protected override void OnDisable() => OnHidden?.Invoke();

    protected override void OnLateUpdate()
    {
        _age += Time.DeltaTime;
        if (StepsPerSecond == 0 || Time.IsStep(StepsPerSecond)) Pose?.Invoke(_age);
    }
}
