/*
 * Closes along two paths: a game action that finds deluxe owned, or the close button.
 */
namespace Runtime.UI;

/// <summary>Offers the deluxe pass, and closes by itself once it is owned.</summary>
public sealed partial class DeluxeBattlePassModal : Modal<ModalData>
{
    private Button closeButton = null!;
    private BattlePassBundlePackElement battlePassBundlePackElement = null!;

    public override async Task Initialize(ModalData? modalData)
    {
        await base.Initialize(modalData);
        closeButton.Clicked.AddListener(OnClickClose);
        // The dispatcher is not owned by the modal, so Cleanup must remove this handler or it
        // could run on a closed modal.
        GameDirector.EventDispatcher.GameActionProceeded += OnGameActionProceeded;
        battlePassBundlePackElement.SetUp();
    }

    public override Task Cleanup()
    {
        GameDirector.EventDispatcher.GameActionProceeded -= OnGameActionProceeded;
        return base.Cleanup();
    }

    private void OnGameActionProceeded(GameActionType type)
    {
        // The action alone is not enough; ownership is checked too.
        if (type == GameActionType.TriggerBattlePass && DataManager.Local.HasDeluxe) Close(true);
    }

    private void OnClickClose()
    {
        // Cleared only when the player closes by hand; the path above leaves the flag as it was.
        DataManager.Transitioned.IsBuyBattlePassFromLosePanel = false;
        Close(true);
    }
}
