/*
 * Builds the gift-code dialog and passes the typed text to GiftCodeManager. BuildTemplate fills
 * the three control fields while it composes the tree, so it has to run before Initialize attaches
 * the click listeners to two of them.
 */
namespace Runtime.UI;

/// <summary>Takes a gift code and hands it to the gift-code service, which reports the outcome.</summary>
public sealed class GiftcodeModal : Modal<ModalData>
{
    private TextField _codeInputfield = null!;
    private Button _redeemButton = null!;
    private Button _closeButton = null!;

    public override async Task Initialize(ModalData? modalData)
    {
        await base.Initialize(modalData);
        _redeemButton.Clicked.AddListener(OnClickRedeemButton);
        _closeButton.Clicked.AddListener(OnClickCloseButton);
    }

    [Template(Constant.MODAL_GIFTCODE)]
    internal static SceneObject BuildTemplate() => Ui.Dialog<GiftcodeModal>("Gift Code", modal => Ui.Column(
        Ui.Well(
            Ui.Hero("gift", 300),
            Ui.Body("Enter a code to claim your gift!"),
            modal._codeInputfield = Ui.TextField("Enter code")).Clipped(),
        modal._redeemButton = Ui.Button("Redeem"),
        modal._closeButton = Ui.CloseButton()));

    /// <summary>
    /// Leaves the dialog open, so the player can read the outcome or type another code.
    /// </summary>
    private void OnClickRedeemButton() => GiftCodeManager.Instance.ClaimGiftCode(_codeInputfield.Text);

    private void OnClickCloseButton() => Close(true);
}
