namespace Runtime.Gameplay;

/// <summary>Decoration that is a plain function of the time since its object was shown.</summary>
public sealed class Motion : Component
{
    private float _age;
    private int _steps;
    private float? _origin;

    public Action? OnShown { get; set; }

    public Action? OnHidden { get; set; }

    public Action<float>? Pose { get; set; }

    /// <summary>How many times a second the pose changes, for decoration that needs fewer than every frame; 0 for every frame.</summary>
    public int StepsPerSecond { get; set; }

    /// <summary>
    /// Seconds after which a stepped motion begins again, a whole number of its steps; 0 for one that never repeats. Each
    /// step is then posed at its own time within the period, so that it comes round as the very same pose, which the
    /// renderer can show again from what it kept instead of drawing it.
    /// </summary>
    public float Period { get; set; }

    protected override void OnEnable()
    {
        OnShown?.Invoke();
        (_steps, _age, _origin) = (0, 0, null);
        Pose?.Invoke(0);
    }

    protected override void OnDisable() => OnHidden?.Invoke();

    protected override void OnLateUpdate()
    {
        _age += Time.DeltaTime;
        if (StepsPerSecond == 0)
        {
            Pose?.Invoke(_age);
            return;
        }

        // Counted on the real clock's steps, which a paused game does not take.
        var steps = Time.StepsBegun(StepsPerSecond);
        if (steps == 0 || Time.DeltaTime <= 0) return;

        var period = (int)MathF.Round(Period * StepsPerSecond);
        _steps += steps;
        if (period > 0) _steps = ((_steps - 1) % period) + 1;
        // The steps keep the time of the first: each is then the same time within the period, to the last bit.
        _origin ??= _age - ((float)_steps / StepsPerSecond);
        Pose?.Invoke(_origin.Value + ((float)_steps / StepsPerSecond));
    }
}
