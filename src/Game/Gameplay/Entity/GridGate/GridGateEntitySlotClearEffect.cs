namespace Runtime.Gameplay;

/// <summary>The burst that a gate plays where a block leaves over one of its slots.</summary>
public sealed class GridGateEntitySlotClearEffect(
    GridGateEntitySlot gridGateEntitySlot, ParticleSystem relatedGridGateClearedParticleSystem)
{
    public Vector2Int GridGateClearedEffectCoordinate { get; private set; }

    public void SetUpGridGateClearedEffectCoordinate() => GridGateClearedEffectCoordinate = gridGateEntitySlot.GridCoordinate;

    public void Play(Material? material)
    {
        relatedGridGateClearedParticleSystem.Material = material;
        relatedGridGateClearedParticleSystem.Play();
    }
}
