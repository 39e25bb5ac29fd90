/*
 * Runs in two steps: either button swaps the confirmation for the guide, and the guide's Closed
 * signal then closes the modal.
 */
namespace Runtime.UI;

/// <summary>Confirms the deluxe purchase, then shows the rules and closes with them.</summary>
public sealed partial class BoughtBattlePassModal : Modal<ModalData>
{
    private SceneObject content = null!;
    private PanelLiveOpsGuide panelLiveOpsGuide = null!;
    private Button closeButton = null!;
    private Button continueButton = null!;

    public override async Task Initialize(ModalData? modalData)
    {
        await base.Initialize(modalData);
        closeButton.Clicked.AddListener(OnChangeContent);
        continueButton.Clicked.AddListener(OnChangeContent);
        // Closed is raised as the guide starts to fade, so the modal begins closing without
        // waiting for the fade.
        panelLiveOpsGuide.Closed.AddListener(OnClickClose);
    }

    private void OnChangeContent()
    {
        content.SetActive(false);
        panelLiveOpsGuide.Show();
    }

    private void OnClickClose() => Close(true);
}
