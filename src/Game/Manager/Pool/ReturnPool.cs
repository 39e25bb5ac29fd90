namespace Runtime.Manager.Pool;

/// <summary>Returns its object to the pool some time after it was enabled.</summary>
public abstract class ReturnPool : Component
{
    private DelayedCall? _scheduledReturn;

    protected abstract float ReturnDelayTime { get; }

    protected override void OnEnable() => _scheduledReturn = Wait.Call(ReturnDelayTime, InvokeReturnPool);

    // Otherwise the return would take the object from its next borrower.
    protected override void OnDisable() => _scheduledReturn?.Cancel();

    protected virtual void InvokeReturnPool() => PoolManager.Instance.Return(SceneObject);
}

/// <summary>Returns its object after a fixed time.</summary>
public sealed class ReturnPoolAfterDuration : ReturnPool
{
    public float Duration { get; set; } = 1f;

    protected override float ReturnDelayTime => Duration;
}

/// <summary>Returns its object after a fixed time, or when its longest-lived particles have died.</summary>
public sealed class AutoReturnPool : ReturnPool
{
    public float Delay { get; set; } = 1f;
    public bool IsReturnByParticleTime { get; set; }

    protected override float ReturnDelayTime => IsReturnByParticleTime ? LongestParticleTime() : Delay;

    // A loop rather than a query, which over numbers would be compiled in the frame that first shows the effect.
    private float LongestParticleTime()
    {
        var longest = 0f;
        foreach (var system in GetComponentsInChildren<ParticleSystem>())
        {
            longest = Math.Max(longest, system.Lifetime.Max / system.SimulationSpeed);
        }

        return longest;
    }
}
