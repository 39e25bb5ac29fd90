namespace Runtime.UI;

/// <summary>Tells the player that they have no lives left.</summary>
public sealed partial class WarningWarningOutOfLivesModal : Modal<ModalData>
{
    private Button _closeButton = null!;

    public override async Task Initialize(ModalData? modalData)
    {
        await base.Initialize(modalData);
        _closeButton.Clicked.AddListener(() => Close(true));
    }
}
