/*
 * Wires the confirm and close buttons and fills the loss list for dialogs that leave a running
 * level. A subclass assigns the three fields while building its template, before Initialize uses
 * them, and supplies Confirm.
 */
namespace Runtime.UI;

/// <summary>Holds the running level while it lists what leaving the attempt costs.</summary>
public abstract class LeaveLevelWarningModal : PausingModal<ModalData>
{
    protected Button _confirmButton = null!;
    protected Button _closeButton = null!;
    protected LiveopsWarningContainer _liveopsWarningContainer = null!;

    public override async Task Initialize(ModalData? modalData)
    {
        await base.Initialize(modalData);
        _confirmButton.Clicked.AddListener(OnClickConfirmButton);
        _closeButton.Clicked.AddListener(OnClickCloseButton);
        _liveopsWarningContainer.SetUp(out _);
    }

    protected abstract void Confirm();

    private void OnClickConfirmButton()
    {
        // Confirm sets HasLeftLevel when it really leaves, so a second tap does nothing, while a
        // Confirm that backs out can be tapped again.
        if (!HasLeftLevel) Confirm();
    }
}
