namespace Runtime.Gameplay;

/// <summary>A board object with a model, which it keeps from level to level and fills anew for each.</summary>
public abstract class Entity<TModel, TModelData> : DisposableEntity, IPrebuildPoolObject
    where TModel : EntityModel<TModelData>
    where TModelData : struct
{
    private TModel ownerModel = null!;

    public TModel OwnerModel => ownerModel;

    public void Prebuild() => ownerModel = GetBuiltModel();

    public virtual Task InitializeAsync(
        uint entityUId, int entityId, TModelData data, Vector3 startPosition, CancellationToken cancellationToken)
    {
        OwnerModel.Initialize(entityUId, entityId, data);
        Transform.Position = startPosition;
        ExecuteInitialize();
        return Task.CompletedTask;
    }

    public override void Dispose()
    {
        ExecuteDispose();
        StopAndReturn();
    }

    public override void Destroy() => StopAndReturn();

    protected abstract TModel GetBuiltModel();

    protected virtual void ExecuteValidate()
    {
    }

    protected virtual void ExecuteInitialize()
    {
    }

    protected virtual void ExecuteDispose()
    {
    }

    private void StopAndReturn()
    {
        Tween.Kill(Transform);
        // Pooled children keep their world scale when they are taken off, so they must not inherit a shrink.
        Transform.LocalScale = Vector3.One;
        ReturnToPool();
    }
}
