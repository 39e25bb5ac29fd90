/*
 * Holds a crate's shape and starting hit count, copied from the level data. Counter does not fall
 * with hits; CrateEntity tracks what is left in CurrentCounter.
 */
namespace Runtime.Gameplay;

/// <summary>A crate as the level gave it.</summary>
public sealed class CrateModel : EntityModel<CrateModelData>
{
    public override EntityType EntityType => EntityType.Crate;
    public CrateType CrateType { get; private set; }
    public int Counter { get; private set; }

    public override void Initialize(uint entityUId, int entityId, CrateModelData modelData)
    {
        base.Initialize(entityUId, entityId, modelData);
        CrateType = modelData.crateType;
        Counter = modelData.counter;
    }
}
