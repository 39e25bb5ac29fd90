/*
 * Asks for a name and reports back when it is done. There are two ways out: OK stores the typed
 * name if PlayerName accepts it, and Close stores the name the window opened with. Both end in
 * Finish, which closes the window and then runs the opener's callback, and _isClosing lets that
 * happen only once.
 */
namespace Runtime.UI;

/// <summary>What the rename window is opened with; the callback runs however the window is left.</summary>
public sealed class RenameModalData(Action? onComplete) : ModalData
{
    public readonly Action? onComplete = onComplete;
}

/// <summary>Asks a player who has no name yet to choose one.</summary>
public sealed class RenameModal : Modal<RenameModalData>
{
    private TextField inputField = null!;
    private PerfectButton btnOk = null!;
    private PerfectButton btnClose = null!;
    /// <summary>
    /// The name that Close falls back on: the stored one, or the default if there is none.
    /// </summary>
    private string defaultName = "";
    private bool _isClosing;

    public override async Task Initialize(RenameModalData? modalData)
    {
        await base.Initialize(modalData);
        var name = DataManager.Local.GetPlayerName();
        inputField.Text = defaultName = string.IsNullOrEmpty(name) ? DataManager.Local.GetDefaultPlayerName() : name;
        btnClose.Clicked.AddListener(() => Close(true));
        btnOk.Clicked.AddListener(OnClickOk);
    }

    public override void Close(bool playAnimation)
    {
        if (_isClosing) return;

        // Whatever was typed is dropped here, but the player still leaves with a name.
        DataManager.Local.SetPlayerName(defaultName);
        Finish(playAnimation);
    }

    [Template(Constant.MODAL_RENAME)]
    internal static SceneObject BuildTemplate() => Ui.Dialog<RenameModal>("Your Name", modal =>
    {
        // The backdrop would close the window without its callback.
        modal.StaysOpenOnBackdropClick = true;
        return Ui.Column(
            Ui.Well(
                Ui.Hero("pencil", 220),
                Ui.Body("What shall we call you?"),
                modal.inputField = Ui.TextField("Your name")).Clipped(),
            modal.btnOk = Ui.Button("OK"),
            modal.btnClose = Ui.CloseButton());
    });

    private void OnClickOk()
    {
        // A refused name keeps the window open and the callback waiting.
        if (!_isClosing && PlayerName.TryStore(inputField.Text)) Finish(true);
    }

    private void Finish(bool playAnimation)
    {
        // Set before anything else, so that a second tap, or a Close called from the callback,
        // does nothing.
        _isClosing = true;
        // Calls the base version, since this class's own Close would return at once now that the
        // flag is set.
        base.Close(playAnimation);
        ownerModalData?.onComplete?.Invoke();
    }
}
