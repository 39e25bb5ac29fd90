namespace Runtime.Gameplay;

/// <summary>The state of a board object. Models are reused, so <see cref="Initialize"/> must reset all of it.</summary>
public abstract class EntityModel<TModelData> where TModelData : struct
{
    /// <summary>Unique within the level, in order of creation.</summary>
    public uint EntityUId { get; private set; }

    /// <summary>The shape of a block or crate; -1 for anything else.</summary>
    public int EntityId { get; private set; }

    public abstract EntityType EntityType { get; }

    public static implicit operator bool(EntityModel<TModelData>? model) => model is not null;

    public virtual void Initialize(uint entityUId, int entityId, TModelData modelData)
    {
        EntityUId = entityUId;
        EntityId = entityId;
    }
}
