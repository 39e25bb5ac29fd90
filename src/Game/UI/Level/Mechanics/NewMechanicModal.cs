/*
 * Fills a blank introduction dialog with the entry that matches the requested mechanic, plays the
 * unlock sound and waits for the button to close it. The table and title format must already be on
 * the modal, which the template sees to.
 */
namespace Runtime.UI;

/// <summary>Introduces a mechanic on the level that first uses it.</summary>
public sealed partial class NewMechanicModal : AwaitableModal<NewMechanicModalData>
{
    private NewMechanicInfoData[] _newMechanicsInfoData = [];
    private string _introductionTitleFormat = null!;
    private Image _mechanicIconImage = null!;
    private Label _introductionTitleText = null!;
    private Label _instructionText = null!;
    private Button _tapToContinueButton = null!;

    public override async Task Initialize(NewMechanicModalData? modalData)
    {
        await base.Initialize(modalData);
        // First throws when nothing matches, which includes null modal data, so the mechanic must
        // have an entry in the table.
        var info = _newMechanicsInfoData.First(entry => entry.mechanicType == modalData?.gameplayMechanicType);
        _mechanicIconImage.Sprite = Sprite.Load(info.mechanicIconSprite);
        // Must follow the sprite assignment, because the size is taken from the sprite.
        _mechanicIconImage.SetNativeSize();
        _introductionTitleText.Text = string.Format(_introductionTitleFormat, info.mechanicName);
        _instructionText.Text = info.mechanicInstruction;
        _tapToContinueButton.Clicked.AddListener(OnClickTapToContinueButton);
        AudioController.Instance.PlaySoundEffect(AudioConstants.NEW_MECHANIC_UNLOCK);
    }

    private void OnClickTapToContinueButton() => Close(true);
}
