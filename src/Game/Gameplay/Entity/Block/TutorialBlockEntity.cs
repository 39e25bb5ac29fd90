/*
 * Shows the hint once the base block has finished initializing and hides it when a move starts or
 * the block is disposed or destroyed. The template builds the hint inactive, so it stays hidden if
 * initialization throws.
 */
namespace Runtime.Gameplay;

/// <summary>The block of the first level that shows a hint until it is dragged.</summary>
public sealed partial class TutorialBlockEntity : BlockEntity
{
    private SceneObject _blockTutorialHolderObject = null!;

    public override async Task InitializeAsync(
        uint entityUId, int entityId, BlockModelData modelData, Vector3 startPosition, CancellationToken cancellationToken)
    {
        await base.InitializeAsync(entityUId, entityId, modelData, startPosition, cancellationToken);
        _blockTutorialHolderObject.SetActive(true);
    }

    public override void SetUpOnStartMoving()
    {
        base.SetUpOnStartMoving();
        _blockTutorialHolderObject.SetActive(false);
    }

    /// <summary>
    /// A block can be disposed without having been dragged, so the hint is hidden here too.
    /// </summary>
    public override void Dispose()
    {
        base.Dispose();
        _blockTutorialHolderObject.SetActive(false);
    }

    public override void Destroy()
    {
        base.Destroy();
        _blockTutorialHolderObject.SetActive(false);
    }
}
